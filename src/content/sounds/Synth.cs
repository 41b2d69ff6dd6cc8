using System.Runtime.CompilerServices;
using NWaves.Filters.Base;
using NWaves.Filters.BiQuad;
using Quillvane.Engine.Audio;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// The small kit every sound is made with: tones, seeded noise, filters, envelopes, and writing a voice into a buffer.
/// Noise is seeded per sound, so every sound is the same on every run.
/// </summary>
static class Synth
{
    public const int Rate = AudioMixer.SampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>Hertz of a note by its MIDI number (69 is the A at 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>A quick rise and an exponential fall: most struck and plucked things.</summary>
    public static float Strike(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Adds a tone whose partials (multiple of the pitch, level, decay seconds) fade each on its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Partials(float[] into, int start, float hz, float level, float attack, params (float Ratio, float Level, float Decay)[] partials)
    {
        foreach (var (ratio, l, decay) in partials)
        {
            float w = 2 * MathF.PI * hz * ratio / Rate;
            int length = Math.Min(into.Length - start, Samples(attack + decay * 7));
            for (int i = 0; i < length; i++)
            {
                float t = (float)i / Rate;
                into[start + i] += level * l * Strike(t, attack, decay) * MathF.Sin(w * i);
            }
        }
    }

    /// <summary>A tone gliding from one pitch to another over its length, under an envelope.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(float[] into, int start, float seconds, float fromHz, float toHz, float level, Func<float, float> envelope, float brightness = 0f)
    {
        double phase = 0;
        int length = Math.Min(into.Length - start, Samples(seconds));
        for (int i = 0; i < length; i++)
        {
            float u = (float)i / length;
            float hz = fromHz * MathF.Pow(toHz / fromHz, u);
            phase += 2 * Math.PI * hz / Rate;
            float s = (float)Math.Sin(phase);
            // A touch of the odd partials makes a buzz of a sine.
            if (brightness > 0) s += brightness * ((float)Math.Sin(3 * phase) / 3 + (float)Math.Sin(5 * phase) / 5);
            into[start + i] += level * envelope(u * seconds) * s;
        }
    }

    /// <summary>Adds filtered noise shaped by an envelope of seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(float[] into, int start, float seconds, uint seed, float level, Func<float, float> envelope, params IOnlineFilter[] filters)
    {
        var noise = new NoiseSource(seed);
        int length = Math.Min(into.Length - start, Samples(seconds));
        for (int i = 0; i < length; i++)
        {
            float s = noise.Next();
            foreach (var f in filters) s = f.Process(s);
            into[start + i] += level * envelope((float)i / Rate) * s;
        }
    }

    public static IOnlineFilter LowPass(float hz, float q = 0.707f) => new LowPassFilter(hz / Rate, q);
    public static IOnlineFilter HighPass(float hz, float q = 0.707f) => new HighPassFilter(hz / Rate, q);
    public static IOnlineFilter BandPass(float hz, float q = 1f) => new BandPassFilter(hz / Rate, q);

    /// <summary>Runs the whole buffer through a filter.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Filter(float[] samples, IOnlineFilter filter)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.Process(samples[i]);
    }

    /// <summary>Short fades at both ends, so a clip neither starts nor stops on a step.</summary>
    public static void Fade(float[] samples, float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        int fi = Math.Min(samples.Length, Samples(inSeconds)), fo = Math.Min(samples.Length, Samples(outSeconds));
        for (int i = 0; i < fi; i++) samples[i] *= (float)i / fi;
        for (int i = 0; i < fo; i++) samples[samples.Length - 1 - i] *= (float)i / fo;
    }
}

/// <summary>White noise from a seeded xorshift, in -1..1.</summary>
struct NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / (1 << 24)) - 1f;
    }
}
