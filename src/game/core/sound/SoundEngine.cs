using Quillvane.PelloranGame.Core.Singletons;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Services.Seams;
using Quillvane.PelloranGame.Store.Interaction.Seams;
using Quillvane.PelloranGame.Store.Player.Seams;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Core.Sound;

/// <summary>
/// Plays every sound of the game through one bank a kind: interface clicks, player and gameplay effects, shots,
/// footsteps and the music. Two switches decide what sounds: the effects switch silences all but the music, and the
/// music switch the music alone.
/// </summary>
public sealed class SoundEngine : Singleton<SoundEngine>, IGameSounds, IUiSounds, IWalkSounds, IPlayerEffects
{
    public SoundBank[] soundBanks = [];
    public readonly Dictionary<ClipType, SoundBank> soundBanksDict = new();
    /// <summary>The sound-effects switch.</summary>
    public bool playingSound = true;
    /// <summary>The music switch.</summary>
    public bool playingMusic = true;
    /// <summary>The footstep to play next, 0 or 1.</summary>
    public int step;

    protected override void OnCreated()
    {
        soundBanks = Node.GetComponentsInChildren<SoundBank>().ToArray();
        foreach (var bank in soundBanks)
        {
            bank.init();
            if (!soundBanksDict.TryAdd(bank.type, bank))
                throw new InvalidOperationException($"two sound banks of kind {bank.type}");
        }
    }

    protected override void Start()
    {
        // The game core starts the music and clicks through its seam.
        if (GameManager.Instance is { } game) game.Seams.Sound = this;
    }

    public void PlayClip(ClipType type, int ind)
    {
        if (!playingSound) return;
        var bank = GetBank(type);
        if (ind == -1) bank.play();
        else bank.play(ind);
    }

    public void PlayUIClip(UIClipType clip) => PlayClip(ClipType.UI_EFFECT, (int)clip);
    public void PlayPlayerEffect(PlayerEffect ef) => PlayClip(ClipType.PLAYER, (int)ef);
    public void PlayGameEffect(GameplayEffect ef) => PlayClip(ClipType.GAMEPLAY, (int)ef);
    public void PlayWeaponShoot(WeaponShoot ef) => PlayClip(ClipType.WEAPON_SHOOT, (int)ef);

    /// <summary>Footsteps alternate between the two walk clips; the alternation goes on while sound is off.</summary>
    public void PlayWalkEffect()
    {
        PlayClip(ClipType.WALK, step);
        step = (step + 1) % 2;
    }

    public void SetMusic(bool flag)
    {
        playingMusic = flag;
        if (flag) PlayMusic(MusicType.DEFAULT);
        else StopMusic();
    }

    public void SwitchMusic() => SetMusic(!playingMusic);

    public void PlayMusic(MusicType type)
    {
        if (!playingMusic) return;
        var music = GetBank(ClipType.MUSIC);
        music.setPitch(1f);
        music.play((int)type);
    }

    public void StopMusic() => GetBank(ClipType.MUSIC).stop();
    public void PauseMusic() => GetBank(ClipType.MUSIC).pause();

    public void ResumeMusic()
    {
        if (playingMusic) GetBank(ClipType.MUSIC).resume();
    }

    public void SetSound(bool flag) => playingSound = flag;

    public bool GetMusic() => playingMusic;
    public bool ShouldPlayingMusic() => playingMusic;
    public bool GetSound() => playingSound;
    public bool IsPlayingSound() => playingSound;
    public bool ShouldPlaySound() => playingSound;
    public bool HasMusicPlaying() => GetBank(ClipType.MUSIC).isPlaying();
    public bool IsMusicStopped() => !HasMusicPlaying();

    public SoundBank GetBank(ClipType type) =>
        soundBanksDict.TryGetValue(type, out var bank) ? bank : throw new InvalidOperationException($"no sound bank of kind {type}");

    public void StopClip(ClipType type) => GetBank(type).stop();

    void IPlayerEffects.PlayEffect(PlayerEffect effect) => PlayPlayerEffect(effect);
    void IUiSounds.PlayNotification() => PlayUIClip(UIClipType.NOTIFICATION);
    void IUiSounds.PlayClick() => PlayUIClip(UIClipType.CLICK);
}
