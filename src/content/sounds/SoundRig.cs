using Quillvane.Engine.Audio;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>The sound engine and one bank of each kind under it, each bank on its own source.</summary>
public static class SoundRig
{
    public const string Name = "Sound engine";

    /// <summary>Footsteps come every half second while walking: they stay under the sounds that tell of something.</summary>
    const float FootstepVolume = 0.5f;

    public static Node Build()
    {
        var clips = SoundLibrary.Clips;
        return new Node(Name)
        {
            new SoundEngine(),
            Bank(ClipType.MUSIC, clips.Music, loop: true),
            Bank(ClipType.WALK, clips.Walk, volume: FootstepVolume),
            Bank(ClipType.PLAYER, clips.Player),
            Bank(ClipType.GAMEPLAY, clips.Gameplay),
            Bank(ClipType.UI_EFFECT, clips.Interface),
            Bank(ClipType.WEAPON_SHOOT, clips.Weapons),
        };
    }

    static Node Bank(ClipType type, AudioClip[] clips, bool loop = false, float volume = 1f) => new($"{type} bank")
    {
        new AudioSource { Loop = loop, Volume = volume },
        new SoundBank { type = type, clips = clips },
    };
}
