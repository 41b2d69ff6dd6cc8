using static Quillvane.PelloranGame.Content.Sounds.Synth;
using static Quillvane.PelloranGame.Content.Sounds.StoreSounds;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>A report of its own for each kind of gun: how sharp its crack, how deep its body, how long its tail.</summary>
static class GunSounds
{
    public static float[] Pistol()
    {
        var s = Buffer(0.45f);
        Shot(s, 0, 1, crackHz: 2200, bodyHz: 160, tail: 0.06f);
        return Shaped(s);
    }

    /// <summary>A quick burst of three.</summary>
    public static float[] MachineGun()
    {
        var s = Buffer(0.5f);
        for (int i = 0; i < 3; i++) Shot(s, Samples(0.085f * i), (uint)(10 + i), crackHz: 1800, bodyHz: 140, tail: 0.05f);
        return Shaped(s);
    }

    /// <summary>A deep boom with a wide spread of noise.</summary>
    public static float[] Shotgun()
    {
        var s = Buffer(0.8f);
        Shot(s, 0, 20, crackHz: 900, bodyHz: 75, tail: 0.14f);
        Noise(s, 0, 0.5f, 21, 0.5f, t => Strike(t, 0.002f, 0.12f), LowPass(600));
        return Shaped(s);
    }

    /// <summary>A sharp high crack that rolls away across the range.</summary>
    public static float[] Rifle()
    {
        var s = Buffer(1.1f);
        Shot(s, 0, 30, crackHz: 3200, bodyHz: 120, tail: 0.05f);
        // Its echo: the same crack, later, dull and low.
        Noise(s, Samples(0.18f), 0.8f, 31, 0.35f, t => Strike(t, 0.03f, 0.2f), LowPass(700));
        return Shaped(s);
    }

    /// <summary>No powder: the string's twang and the arrow's hiss.</summary>
    public static float[] Bow()
    {
        var s = Buffer(0.6f);
        Partials(s, 0, 98, 0.7f, 0.002f, (1, 1, 0.12f), (2, 0.6f, 0.09f), (3, 0.4f, 0.06f), (4.1f, 0.2f, 0.04f));
        Noise(s, Samples(0.02f), 0.35f, 41, 0.4f, t => MathF.Sin(MathF.PI * Math.Min(t / 0.35f, 1)), BandPass(3000, 1.5f));
        return Shaped(s);
    }

    /// <summary>The heavy gun: a longer, lower burst of five.</summary>
    public static float[] HeavyMachineGun()
    {
        var s = Buffer(0.75f);
        for (int i = 0; i < 5; i++) Shot(s, Samples(0.11f * i), (uint)(50 + i), crackHz: 1200, bodyHz: 90, tail: 0.05f);
        return Shaped(s);
    }

    /// <summary>A blast: a long low roar and rumble.</summary>
    public static float[] Explosive()
    {
        var s = Buffer(1.8f);
        Glide(s, 0, 1.5f, 60, 30, 1f, t => Strike(t, 0.005f, 0.35f));
        Noise(s, 0, 1.7f, 61, 1f, t => Strike(t, 0.004f, 0.35f), LowPass(450), LowPass(900));
        Noise(s, 0, 0.1f, 62, 0.6f, t => Strike(t, 0.001f, 0.02f), BandPass(1500, 0.7f));
        return Shaped(s);
    }

    // A crack of noise over a falling body tone; the tail is how long the crack rings.
    static void Shot(float[] s, int at, uint seed, float crackHz, float bodyHz, float tail)
    {
        Noise(s, at, 0.05f + tail * 6, seed * 7 + 1, 1f, t => Strike(t, 0.0005f, tail), BandPass(crackHz, 0.6f));
        Noise(s, at, 0.02f, seed * 7 + 2, 0.8f, t => Strike(t, 0.0003f, 0.004f), HighPass(4000));
        Glide(s, at, 0.25f, bodyHz * 1.6f, bodyHz, 0.9f, t => Strike(t, 0.001f, tail * 0.8f));
    }
}
