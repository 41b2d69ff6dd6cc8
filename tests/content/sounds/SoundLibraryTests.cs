/*
 * Checks the generated sound clips by measuring their samples: loudness, peaks, silence at the
 * ends, the seam of the music loop and the share of each musical range. The tests read through
 * Clips, which blocks until the background work is done, so whichever runs first pays for the
 * wait. Levels are compared in decibels through Db, against the limits that Loudness holds. One
 * test also builds the sound rig and matches its banks and clips to the enums that name them.
 */
using NWaves.Filters.BiQuad;
using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Sounds;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Content.Tests.Sounds;

public class SoundLibraryTests
{
    // The clips are made in the background; the tests read them once they are made.
    static SoundClips Clips
    {
        get
        {
            Assert.True(SoundLibrary.Ready.Wait(TimeSpan.FromSeconds(60)), "the clips were not made within a minute");
            return SoundLibrary.Clips;
        }
    }

    static IEnumerable<AudioClip> Effects() =>
        Enum.GetValues<ClipType>().Where(t => t != ClipType.MUSIC).SelectMany(t => Clips.Of(t));

    /// <summary>
    /// Decibels relative to an amplitude of 1: 0.5 gives about -6, and 0 gives negative infinity,
    /// so a silent effect fails the range check.
    /// </summary>
    static float Db(float level) => 20 * MathF.Log10(level);

    [Fact]
    public void The_rig_has_one_bank_of_each_kind_and_each_bank_a_clip_for_every_member_in_order()
    {
        var rig = SoundRig.Build();
        var banks = rig.GetComponentsInChildren<SoundBank>();
        // Comparing the sorted types with the enum's values catches a missing bank and a duplicate
        // alike.
        Assert.Equal(Enum.GetValues<ClipType>(), banks.Select(b => b.type).Order());
        Assert.All(banks, b => Assert.NotNull(b.GetComponent<AudioSource>()));
        // The order counts as well as the names, so a clip's place in its array follows the order
        // of the enum's members.
        Assert.Equal(Enum.GetNames<PlayerEffect>(), Clips.Player.Select(c => c.Name));
        Assert.Equal(Enum.GetNames<GameplayEffect>(), Clips.Gameplay.Select(c => c.Name));
        Assert.Equal(Enum.GetNames<UIClipType>(), Clips.Interface.Select(c => c.Name));
        Assert.Equal(Enum.GetNames<WeaponShoot>(), Clips.Weapons.Select(c => c.Name));
        Assert.Equal(2, Clips.Walk.Length);
        Assert.Equal(Enum.GetValues<MusicType>().Length, Clips.Music.Length);
        Assert.True(banks.Single(b => b.type == ClipType.MUSIC).GetComponent<AudioSource>()!.Loop);
    }

    [Fact]
    public void Every_effect_is_heard_as_loud_as_the_others_and_none_peaks_past_its_ceiling()
    {
        float target = Db(Loudness.EffectLoudness);
        var report = Effects().Select(c => (c.Name, Heard: Db(Loudness.Heard(c.Samples)), Peak: Loudness.Peak(c.Samples))).ToList();
        Assert.All(report, r =>
        {
            // The range is lopsided: an effect may be 1.5 dB too quiet, about 16 percent in
            // amplitude, but only 0.1 dB too loud, about 1 percent.
            Assert.InRange(r.Heard, target - 1.5f, target + 0.1f);
            Assert.InRange(r.Peak, 0f, Loudness.EffectPeak + 1e-4f);
        });
    }

    [Fact]
    public void Every_effect_starts_and_ends_in_silence()
    {
        Assert.All(Effects(), c =>
        {
            Assert.Equal(0f, c.Samples[0]);
            Assert.InRange(MathF.Abs(c.Samples[^1]), 0f, 1e-3f);
            Assert.All(c.Samples, s => Assert.True(float.IsFinite(s)));
        });
    }

    [Fact]
    public void The_music_loops_for_over_a_minute_with_no_step_where_its_end_meets_its_start()
    {
        var music = Clips.Music[(int)MusicType.DEFAULT];
        Assert.True(music.Duration >= 60f, $"the tune lasts {music.Duration} s");
        Assert.Equal(2, music.Channels);
        foreach (var tune in Clips.Music)
        {
            var s = tune.Samples;
            // Samples of the two channels alternate, so a channel's neighbours lie two apart and
            // its last sample is at Length - 2 + ch.
            for (int ch = 0; ch < 2; ch++)
            {
                // Steps from one frame to the next: the seam's must look like any other.
                double sum = 0;
                for (int i = ch + 2; i < s.Length; i += 2) sum += (s[i] - s[i - 2]) * (s[i] - s[i - 2]);
                // The root mean square of the steps; a tune of n frames has n - 1 of them. With a
                // typical step of 0.01, the seam must stay below 0.04.
                float typical = (float)Math.Sqrt(sum / (tune.Frames - 1));
                float seam = MathF.Abs(s[ch] - s[s.Length - 2 + ch]);
                Assert.True(seam < 4 * typical, $"{tune.Name}: the loop steps {seam} where a step is typically {typical}");
            }
            // The lower bound catches a tune that is all but silent.
            Assert.InRange(Loudness.Peak(s), 0.1f, 0.5f);
            // Under the effects, so that a click or a beep is heard over it.
            Assert.True(Db(Loudness.Heard(s, 2)) < Db(Loudness.EffectLoudness) - 3, $"{tune.Name} is as loud as the effects");
        }
    }

    [Theory]
    [InlineData(40, 160, "bass")]
    [InlineData(180, 450, "chords")]
    [InlineData(580, 1400, "melody")]
    public void The_music_carries_bass_chords_and_melody_each_in_its_own_range(float from, float to, string part)
    {
        var music = Clips.Music[(int)MusicType.DEFAULT];
        var s = music.Samples;
        // The geometric mean centres the band by ratio: 40 to 160 gives 80, and the filter's Q is
        // then 80 / 120, about 0.67.
        double centre = Math.Sqrt(from * to), band = 0, all = 0;
        var filter = new BandPassFilter(centre / music.SampleRate, centre / (to - from));
        // A quarter of the tune is enough to hear every part.
        for (int i = 0; i < s.Length / 4; i += 2)
        {
            // The filter carries state from one sample to the next, so the frames go through in
            // order. Adding the channels without halving is harmless, as only the ratio of
            // energies is used.
            float x = s[i] + s[i + 1], y = filter.Process(x);
            band += y * y;
            all += x * x;
        }
        Assert.True(band / all > 0.05, $"the {part} holds {band / all:P1} of the music");
    }
}
