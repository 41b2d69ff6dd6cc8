/*
 * Plays constant, ramp and sine clips through a mixer and checks the samples it renders, with
 * signals simple enough that each expected value can be worked out by hand. Commands go in through
 * Apply, and Render then moves the playing voices on by the frames it fills, so the order and size
 * of the Render calls are the clock of a test. The helpers build the clips and commands and hand
 * back the rendered buffer.
 */
using Quillvane.Engine.Audio;

namespace Quillvane.Engine.Tests.Audio;

public class AudioMixerTests
{
    static AudioClip Constant(float level, int frames = 1000) => new("constant", Enumerable.Repeat(level, frames).ToArray());

    static SoundCommand Play(int source, AudioClip clip, float volume = 1, float pitch = 1, bool loop = false) =>
        new(SoundCommandKind.Play, source, clip, volume, pitch, loop);

    static SoundCommand Command(SoundCommandKind kind, int source) => new(kind, source, null, 1, 1, false);

    static float[] Render(AudioMixer mixer, int frames)
    {
        // Two floats a frame, left then right, so the left sample of frame i sits at index 2 * i.
        var out_ = new float[frames * 2];
        mixer.Render(out_);
        return out_;
    }

    [Theory]
    [InlineData(0.2f, 0.3f, 1f, 0.5f)]
    [InlineData(0.2f, 0.3f, 0.5f, 0.35f)]   // the second at half volume
    [InlineData(0.5f, -0.5f, 1f, 0f)]
    public void Quiet_sources_add_up_exactly_on_both_sides(float a, float b, float volumeB, float sum)
    {
        // Volume scales a source before the sum: 0.2 + 0.3 * 0.5 = 0.35. A limiter gain of exactly
        // 1 shows that the limiter left these levels alone.
        var mixer = new AudioMixer();
        mixer.Apply(Play(1, Constant(a)));
        mixer.Apply(Play(2, Constant(b), volume: volumeB));
        var s = Render(mixer, 100);
        Assert.All(s, x => Assert.Equal(sum, x, 5));
        Assert.Equal(1f, mixer.LimiterGain);
    }

    [Fact]
    public void A_loud_sum_is_held_under_the_ceiling_and_the_gain_comes_back_after()
    {
        var mixer = new AudioMixer();
        // Two clips at 0.8 and one at 0.1 ask for 1.7 in the first half second. The loud pair ends
        // with that render, while the quiet clip lasts three seconds and is still sounding at the
        // last sample of the second render, 2.5 seconds in.
        var loud = Constant(0.8f, AudioMixer.SampleRate / 2);
        mixer.Apply(Play(1, loud));
        mixer.Apply(Play(2, loud));
        mixer.Apply(Play(3, Constant(0.1f, AudioMixer.SampleRate * 3)));
        var during = Render(mixer, AudioMixer.SampleRate / 2);
        Assert.All(during, x => Assert.InRange(MathF.Abs(x), 0f, AudioMixer.Ceiling + 1e-6f));
        Assert.Equal(AudioMixer.Ceiling, during[^1], 1e-3f);

        var after = Render(mixer, AudioMixer.SampleRate * 2);
        Assert.Equal(0.1f, after[^1], 1e-3f);   // a second and a half later the quiet one sounds at its own level
    }

