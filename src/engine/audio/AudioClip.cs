namespace Quillvane.Engine.Audio;

/// <summary>
/// A sound as float samples in -1..1, interleaved when it has two channels. Clips are made once and never change, so
/// sources and the mixer share them freely. A clip can be made in the background (<see cref="MadeInBackground"/>), so
/// that the game need not wait for its sounds at start: until it is ready, a clip whose length is known plays as
/// silence of that length, and one whose length is not is not heard at all.
/// </summary>
public sealed class AudioClip
{
    float[]? samples;
    int frames;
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
        this.frames = frames;
        Channels = channels;
        SampleRate = sampleRate;
        if (make != null) making = Task.Run(() => Checked(make()));
    }

    /// <summary>
    /// A clip whose samples are made on another thread. Give its length in frames where it is known before the
    /// samples are; -1 where it is not.
    /// </summary>
    public static AudioClip MadeInBackground(string name, int channels, int sampleRate, Func<float[]> make, int frames = -1) =>
        new(name, frames, channels, sampleRate, make);

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>Sample frames: one sample of every channel. 0 while a clip of a length not given beforehand is made.</summary>
    public int Frames => frames >= 0 ? frames : IsReady ? frames : 0;

    /// <summary>Whether the samples can be read; a clip made in the background is not until it is done.</summary>
    public bool IsReady => samples != null || (making is { IsCompletedSuccessfully: true } && Take());

    /// <summary>The samples; reading them before the clip is ready is a fault (await <see cref="Ready"/>).</summary>
    public float[] Samples => IsReady ? samples! : throw new InvalidOperationException($"the clip {Name} is still being made");

    /// <summary>Completes when the samples can be read.</summary>
    public Task Ready => making ?? Task.CompletedTask;

    public float Duration => (float)Frames / SampleRate;

    bool Take()
    {
        // A finished task's result is read without waiting.
        var made = making!.GetAwaiter().GetResult();
        if (frames < 0) frames = made.Length / Channels;
        samples = made;
        return true;
    }

    float[] Checked(float[] made)
    {
        if (made.Length % Channels != 0) throw new InvalidOperationException($"the clip {Name} came out with a part frame");
        if (frames >= 0 && made.Length != frames * Channels)
            throw new InvalidOperationException($"the clip {Name} came out {made.Length} samples long, not {frames * Channels}");
        return made;
    }

    public override string ToString() => Name;
}
