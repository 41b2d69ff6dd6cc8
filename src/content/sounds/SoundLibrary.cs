using Quillvane.Engine.Audio;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// Every clip of the game, in its bank's enumeration order. They are made once a process, on first use, and never
/// change after, so worlds booted again share them as they share the fonts.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<SoundClips> clips = new(Make);

    public static SoundClips Clips => clips.Value;

    /// <summary>Starts making the clips on another thread, so that they are ready by the time the scene is built.</summary>
    public static void Prepare()
    {
        if (!clips.IsValueCreated) Task.Run(() => clips.Value);
    }

    static SoundClips Make()
    {
        return new SoundClips
        {
            Music = [StoreTunes.Default(), StoreTunes.Level1()],
            Walk = [Mono("Footstep left", InterfaceSounds.Footstep(0)), Mono("Footstep right", InterfaceSounds.Footstep(1))],
            Player = Each<PlayerEffect>(e => e switch
            {
                PlayerEffect.OPEN => StoreSounds.BoxOpen(),
                PlayerEffect.THROW => StoreSounds.Throw(),
                PlayerEffect.PUT_ON_SHELF => StoreSounds.PutOnShelf(),
                PlayerEffect.DROP => StoreSounds.CardboardThud(),
                PlayerEffect.SCAN => StoreSounds.ScannerBeep(),
                PlayerEffect.CASHIER_DRAWER => StoreSounds.DrawerBell(),
                PlayerEffect.PAYMENT_OK => StoreSounds.PaymentOk(),
                PlayerEffect.PAYMENT_WRONG => StoreSounds.PaymentWrong(),
                PlayerEffect.BILL => StoreSounds.Bill(),
                PlayerEffect.COIN => StoreSounds.Coin(),
                PlayerEffect.PICK_UP => StoreSounds.PickUp(),
                PlayerEffect.TERMINAL_START => StoreSounds.TerminalStart(),
                _ => throw new ArgumentOutOfRangeException(nameof(e)),
            }),
            Gameplay = Each<GameplayEffect>(e => e switch
            {
                GameplayEffect.PUT_ON_CHECKOUT => StoreSounds.PutOnCheckout(),
                GameplayEffect.TUTORIAL_DONE => InterfaceSounds.TutorialDone(),
                _ => throw new ArgumentOutOfRangeException(nameof(e)),
            }),
            Interface = Each<UIClipType>(e => e switch
            {
                UIClipType.TERMINAL_CLICK => InterfaceSounds.TerminalClick(),
                UIClipType.CLICK => InterfaceSounds.Click(),
                UIClipType.SHOW_SHOP => InterfaceSounds.ShowShop(),
                UIClipType.NOTIFICATION => InterfaceSounds.Notification(),
                UIClipType.COMPLETED => InterfaceSounds.Completed(),
                UIClipType.WRONG => InterfaceSounds.Wrong(),
                _ => throw new ArgumentOutOfRangeException(nameof(e)),
            }),
            Weapons = Each<WeaponShoot>(e => e switch
            {
                WeaponShoot.PISTOL => GunSounds.Pistol(),
                WeaponShoot.MACHINE_GUN => GunSounds.MachineGun(),
                WeaponShoot.SHOTGUN => GunSounds.Shotgun(),
                WeaponShoot.RIFLE => GunSounds.Rifle(),
                WeaponShoot.BOW => GunSounds.Bow(),
                WeaponShoot.MACHINEGUN => GunSounds.HeavyMachineGun(),
                WeaponShoot.EXPLOSIVE => GunSounds.Explosive(),
                _ => throw new ArgumentOutOfRangeException(nameof(e)),
            }),
        };
    }

    // The effects are made side by side, one a core, so that the game's start hardly waits for them.
    static AudioClip[] Each<T>(Func<T, float[]> make) where T : struct, Enum
    {
        var kinds = Enum.GetValues<T>();
        var clips = new AudioClip[kinds.Length];
        Parallel.For(0, kinds.Length, i => clips[i] = Mono(kinds[i].ToString(), make(kinds[i])));
        return clips;
    }

    static AudioClip Mono(string name, float[] samples) => new(name, samples);
}

/// <summary>The clips of each bank, in the order of the bank's enumeration.</summary>
public sealed class SoundClips
{
    public AudioClip[] Music { get; init; } = [];
    public AudioClip[] Walk { get; init; } = [];
    public AudioClip[] Player { get; init; } = [];
    public AudioClip[] Gameplay { get; init; } = [];
    public AudioClip[] Interface { get; init; } = [];
    public AudioClip[] Weapons { get; init; } = [];

    public AudioClip[] Of(ClipType type) => type switch
    {
        ClipType.MUSIC => Music,
        ClipType.WALK => Walk,
        ClipType.PLAYER => Player,
        ClipType.GAMEPLAY => Gameplay,
        ClipType.UI_EFFECT => Interface,
        ClipType.WEAPON_SHOOT => Weapons,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
