using Quillvane.Engine.Audio;
using static Quillvane.PelloranGame.Content.Sounds.Instruments;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// The store's music: calm tunes of bass, chords and a whistled melody over a soft shaker, written bar by bar. A tune
/// is laid into its buffer round the loop, so the notes still ringing at its end sound on into its start: it loops
/// without a seam.
/// </summary>
static class StoreTunes
{
    /// <summary>A chord by its root (MIDI, in the bass octave) and whether it is minor.</summary>
    readonly record struct Chord(int Root, bool Minor)
    {
        public int Third => Root + (Minor ? 3 : 4);
        public int Fifth => Root + 7;
    }

    sealed record Tune(int BeatSamples, Chord[] Bars, int[] Scale, uint Seed);

    // D major: the verse turns round I-vi-IV-V twice, the bridge climbs through IV-V-iii-vi and its V leads home.
    static readonly Chord D = new(38, false), Bm = new(47, true), G = new(43, false), A = new(45, false),
        Em = new(40, true), Fsm = new(42, true);

    static readonly Chord[] Verse = [D, Bm, G, A, D, Bm, Em, A];
    static readonly Chord[] Bridge = [G, A, Fsm, Bm, G, D, Em, A];

    /// <summary>The store's own tune: 24 bars at 84 beats a minute, 68.6 s.</summary>
    public static AudioClip Default() => Clip("Music: store", new Tune(15750, [.. Verse, .. Verse, .. Bridge], Pentatonic(74), 7));

    /// <summary>The same song a little quicker with another melody, for a store grown larger: 16 bars, 42.7 s.</summary>
    public static AudioClip Level1() => Clip("Music: larger store", new Tune(14700, [.. Verse, .. Bridge], Pentatonic(74), 19));

    // A minute of music takes a while to make: it is made in the background, its length known beforehand, so that a
    // tune asked for early keeps its time while it is finished.
    static AudioClip Clip(string name, Tune tune) =>
        AudioClip.MadeInBackground(name, 2, Instruments.Rate, () => Render(tune), frames: tune.BeatSamples * 4 * tune.Bars.Length);

    // The major pentatonic from a root, over two octaves: a melody on it never clashes with the chords.
    static int[] Pentatonic(int root) => [root, root + 2, root + 4, root + 7, root + 9, root + 12, root + 14, root + 16, root + 19, root + 21];

    static float[] Render(Tune tune)
    {
        int beat = tune.BeatSamples, bar = beat * 4;
        var song = new Song(bar * tune.Bars.Length);
        for (int b = 0; b < tune.Bars.Length; b++)
        {
            var chord = tune.Bars[b];
            int at = b * bar;
            // Bass: the root for two beats, the fifth, then the root an octave up.
            song.Add(Voice.Bass, chord.Root, at, 2 * beat, 0.5f, 0.5f);
            song.Add(Voice.Bass, chord.Fifth - 12 < chord.Root ? chord.Fifth : chord.Fifth - 12, at + 2 * beat, beat, 0.42f, 0.5f);
            song.Add(Voice.Bass, chord.Root + 12, at + 3 * beat, beat, 0.38f, 0.5f);
            // The chord held through the bar, voiced round middle C, and a figure picked through it in eighths.
            song.Lay(song.Rendered(("pad", chord, bar), () => Pad(song, chord, bar)), at, 0.11f, 0.45f);
            song.Lay(song.Rendered(("figure", chord, bar), () => Figure(song, chord, beat)), at, 0.12f, 0.6f);
            for (int e = 0; e < 8; e++)
                song.Add(Voice.Shaker, e % 2, at + e * beat / 2 + beat / 8, beat / 4, e % 2 == 0 ? 0.025f : 0.04f, 0.6f);
        }
        Melody(song, tune);
        song.Echo();
        return song.Finish();
    }

