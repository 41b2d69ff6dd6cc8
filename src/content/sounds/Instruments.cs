using System.Runtime.CompilerServices;
namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// The tune's voices, each a note of a given pitch and length rendered once and laid wherever the tune plays it.
/// Tones run on a turning phasor rather than a sine call a sample, which keeps a minute of music quick to make.
/// </summary>
static class Instruments
{
    /// <summary>
    /// The music is made at half the mixer's rate: its voices sit well below 10 kHz, and a minute of it is made in
    /// half the time and kept in half the memory.
    /// </summary>
    public const int Rate = Synth.Rate / 2;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public enum Voice { Bass, Pad, Pluck, Lead, Shaker }

    /// <summary>Samples past the written length that a note rings on for (its release).</summary>
    public static int Tail(Voice voice) => Samples(voice switch
    {
        Voice.Bass => 0.15f, Voice.Pad => 0.6f, Voice.Pluck => 0.5f, Voice.Lead => 0.25f, _ => 0.05f,
    });

    public static float[] Render(Voice voice, int midi, int length)
    {
        var s = new float[length + Tail(voice)];
        float hz = Synth.Hz(midi);
        switch (voice)
        {
            case Voice.Bass:
                Tones(s, hz, [(1, 1f), (2, 0.35f), (3, 0.12f)], 0.004f, length, release: 0.12f, decay: 0.9f, sustain: 0.35f);
                break;
            case Voice.Pad:
                // Two voices a few cents apart give the slow beating of a warm pad.
                Tones(s, hz, [(1, 0.6f), (1.003f, 0.5f), (2, 0.18f), (3, 0.06f)], 0.35f, length, release: 0.55f, decay: 2f, sustain: 0.7f);
                break;
            case Voice.Pluck:
                Tones(s, hz, [(1, 1f), (2, 0.45f), (3, 0.2f), (4, 0.1f)], 0.003f, length, release: 0.4f, decay: 0.35f, sustain: 0f);
                break;
            case Voice.Lead:
                Lead(s, hz, length);
                break;
            case Voice.Shaker:
                Shaker(s, (uint)(midi + 1));
                break;
        }
        return s;
    }

    // Partials of the pitch under one envelope: an attack, a fall towards the sustain level, and a release after the
    // written length.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Tones(float[] s, float hz, (float Ratio, float Level)[] partials, float attack, int length,
        float release, float decay, float sustain)
    {
        var env = new float[s.Length];
        int a = Math.Max(1, Samples(attack));
        float fall = MathF.Exp(-1f / (decay * Rate)), rel = MathF.Exp(-1f / (release / 5 * Rate));
        float level = 0, over = 1;
        for (int i = 0; i < s.Length; i++)
        {
            if (i < a) level = (float)i / a;
            else if (i < length) { over *= fall; level = sustain + (1 - sustain) * over; }
            else level *= rel;
            env[i] = level;
        }
        foreach (var (ratio, l) in partials)
        {
            float w = 2 * MathF.PI * hz * ratio / Rate;
            if (w >= MathF.PI) continue;
            // Higher partials die sooner, as on a real string.
            float damp = MathF.Exp(-(ratio - 1) * 2.5f / Rate);
            float c = MathF.Cos(w), sn = MathF.Sin(w), x = 1, y = 0, g = l;
            for (int i = 0; i < s.Length; i++)
            {
                s[i] += g * y * env[i];
                float nx = x * c - y * sn;
                y = x * sn + y * c;
                x = nx;
                g *= damp;
                if ((i & 1023) == 0) { float m = 1 / MathF.Sqrt(x * x + y * y); x *= m; y *= m; }
            }
        }
    }

    // A soft whistle: nearly a sine, a breath of its octave, and a slow vibrato that comes in as the note holds.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Lead(float[] s, float hz, int length)
    {
        int attack = Samples(0.04f), vibratoIn = Samples(0.25f);
        float phase = 0, vibrato = 0, rel = MathF.Exp(-1f / (0.05f * Rate)), level = 0;
        float step = hz / Rate, vibratoStep = 5.2f / Rate;
        for (int i = 0; i < s.Length; i++)
        {
            if (i < attack) level = (float)i / attack;
            else if (i < length) level = 0.85f + 0.15f * MathF.Exp(-(i - attack) / (0.3f * Rate));
            else level *= rel;
            float depth = i < vibratoIn ? 0 : MathF.Min(1, (i - vibratoIn) / (0.4f * Rate)) * 0.004f;
            phase += step * (1 + depth * Sine(vibrato));
            vibrato += vibratoStep;
            if (phase >= 1) phase -= 1;
            if (vibrato >= 1) vibrato -= 1;
            s[i] = level * (Sine(phase) + 0.12f * Sine(2 * phase) + 0.04f * Sine(3 * phase));
        }
    }

    // A brush of high noise: a quick swell and fall.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Shaker(float[] s, uint seed)
    {
        var noise = new NoiseSource(seed);
        var high = new NWaves.Filters.BiQuad.HighPassFilter(4500.0 / Rate, 0.7);
        for (int i = 0; i < s.Length; i++) s[i] = high.Process(noise.Next()) * Synth.Strike((float)i / Rate, 0.004f, 0.018f);
    }

    const int TableSize = 4096;
    static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(2 * MathF.PI * i / TableSize)).ToArray();

    /// <summary>The sine of a phase in turns (any non-negative number), from a table.</summary>
    static float Sine(float turns)
    {
        float x = (turns - MathF.Floor(turns)) * TableSize;
        int i = (int)x;
        return SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (x - i);
    }
}
