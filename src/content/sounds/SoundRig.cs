using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>The sound engine and one bank of each kind under it, each bank on its own source.</summary>
public static class SoundRig
{
    public const string Name = "Sound engine";

    public static Node Build()
    {
        var clips = SoundLibrary.Clips;
        var engine = new Node(Name) { new SoundEngine() };
        foreach (var type in Enum.GetValues<ClipType>())
            engine.Add(Bank(type, clips.Of(type)));
        return engine;
    }

    /// <summary>Footsteps come every half second while walking: they stay under the sounds that tell of something.</summary>
    const float FootstepVolume = 0.5f;

    static Node Bank(ClipType type, AudioClip[] clips) => new($"{type} bank")
    {
        new AudioSource { Loop = type == ClipType.MUSIC, Volume = type == ClipType.WALK ? FootstepVolume : 1f },
        new SoundBank { type = type, clips = clips },
    };
}
