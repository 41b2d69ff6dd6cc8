/*
 * Runs a speaker node in a test world and checks both whether its source counts as playing and
 * which commands the audio system lists for the latest frame. Calls on the source gather until a
 * frame runs, and the next frame's list starts afresh, so each test steps the world before it
 * reads FrameCommands.
 */
using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;
using Quillvane.Tests.Support;

namespace Quillvane.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Half a second of sound.
    static readonly AudioClip Half = new("half", new float[AudioMixer.SampleRate / 2]);

    static (TestWorld, AudioSource) World(bool loop = false)
    {
        var t = new TestWorld();
        var source = new AudioSource { Clip = Half, Loop = loop };
        t.World.Spawn(new Node("Speaker") { source });
        return (t, source);
    }

    [Theory]
    [InlineData(false, 29, true)]
    [InlineData(false, 32, false)]
    [InlineData(true, 120, true)]
    public void A_source_plays_for_its_clip_s_length_in_real_time_unless_it_loops(bool loop, int frames, bool playing)
    {
        // At 60 frames a second the half-second clip ends at frame 30, and the cases stand on
        // either side of it. Under the time scale of 4 it would be over by frame 8.
        var (t, source) = World(loop);
        using var _ = t;
        t.World.Time.TimeScale = 4;   // sound keeps to real time
        source.Play();
        t.Frames(frames);
        Assert.Equal(playing, source.IsPlaying);
    }

    [Fact]
    public void A_frame_hands_on_exactly_the_commands_given_since_the_last_one_in_order()
    {
        var (t, source) = World();
        using var _ = t;
        var audio = AudioSystem.Of(t.World);
        source.Play();          // before the frame: still this frame's
        t.Frames(1);
        source.Pitch = 2;
        source.Pause();
        source.UnPause();
        source.Stop();
        t.Frames(1);
        Assert.Equal([SoundCommandKind.Change, SoundCommandKind.Pause, SoundCommandKind.Resume, SoundCommandKind.Stop],
            audio.FrameCommands.Select(c => c.Kind));
        // Setting the pitch gave the Change command, and the commands after it carry the new pitch
        // too.
        Assert.All(audio.FrameCommands, c => Assert.Equal(2f, c.Pitch));
        t.Frames(1);
        Assert.Empty(audio.FrameCommands);
    }

    [Fact]
    public void The_clip_that_plays_is_the_one_set_at_play_and_a_destroyed_source_falls_silent()
    {
        var (t, source) = World();
        using var _ = t;
        var audio = AudioSystem.Of(t.World);
        source.Play();
        // Swapped after Play but before the frame, so the command must have kept the clip from the
        // moment of the call.
        source.Clip = new AudioClip("later", new float[10]);
        t.Frames(1);
        Assert.Same(Half, audio.FrameCommands.Single().Clip);
        source.Node.Destroy();
        t.Frames(1);
        Assert.Equal(SoundCommandKind.Stop, audio.FrameCommands.Single().Kind);
    }
}
