namespace Quillvane.Engine.Audio;

/// <summary>
/// A sound as float samples in -1..1, interleaved when it has two channels. Clips are made once and never change, so
/// sources and the mixer share them freely. A long clip can be made in the background
/// (<see cref="MadeInBackground"/>): until it is ready it plays as silence of its full length, so the game need not
/// wait for it at start.
/// </summary>
public sealed class AudioClip
{
    float[]? samples;
    readonly Task<float[]>? making;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate)
        : this(name, samples.Length / Math.Max(1, channels), channels, sampleRate)
    {
        if (samples.Length % channels != 0) throw new ArgumentException("a stereo clip holds whole frames", nameof(samples));
        this.samples = samples;
    }

    AudioClip(string name, int frames, int channels, int sampleRate, Func<float[]>? make = null)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), "a clip is mono or stereo");
        Name = name;
        Frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
        if (make != null) making = Task.Run(() => Checked(make()));
    }

    /// <summary>A clip whose samples are made on another thread; its length is known before they are.</summary>
    public static AudioClip MadeInBackground(string name, int frames, int channels, int sampleRate, Func<float[]> make) =>
        new(name, frames, channels, sampleRate, make);

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Sample frames: one sample of every channel.</summary>
    public int Frames { get; }

    /// <summary>Whether the samples can be read; a clip made in the background is not until it is done.</summary>
    public bool IsReady => samples != null || (making is { IsCompletedSuccessfully: true } && (samples = making.GetAwaiter().GetResult()) != null);
    // (A finished task's result is read without waiting.)

    /// <summary>The samples; reading them before the clip is ready is a fault (await <see cref="Ready"/>).</summary>
    public float[] Samples => IsReady ? samples! : throw new InvalidOperationException($"the clip {Name} is still being made");

    /// <summary>Completes when the samples can be read.</summary>
    public Task Ready => making ?? Task.CompletedTask;

    float[] Checked(float[] made) =>
        made.Length == Frames * Channels ? made : throw new InvalidOperationException($"the clip {Name} came out {made.Length} samples long, not {Frames * Channels}");

    public float Duration => (float)Frames / SampleRate;

    public override string ToString() => Name;
}
