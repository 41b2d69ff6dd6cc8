using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Audio;

/// <summary>
/// The world's sound: every source, and the commands the frame gave them. At the end of each frame the commands made
/// since the last one become <see cref="FrameCommands"/>, which a host's mixer replays (a device, or a file); the
/// sources' playing time advances by the frame's real time, so a clip that has run out reads as stopped.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    readonly List<AudioSource> sources = new();
    List<SoundCommand> pending = new(64);
    List<SoundCommand> frame = new(64);
    readonly World world;
    int nextId = 1;

    AudioSystem(World world) => this.world = world;

    public static AudioSystem Of(World world)
    {
        if (world.GetSystem<AudioSystem>() is { } s) return s;
        var system = new AudioSystem(world);
        world.AddSystem(system);
        return system;
    }

    // Last of the frame's systems, so every source has been told what to do.
    public int Order => 1000;

    /// <summary>What the last frame asked of the sources, in order.</summary>
    public IReadOnlyList<SoundCommand> FrameCommands => frame;

    internal AudioSystem Add(AudioSource source)
    {
        source.Id = nextId++;
        sources.Add(source);
        return this;
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Record(SoundCommandKind kind, AudioSource s) =>
        pending.Add(new SoundCommand(kind, s.Id, kind == SoundCommandKind.Play ? s.Playing : null, s.Volume, s.Pitch, s.Loop));

    public void EndFrame(DrawList list)
    {
        Advance(world.Time.UnscaledDeltaTime);
        (frame, pending) = (pending, frame);
        pending.Clear();
    }

    void Advance(float seconds)
    {
        for (int i = 0; i < sources.Count; i++)
        {
            var s = sources[i];
            if (!s.IsPlaying) continue;
            // A clip started this frame begins when the frame's commands reach the mixer, at its end.
            if (s.StartedThisFrame) { s.StartedThisFrame = false; continue; }
            var clip = s.Playing!;
            s.Position += seconds * s.Pitch;
            if (s.Position < clip.Duration) continue;
            if (s.Loop) s.Position %= Math.Max(clip.Duration, 1e-6f);
            else s.IsPlaying = false;
        }
    }
}
