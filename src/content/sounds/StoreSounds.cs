using static Quillvane.PelloranGame.Content.Sounds.Synth;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>The sounds of handling goods and money: boxes, shelves, the scanner, the drawer, notes and coins.</summary>
static class StoreSounds
{
    /// <summary>A box's flaps pulled open: two papery tears and a hollow knock.</summary>
    public static float[] BoxOpen()
    {
        var s = Buffer(0.35f);
        Noise(s, 0, 0.12f, 11, 0.8f, t => Strike(t, 0.01f, 0.04f), BandPass(1400, 0.8f));
        Noise(s, Samples(0.11f), 0.16f, 12, 0.7f, t => Strike(t, 0.01f, 0.05f), BandPass(1900, 0.8f));
        Partials(s, 0, 180, 0.5f, 0.003f, (1, 1, 0.05f), (2.3f, 0.3f, 0.03f));
        return Shaped(s);
    }

    /// <summary>A rush of air as something leaves the hands.</summary>
    public static float[] Throw()
    {
        var s = Buffer(0.4f);
        var sweep = new NWaves.Filters.BiQuad.BandPassFilter(500f / Rate, 1.2f);
        var noise = new NoiseSource(21);
        for (int i = 0; i < s.Length; i++)
        {
            float u = (float)i / s.Length;
            if (i % 64 == 0) sweep.Change((400 + 1600 * u) / Rate, 1.2f);
            s[i] = sweep.Process(noise.Next()) * MathF.Sin(MathF.PI * u) * MathF.Sin(MathF.PI * u);
        }
        return Shaped(s);
    }

    /// <summary>Goods set on a shelf: a soft wooden knock.</summary>
    public static float[] PutOnShelf()
    {
        var s = Buffer(0.18f);
        Partials(s, 0, 420, 0.8f, 0.002f, (1, 1, 0.03f), (2.7f, 0.4f, 0.015f));
        Noise(s, 0, 0.03f, 31, 0.5f, t => Strike(t, 0.001f, 0.006f), BandPass(2500, 1f));
        return Shaped(s);
    }

    /// <summary>A cardboard box landing: a low thud with a dull papery slap.</summary>
    public static float[] CardboardThud()
    {
        var s = Buffer(0.45f);
        Glide(s, 0, 0.4f, 120, 60, 1f, t => Strike(t, 0.003f, 0.08f));
        Noise(s, 0, 0.15f, 41, 0.9f, t => Strike(t, 0.002f, 0.03f), LowPass(900), BandPass(500, 0.7f));
        return Shaped(s);
    }

    /// <summary>The checkout scanner's beep.</summary>
    public static float[] ScannerBeep()
    {
        var s = Buffer(0.14f);
        Glide(s, 0, 0.13f, 1850, 1850, 0.6f, t => t < 0.11f ? 1f : 0f, brightness: 0.5f);
        return Shaped(s, 0.003f, 0.02f);
    }

    /// <summary>The cash drawer sliding out and its bell.</summary>
    public static float[] DrawerBell()
    {
        var s = Buffer(1.2f);
        Noise(s, 0, 0.18f, 51, 0.5f, t => MathF.Sin(MathF.PI * Math.Min(t / 0.18f, 1)), BandPass(700, 0.6f));
        Partials(s, Samples(0.12f), Hz(88), 0.5f, 0.002f, (1, 1, 0.45f), (2.76f, 0.5f, 0.25f), (5.4f, 0.3f, 0.12f), (8.9f, 0.15f, 0.06f));
        Noise(s, Samples(0.17f), 0.05f, 52, 0.4f, t => Strike(t, 0.001f, 0.01f), LowPass(1500));
        return Shaped(s);
    }

    /// <summary>A payment gone through: two bright rising tones.</summary>
    public static float[] PaymentOk()
    {
        var s = Buffer(0.6f);
        Partials(s, 0, Hz(88), 0.6f, 0.005f, (1, 1, 0.12f), (2, 0.2f, 0.08f));
        Partials(s, Samples(0.12f), Hz(93), 0.6f, 0.005f, (1, 1, 0.2f), (2, 0.2f, 0.1f));
        return Shaped(s);
    }

    /// <summary>A payment refused: a falling two-step buzz.</summary>
    public static float[] PaymentWrong()
    {
        var s = Buffer(0.45f);
        Glide(s, 0, 0.18f, 330, 300, 0.5f, t => Strike(t, 0.005f, 0.12f), brightness: 0.8f);
        Glide(s, Samples(0.2f), 0.22f, 250, 220, 0.5f, t => Strike(t, 0.005f, 0.14f), brightness: 0.8f);
        return Shaped(s);
    }

    /// <summary>A note handed over: crisp paper.</summary>
    public static float[] Bill()
    {
        var s = Buffer(0.3f);
        Noise(s, 0, 0.3f, 62, 0.8f, t => MathF.Sin(MathF.PI * t / 0.3f) * (0.5f + 0.5f * MathF.Abs(MathF.Sin(t * 90))), HighPass(2500), LowPass(7000));
        return Shaped(s);
    }

    /// <summary>A coin on the counter: a high inharmonic clink.</summary>
    public static float[] Coin()
    {
        var s = Buffer(0.4f);
        Partials(s, 0, 2900, 0.5f, 0.001f, (1, 1, 0.09f), (1.63f, 0.7f, 0.07f), (2.11f, 0.5f, 0.05f), (2.9f, 0.3f, 0.03f));
        Partials(s, Samples(0.07f), 3100, 0.25f, 0.001f, (1, 1, 0.05f), (1.7f, 0.5f, 0.04f));
        return Shaped(s);
    }

    /// <summary>Something lifted: a short rub and a soft low knock.</summary>
    public static float[] PickUp()
    {
        var s = Buffer(0.2f);
        Noise(s, 0, 0.12f, 71, 0.5f, t => MathF.Sin(MathF.PI * Math.Min(t / 0.12f, 1)), BandPass(1100, 0.9f));
        Partials(s, 0, 240, 0.6f, 0.004f, (1, 1, 0.04f), (2.1f, 0.3f, 0.02f));
        return Shaped(s);
    }

    /// <summary>The card terminal waking: three rising electronic beeps.</summary>
    public static float[] TerminalStart()
    {
        var s = Buffer(0.5f);
        int[] notes = [84, 88, 91];
        for (int i = 0; i < notes.Length; i++)
            Glide(s, Samples(0.11f * i), 0.1f, Hz(notes[i]), Hz(notes[i]), 0.4f, t => t < 0.08f ? 1f : 0f, brightness: 0.3f);
        return Shaped(s, 0.003f, 0.03f);
    }

    /// <summary>A product laid on the checkout belt.</summary>
    public static float[] PutOnCheckout()
    {
        var s = Buffer(0.2f);
        Partials(s, 0, 300, 0.8f, 0.002f, (1, 1, 0.04f), (2.4f, 0.3f, 0.02f));
        Noise(s, 0, 0.05f, 81, 0.4f, t => Strike(t, 0.001f, 0.01f), LowPass(2000));
        return Shaped(s);
    }

    /// <summary>Fades the ends and brings the sound to the effects' loudness.</summary>
    public static float[] Shaped(float[] s, float fadeIn = 0.001f, float fadeOut = 0.03f)
    {
        Fade(s, fadeIn, fadeOut);
        return Loudness.Level(s);
    }
}
