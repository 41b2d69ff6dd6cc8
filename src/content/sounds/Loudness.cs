namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// How loud a sound is heard: the RMS of its loudest 50 ms, which rates a click and a long chime alike. Every effect is
/// brought to one loudness, its peak kept under a ceiling, so no sound jumps out of the others.
/// </summary>
public static class Loudness
{
    public const float WindowSeconds = 0.05f;

    /// <summary>The loudness every effect is brought to: about -17 dB of full scale.</summary>
    public const float EffectLoudness = 0.14f;

    /// <summary>No single effect peaks above this, so that a few at once still pass the mixer's limiter lightly.</summary>
    public const float EffectPeak = 0.6f;

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return samples.Length == 0 ? 0 : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest window of <see cref="WindowSeconds"/> (the whole clip when shorter).</summary>
    public static float Heard(ReadOnlySpan<float> samples, int channels = 1)
    {
        int window = Math.Min(samples.Length, Synth.Samples(WindowSeconds) * channels);
        if (window == 0) return 0;
        double sum = 0, best = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1) best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    /// <summary>Scales the samples to the effects' loudness, or less where the peak would pass its ceiling.</summary>
    public static float[] Level(float[] samples)
    {
        float heard = Heard(samples), peak = Peak(samples);
        if (heard <= 0) return samples;
        float gain = MathF.Min(EffectLoudness / heard, EffectPeak / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }
}