    static float[] Pad(Song song, Chord chord, int bar)
    {
        float[]? sum = null;
        foreach (int n in Voiced(chord))
        {
            var note = song.Note(Voice.Pad, n, bar);
            if (sum == null) { sum = (float[])note.Clone(); continue; }
            for (int i = 0; i < sum.Length; i++) sum[i] += note[i];
        }
        return sum!;
    }

    static float[] Figure(Song song, Chord chord, int beat)
    {
        int[] pattern = [chord.Root + 24, chord.Fifth + 12, chord.Third + 24, chord.Fifth + 12, chord.Root + 36, chord.Fifth + 12, chord.Third + 24, chord.Fifth + 12];
        int eighth = beat / 2;
        var figure = new float[beat * 4 + Tail(Voice.Pluck)];
        for (int e = 0; e < pattern.Length; e++)
        {
            var note = song.Note(Voice.Pluck, pattern[e], eighth);
            // The beats a little stronger than the eighths between.
            float level = e % 2 == 0 ? 1f : 0.7f;
            int at = e * eighth;
            for (int i = 0; i < note.Length && at + i < figure.Length; i++) figure[at + i] += level * note[i];
        }
        return figure;
    }

    static int[] Voiced(Chord c)
    {
        // Kept within G3..F#4 so that the chords move by small steps.
        int[] notes = [c.Root, c.Third, c.Fifth];
        for (int i = 0; i < notes.Length; i++)
        {
            while (notes[i] < 55) notes[i] += 12;
            while (notes[i] > 66) notes[i] -= 12;
        }
        return notes;
    }

    // Rhythms of a bar in eighths: each number is a note's length; the bars that close a phrase hold a long note.
    static readonly int[][] Cells = [[2, 2, 3, 1], [3, 1, 2, 2], [1, 1, 2, 4], [2, 1, 1, 4], [4, 2, 2], [2, 2, 2, 2]];
    static readonly int[][] Closing = [[2, 6], [3, 5], [8]];

    static void Melody(Song song, Tune tune)
    {
        int beat = tune.BeatSamples, bar = beat * 4, eighth = beat / 2;
        var random = new NoiseSource(tune.Seed);
        int Pick(int n) => Math.Min((int)((random.Next() + 1) / 2 * n), n - 1);
        int degree = 4;
        for (int b = 0; b < tune.Bars.Length; b++)
        {
            var chord = tune.Bars[b];
            bool closes = b % 4 == 3;
            // The first verse rests now and then so that the tune can breathe; the bridge sings higher.
            if (b < 8 && b % 4 == 2) continue;
            int low = b >= 16 ? 5 : 3, high = low + 3;
            var cell = closes ? Closing[Pick(Closing.Length)] : Cells[Pick(Cells.Length)];
            int at = b * bar;
            for (int n = 0; n < cell.Length; n++)
            {
                // Steps of up to two degrees, drawn back towards the middle of the range so the tune neither sinks
                // nor climbs away; a note on a beat falls on a tone of the chord.
                int step = Pick(5) - 2 + (degree < low ? 1 : degree > high ? -1 : 0);
                bool onBeat = (at - b * bar) % beat == 0;
                degree = onBeat ? NearestChordTone(tune.Scale, degree + step, chord) : Math.Clamp(degree + step, 0, tune.Scale.Length - 1);
                int note = tune.Scale[degree];
                song.Add(Voice.Lead, note, at, cell[n] * eighth - eighth / 4, 0.16f, 0.5f);
                at += cell[n] * eighth;
            }
        }
    }

    static int NearestChordTone(int[] scale, int degree, Chord chord)
    {
        degree = Math.Clamp(degree, 0, scale.Length - 1);
        for (int d = 0; d < scale.Length; d++)
        {
            foreach (int c in (int[])[degree - d, degree + d])
                if (c >= 0 && c < scale.Length && InChord(scale[c], chord)) return c;
        }
        return degree;
    }

    static bool InChord(int note, Chord chord) =>
        (note - chord.Root) % 12 is var i && (i == 0 || i == (chord.Minor ? 3 : 4) || i == 7);
}
