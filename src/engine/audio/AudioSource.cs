using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Audio;

/// <summary>
/// Plays one clip at a time. A new play replaces what the source was playing. The source keeps its own account of
/// how far it has played, in real time, so whether it is playing is known without a device.
/// </summary>
public sealed class AudioSource : Component
{
    AudioSystem? system;
    float volume = 1f;
    float pitch = 1f;
    bool loop;
    // Played since the last stop: the mixer may still hold a voice for it.
    bool voiced;

    internal int Id;
    internal float Position;
    internal bool StartedThisFrame;
    /// <summary>The clip last started, which a later change of <see cref="Clip"/> does not touch.</summary>
    internal AudioClip? Playing;

    public AudioClip? Clip { get; set; }
    public bool Paused { get; private set; }

    /// <summary>The clip has been started and has not ended, been stopped or paused.</summary>
    public bool IsPlaying { get; internal set; }

    public float Volume { get => volume; set { volume = Math.Max(0f, value); Changed(); } }

    /// <summary>Speed and pitch together: 2 plays an octave up in half the time.</summary>
    public float Pitch { get => pitch; set { pitch = Math.Max(0.01f, value); Changed(); } }

    public bool Loop { get => loop; set { loop = value; Changed(); } }

    AudioSystem System => system ??= AudioSystem.Of(World).Add(this);

    /// <summary>Plays the clip from its start; with no clip the source falls silent.</summary>
    public void Play()
    {
        if (Clip == null) { Stop(); return; }
        Playing = Clip;
        voiced = true;
        Position = 0f;
        Paused = false;
        IsPlaying = true;
        StartedThisFrame = true;
        System.Record(SoundCommandKind.Play, this);
    }

    public void Stop()
    {
        IsPlaying = false;
        Paused = false;
        // Told even when the clip has run out here: the mixer's own count of samples may be a moment behind.
        if (voiced) System.Record(SoundCommandKind.Stop, this);
        voiced = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Paused = true;
        System.Record(SoundCommandKind.Pause, this);
    }

    /// <summary>Goes on from where a pause left it; a stopped or ended source starts again from the beginning.</summary>
    public void UnPause()
    {
        if (!Paused) { Play(); return; }
        Paused = false;
        IsPlaying = true;
        System.Record(SoundCommandKind.Resume, this);
    }

    void Changed()
    {
        if (IsPlaying || Paused) System.Record(SoundCommandKind.Change, this);
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        system?.Remove(this);
    }
}
