using Quillvane.Engine.Audio;
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Content.Sounds;

/// <summary>
/// Every clip of the game, in its bank's enumeration order. They are made once a process, from first use, and never
/// change after, so worlds booted again share them as they share the fonts.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<SoundClips> clips = new(Make);

    public static SoundClips Clips => clips.Value;

    /// <summary>Completes when every clip can be read.</summary>
    public static Task Ready => Task.WhenAll(Enum.GetValues<ClipType>().SelectMany(t => Clips.Of(t)).Select(c => c.Ready));

    static SoundClips Make()
    {
        return new SoundClips
        {
            Music = [StoreTunes.Default(), StoreTunes.Level1()],
            Walk = [Mono("Footstep left", () => InterfaceSounds.Footstep(0)), Mono("Footstep right", () => InterfaceSounds.Footstep(1))],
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

    static AudioClip[] Each<T>(Func<T, float[]> make) where T : struct, Enum =>
        Enum.GetValues<T>().Select(e => Mono(e.ToString(), () => make(e))).ToArray();

    // Every clip is made on the thread pool, side by side, so that the game's start does not wait for its sounds; they
    // are ready within a moment, long before the save has loaded and the first sound is asked for.
    static AudioClip Mono(string name, Func<float[]> make) => AudioClip.MadeInBackground(name, 1, AudioMixer.SampleRate, make);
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
