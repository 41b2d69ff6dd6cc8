using System.Runtime.CompilerServices;
using static Quillvane.PelloranGame.Content.Sounds.Instruments;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// A stereo buffer that notes are laid into round a loop: what rings past the end sounds on from the start. Each
/// distinct note is rendered once.
/// </summary>
sealed class Song(int frames)
{
    /// <summary>The music sits under the effects: its average level about 8 dB below theirs.</summary>
    public const float MusicLoudness = 0.055f;
    public const float MusicPeak = 0.45f;

    // Interleaved left and right, as the clip keeps it.
    readonly float[] samples = new float[frames * 2];
    readonly Dictionary<object, float[]> rendered = new();

    public int Frames => frames;

    /// <param name="pan">0 is all left, 1 all right.</param>
    public void Add(Voice voice, int midi, int at, int length, float level, float pan) =>
        Lay(Note(voice, midi, length), at, level, pan);

    public float[] Note(Voice voice, int midi, int length) => Rendered((voice, midi, length), () => Render(voice, midi, length));

    /// <summary>A sound made once under its key, such as a whole chord or a bar's figure, and laid as often as it comes.</summary>
    public float[] Rendered(object key, Func<float[]> make)
    {
        if (!rendered.TryGetValue(key, out var sound)) rendered[key] = sound = make();
        return sound;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Lay(float[] sound, int at, float level, float pan)
    {
        // Equal-power panning keeps a note as loud wherever it stands.
        float l = level * MathF.Cos(pan * MathF.PI / 2) * MathF.Sqrt(2), r = level * MathF.Sin(pan * MathF.PI / 2) * MathF.Sqrt(2);
        int start = ((at % frames) + frames) % frames;
        // In two runs: up to the loop's end, then on from its start.
        for (int from = 0; from < sound.Length;)
        {
            int count = Math.Min(sound.Length - from, frames - start);
            var src = sound.AsSpan(from, count);
            var dst = samples.AsSpan(2 * start, 2 * count);
            for (int i = 0; i < src.Length; i++)
            {
                dst[2 * i] += src[i] * l;
                dst[2 * i + 1] += src[i] * r;
            }
            from += count;
            start = 0;
        }
    }

    /// <summary>
    /// A small room: a few echoes, each crossed to the other side and softer than the last, taken round the loop too.
    /// Worked from the end back, so each frame still reads the dry frames before it; the dry end is kept aside for
    /// the echoes that reach round into the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Echo()
    {
        (int Delay, float Gain)[] taps = [(Instruments.Samples(0.089f), 0.22f), (Instruments.Samples(0.143f), 0.17f), (Instruments.Samples(0.211f), 0.12f), (Instruments.Samples(0.317f), 0.08f)];
        int reach = taps[^1].Delay * 2;
        var dryEnd = samples.AsSpan(samples.Length - reach).ToArray();
        for (int n = frames - 1; n >= 0; n--)
        {
            float l = 0, r = 0;
            for (int t = 0; t < taps.Length; t++)
            {
                int j = 2 * (n - taps[t].Delay);
                var from = j >= 0 ? samples.AsSpan(j, 2) : dryEnd.AsSpan(j + reach, 2);
                // Odd echoes cross over.
                if ((t & 1) == 0) { l += taps[t].Gain * from[1]; r += taps[t].Gain * from[0]; }
                else { l += taps[t].Gain * from[0]; r += taps[t].Gain * from[1]; }
            }
            samples[2 * n] += l;
            samples[2 * n + 1] += r;
        }
    }

    /// <summary>The interleaved stereo samples, brought to the music's level.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Finish()
    {
        double sum = 0;
        float peak = 0;
        foreach (float s in samples) { sum += s * s; peak = MathF.Max(peak, MathF.Abs(s)); }
        float rms = (float)Math.Sqrt(sum / samples.Length);
        float gain = MathF.Min(MusicLoudness / rms, MusicPeak / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }
}
