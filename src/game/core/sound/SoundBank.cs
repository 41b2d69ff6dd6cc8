using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Sound;

/// <summary>
/// The clips of one kind of sound and the single source they play on: a new clip replaces whatever the bank was
/// playing, while different banks sound together. The clips are in their enumeration's order, so a clip's value is
/// its index here.
/// </summary>
public sealed class SoundBank : Component
{
    public ClipType type;
    public AudioClip[] clips = [];
    /// <summary>Whether the next-clip request walks a shuffled order.</summary>
    public bool randomClips = true;
    /// <summary>The order the next-clip request plays in.</summary>
    public readonly List<AudioClip> clipsArr = new();
    public int currentClipIndex;
    AudioSource? audSource;
    readonly List<AudioClip> pool = new();

    public AudioSource Source => audSource ?? throw new InvalidOperationException($"sound bank {type} has no audio source on its object");

    protected override void Awake() => audSource = GetComponent<AudioSource>();

    public void init()
    {
        if (randomClips) reinitRandom();
        else { clipsArr.Clear(); clipsArr.AddRange(clips); }
        currentClipIndex = 0;
    }

    public void reinit()
    {
        if (randomClips) reinitRandom();
        currentClipIndex = 0;
    }

    /// <summary>Draws the clips one by one from a pool without putting any back.</summary>
    void reinitRandom()
    {
        pool.Clear();
        pool.AddRange(clips);
        clipsArr.Clear();
        var random = World.Random;
        while (pool.Count > 0)
        {
            int k = Math.Min((int)(random.Value() * pool.Count), pool.Count - 1);
            clipsArr.Add(pool[k]);
            pool.RemoveAt(k);
        }
    }

    /// <summary>The next-clip request: plays the next clip of the order, reshuffling after the last.</summary>
    public void play()
    {
        if (clipsArr.Count == 0) return;
        Start(clipsArr[currentClipIndex]);
        currentClipIndex++;
        if (currentClipIndex < clipsArr.Count) return;
        if (randomClips) reinitRandom();
        currentClipIndex = 0;
    }

    public void play(int index)
    {
        currentClipIndex = index;
        Start(clips[index]);
    }

    void Start(AudioClip clip)
    {
        Source.Clip = clip;
        Source.Play();
    }

    public void stop() => Source.Stop();
    public void pause() => Source.Pause();
    public void resume() => Source.UnPause();
    public bool isPlaying() => Source.IsPlaying;
    public void setPitch(float pitch) => Source.Pitch = pitch;
}
