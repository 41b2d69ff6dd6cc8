using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Sound;
using Quillvane.Tests.Support;

namespace Quillvane.PelloranGame.Tests.Sound;

/// <summary>
/// A sound engine with one bank of each kind, each clip named for its kind and index ("PLAYER 4") and a second long,
/// and the names of the clips each frame started, in order.
/// </summary>
sealed class SoundWorld : IDisposable
{
    readonly TestWorld t = new();

    public SoundWorld(int walkClips = 2, int playerClips = 12)
    {
        var node = new Node("Sound engine") { new SoundEngine() };
        foreach (var type in Enum.GetValues<ClipType>())
        {
            int count = type switch { ClipType.WALK => walkClips, ClipType.PLAYER => playerClips, _ => 8 };
            var clips = Enumerable.Range(0, count).Select(i => new AudioClip($"{type} {i}", new float[AudioMixer.SampleRate])).ToArray();
            node.Add(new Node($"{type} bank") { new AudioSource { Loop = type == ClipType.MUSIC }, new SoundBank { type = type, clips = clips } });
        }
        t.Spawn(node);
        Engine = SoundEngine.Instance!;
        t.Tick();
    }

    public SoundEngine Engine { get; }

    public AudioSource Source(ClipType type) => Engine.GetBank(type).Source;

    /// <summary>Runs a frame and gives the clips started in it, in order.</summary>
    public string[] Started()
    {
        t.Tick();
        return AudioSystem.Of(t.World).FrameCommands.Where(c => c.Kind == SoundCommandKind.Play).Select(c => c.Clip!.Name).ToArray();
    }

    public void Dispose() => t.Dispose();
}
