using static Quillvane.PelloranGame.Content.Sounds.Synth;
using static Quillvane.PelloranGame.Content.Sounds.StoreSounds;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>The screens' sounds, the tutorial's chime and the footsteps.</summary>
static class InterfaceSounds
{
    /// <summary>A key of the card terminal: a tiny plastic tick.</summary>
    public static float[] TerminalClick()
    {
        var s = Buffer(0.06f);
        Partials(s, 0, 1900, 0.6f, 0.001f, (1, 1, 0.014f), (1.5f, 0.4f, 0.01f));
        Noise(s, 0, 0.02f, 91, 0.3f, t => Strike(t, 0.0005f, 0.004f), HighPass(3000));
        return Shaped(s, 0.0005f, 0.01f);
    }

    /// <summary>A button pressed: a short rounded blip.</summary>
    public static float[] Click()
    {
        var s = Buffer(0.07f);
        Glide(s, 0, 0.06f, 1300, 900, 0.7f, t => Strike(t, 0.001f, 0.012f));
        return Shaped(s, 0.0005f, 0.01f);
    }

    /// <summary>The shop opening: a rising swish into a soft chime.</summary>
    public static float[] ShowShop()
    {
        var s = Buffer(0.5f);
        Noise(s, 0, 0.2f, 101, 0.4f, t => MathF.Sin(MathF.PI * t / 0.2f), BandPass(2000, 1f));
        Partials(s, Samples(0.15f), Hz(86), 0.5f, 0.004f, (1, 1, 0.15f), (3, 0.15f, 0.06f));
        return Shaped(s);
    }

    /// <summary>Something to read: two soft bell notes.</summary>
    public static float[] Notification()
    {
        var s = Buffer(0.7f);
        Partials(s, 0, Hz(79), 0.5f, 0.004f, (1, 1, 0.2f), (2, 0.25f, 0.1f), (3, 0.1f, 0.05f));
        Partials(s, Samples(0.13f), Hz(86), 0.5f, 0.004f, (1, 1, 0.25f), (2, 0.25f, 0.12f), (3, 0.1f, 0.05f));
        return Shaped(s);
    }

    /// <summary>Something done: three rising notes.</summary>
    public static float[] Completed() => Arpeggio([76, 79, 84], 0.1f, 0.9f);

    /// <summary>Not possible: a low double buzz.</summary>
    public static float[] Wrong()
    {
        var s = Buffer(0.36f);
        Glide(s, 0, 0.13f, 170, 160, 0.5f, t => t < 0.11f ? 1f : 0f, brightness: 1f);
        Glide(s, Samples(0.18f), 0.15f, 150, 140, 0.5f, t => t < 0.13f ? 1f : 0f, brightness: 1f);
        Filter(s, LowPass(2500));
        return Shaped(s, 0.003f, 0.02f);
    }

    /// <summary>A step of the tutorial done: a bright rising arpeggio.</summary>
    public static float[] TutorialDone() => Arpeggio([72, 76, 79, 84], 0.09f, 1.1f);

    /// <summary>A step on the wooden floor; the two feet differ a little in pitch and grain.</summary>
    public static float[] Footstep(int foot)
    {
        var s = Buffer(0.2f);
        Glide(s, 0, 0.12f, foot == 0 ? 110 : 96, 70, 0.9f, t => Strike(t, 0.002f, 0.025f));
        Noise(s, 0, 0.09f, (uint)(111 + foot), 0.6f, t => Strike(t, 0.002f, 0.02f), BandPass(foot == 0 ? 700 : 600, 0.8f));
        Noise(s, Samples(0.03f), 0.08f, (uint)(121 + foot), 0.2f, t => Strike(t, 0.01f, 0.02f), BandPass(3000, 0.8f), LowPass(6000));
        return Shaped(s);
    }

    static float[] Arpeggio(int[] notes, float apart, float seconds)
    {
        var s = Buffer(seconds);
        for (int i = 0; i < notes.Length; i++)
            Partials(s, Samples(apart * i), Hz(notes[i]), 0.4f, 0.004f, (1, 1, 0.22f), (2, 0.3f, 0.1f), (4, 0.08f, 0.04f));
        return Shaped(s);
    }
}