    [Fact]
    public void Stop_silences_at_once_and_a_paused_clip_goes_on_where_it_left()
    {
        // Each sample tells its own frame number: after 100 frames the next value is 100 / 1000 =
        // 0.1. Had the 50 paused frames moved the clip on, it would read 0.15.
        var ramp = new AudioClip("ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray());
        var mixer = new AudioMixer();
        mixer.Apply(Play(1, ramp));
        Render(mixer, 100);
        mixer.Apply(Command(SoundCommandKind.Pause, 1));
        Assert.All(Render(mixer, 50), x => Assert.Equal(0, x));
        mixer.Apply(Command(SoundCommandKind.Resume, 1));
        Assert.Equal(0.1f, Render(mixer, 1)[0], 1e-5f);
        mixer.Apply(Command(SoundCommandKind.Stop, 1));
        Assert.All(Render(mixer, 50), x => Assert.Equal(0, x));
        Assert.Equal(0, mixer.PlayingVoices);
    }

    [Fact]
    public void A_new_play_on_a_source_replaces_its_clip_and_a_one_shot_ends_by_itself()
    {
        var mixer = new AudioMixer();
        mixer.Apply(Play(1, Constant(0.25f)));
        // Mixed together the two clips would give 0.75 at the start, and a first clip still
        // running would leave 0.25 at frame 250, after the new one's 200 frames.
        mixer.Apply(Play(1, Constant(0.5f, 200)));
        var s = Render(mixer, 300);
        Assert.Equal(0.5f, s[0], 1e-5f);
        Assert.Equal(0f, s[2 * 250]);
        Assert.Equal(0, mixer.PlayingVoices);
    }

    [Theory]
    [InlineData(1f, 400)]
    [InlineData(2f, 200)]
    [InlineData(0.5f, 800)]
    public void Pitch_plays_faster_and_shorter(float pitch, int frames)
    {
        var mixer = new AudioMixer();
        // The 400 frames last 400 / pitch frames of the mix, so pitch 2 ends at 200. The checks
        // stand two frames before the end and one after it, which leaves the exact last frame
        // open.
        mixer.Apply(Play(1, Constant(0.5f, 400), pitch: pitch));
        var s = Render(mixer, 1000);
        Assert.NotEqual(0f, s[2 * (frames - 2)]);
        Assert.Equal(0f, s[2 * (frames + 1)]);
    }

    [Fact]
    public void A_loop_reads_on_from_its_start_with_no_step_at_the_seam()
    {
        // Ten whole periods of a sine: looped, the wave must run on as one.
        const int frames = 4410;
        // A period is 441 frames, so frame 4410 has the value of frame 0. The render crosses the
        // seam three times. Near zero the halved wave moves about 0.007 a frame, so even a slip of
        // one frame exceeds the tolerance of 0.001.
        var sine = new AudioClip("sine", Enumerable.Range(0, frames).Select(i => MathF.Sin(2 * MathF.PI * 10 * i / frames)).ToArray());
        var mixer = new AudioMixer { MasterVolume = 0.5f };
        mixer.Apply(Play(1, sine, loop: true));
        var s = Render(mixer, frames * 3 + 100);
        for (int i = 0; i < frames * 3 + 100; i++)
            Assert.Equal(0.5f * MathF.Sin(2 * MathF.PI * 10 * i / frames), s[2 * i], 1e-3f);
    }

    [Fact]
    public void Stereo_clips_keep_their_sides_and_a_clip_at_half_rate_is_read_at_its_own_speed()
    {
        var stereo = new AudioClip("sides", [0.1f, -0.2f, 0.1f, -0.2f, 0.1f, -0.2f], channels: 2, sampleRate: AudioMixer.SampleRate / 2);
        var mixer = new AudioMixer();
        mixer.Apply(Play(1, stereo));
        var s = Render(mixer, 8);
        Assert.Equal([0.1f, -0.2f], s[..2]);
        // Three frames at half the rate last six of the mix's (the last fades out to the end).
        Assert.NotEqual(0f, s[2 * 4]);
        Assert.Equal(0f, s[2 * 6]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_clip_still_being_made_keeps_its_time_in_silence_if_its_length_is_known_and_is_let_go_if_not(bool lengthKnown)
    {
        // Holds the clip's maker until the test releases it, so the first render is certain to
        // meet an unfinished clip.
        var gate = new TaskCompletionSource();
        var clip = AudioClip.MadeInBackground("slow", 1, AudioMixer.SampleRate, () =>
        {
            gate.Task.Wait();
            return Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray();
        }, frames: lengthKnown ? 1000 : -1);
        var mixer = new AudioMixer();
        mixer.Apply(Play(1, clip));
        Assert.All(Render(mixer, 500), x => Assert.Equal(0, x));
        Assert.Equal(lengthKnown ? 1 : 0, mixer.PlayingVoices);
        gate.SetResult();
        await clip.Ready;
        Assert.Equal(1000, clip.Frames);
        // With the length known, the 500 silent frames counted as played and the ramp comes in at
        // 500 / 1000 = 0.5. With -1 for the length the voice is already gone, so the finished clip
        // stays silent.
        Assert.Equal(lengthKnown ? 0.5f : 0f, Render(mixer, 1)[0], 1e-5f);
    }

    [Fact]
    public void A_steady_mix_allocates_nothing()
    {
        var mixer = new AudioMixer();
        var clip = Constant(0.3f, 100_000);
        var commands = new List<SoundCommand> { Play(1, clip, loop: true), Play(2, clip), Command(SoundCommandKind.Pause, 2) };
        var buffer = new float[2048];
        // One round runs before the count starts, to keep first-use allocations out of it. The
        // same commands are applied again in each measured round, so restarting and pausing voices
        // is covered as well as mixing.
        mixer.Apply(commands);
        mixer.Render(buffer);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            mixer.Apply(commands);
            mixer.Render(buffer);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
