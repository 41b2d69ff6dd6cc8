/*
 * Exercises the sound engine through SoundWorld, whose Started runs one frame and returns the
 * names of the clips begun in it. Each call to Started is therefore both a step in time and a
 * dividing line between earlier and later requests. The tests cover the separate switches for
 * effects and music, the alternating footsteps, the single source of each bank, and the shuffled
 * "next clip" requests made with index -1.
 */
using Quillvane.PelloranGame.Core.Sound;

namespace Quillvane.PelloranGame.Tests.Sound;

public class SoundEngineTests
{
    [Fact]
    public void With_sound_off_no_effect_click_step_or_shot_plays_but_the_music_follows_its_own_switch()
    {
        using var w = new SoundWorld();
        var e = w.Engine;
        e.SetSound(false);
        e.PlayPlayerEffect(PlayerEffect.SCAN);
        e.PlayUIClip(UIClipType.CLICK);
        e.PlayGameEffect(GameplayEffect.TUTORIAL_DONE);
        e.PlayWeaponShoot(WeaponShoot.RIFLE);
        e.PlayWalkEffect();
        e.PlayClip(ClipType.PLAYER, -1);
        e.PlayMusic(MusicType.DEFAULT);
        // All the requests above fall in the same frame, yet only the music starts: the effects
        // switch silences the rest, including the direct PlayClip request.
        Assert.Equal(["MUSIC 0"], w.Started());
        Assert.True(e.HasMusicPlaying());

        e.SetSound(true);
        e.PlayWeaponShoot(WeaponShoot.RIFLE);
        // Requests made while sound was off are dropped, not queued, so only the new rifle shot
        // appears.
        Assert.Equal(["WEAPON_SHOOT 3"], w.Started());
    }

    [Fact]
    public void Music_off_stops_it_at_once_and_keeps_it_off_until_switched_on()
    {
        using var w = new SoundWorld();
        var e = w.Engine;
        e.PlayMusic(MusicType.LEVEL1);
        // The result is thrown away on purpose: this frame uses up the start of the LEVEL1 music,
        // which would otherwise turn up in the empty check below.
        w.Started();
        e.SetMusic(false);
        Assert.False(e.HasMusicPlaying());
        Assert.True(e.IsMusicStopped());
        e.PlayMusic(MusicType.DEFAULT);
        e.ResumeMusic();
        Assert.Empty(w.Started());
        Assert.False(e.HasMusicPlaying());

        // Switching sets the flag and also starts the music, as no PlayMusic call follows. The
        // clip is MUSIC 0, the one a DEFAULT request plays.
        e.SwitchMusic();
        Assert.Equal(["MUSIC 0"], w.Started());
        Assert.True(e.GetMusic());
        Assert.Equal(1f, w.Source(ClipType.MUSIC).Pitch);
    }

    [Fact]
    public void Pausing_the_music_holds_it_and_resuming_goes_on()
    {
        using var w = new SoundWorld();
        var e = w.Engine;
        e.PlayMusic(MusicType.DEFAULT);
        e.PauseMusic();
        Assert.False(e.HasMusicPlaying());
        e.ResumeMusic();
        Assert.True(e.HasMusicPlaying());
        Assert.True(w.Source(ClipType.MUSIC).Loop);
    }

    [Fact]
    public void Footsteps_alternate_and_the_alternation_goes_on_while_sound_is_off()
    {
        using var w = new SoundWorld();
        var e = w.Engine;
        e.PlayWalkEffect();
        e.PlayWalkEffect();
        e.PlayWalkEffect();
        Assert.Equal(["WALK 0", "WALK 1", "WALK 0"], w.Started());
        e.SetSound(false);
        // This silent step still uses up WALK 1. The order so far is 0, 1, 0, then 1 unheard, so
        // the next audible step is WALK 0.
        e.PlayWalkEffect();
        e.SetSound(true);
        e.PlayWalkEffect();
        Assert.Equal(["WALK 0"], w.Started());
    }

    [Fact]
    public void A_new_clip_on_a_bank_replaces_the_last_and_different_banks_sound_together()
    {
        using var w = new SoundWorld();
        var e = w.Engine;
        e.PlayPlayerEffect(PlayerEffect.PAYMENT_OK);
        e.PlayUIClip(UIClipType.CLICK);
        e.PlayUIClip(UIClipType.CLICK);
        // Both clicks are reported as starts although they share one source, where the second
        // replaces the first.
        Assert.Equal(["PLAYER 6", "UI_EFFECT 1", "UI_EFFECT 1"], w.Started());
        Assert.True(w.Source(ClipType.PLAYER).IsPlaying);
        Assert.True(w.Source(ClipType.UI_EFFECT).IsPlaying);
        Assert.Equal("UI_EFFECT 1", w.Source(ClipType.UI_EFFECT).Clip!.Name);
        e.StopClip(ClipType.PLAYER);
        Assert.False(w.Source(ClipType.PLAYER).IsPlaying);
    }

    [Fact]
    public void The_next_clip_request_plays_every_clip_once_a_round_in_a_shuffled_order()
    {
        using var w = new SoundWorld();
        var e = w.Engine;
        for (int i = 0; i < 24; i++) e.PlayClip(ClipType.PLAYER, -1);
        var played = w.Started();
        // Chunks of 12 match the rounds because the player bank has 12 clips by default. Names are
        // compared only within a round, so a clip may end one round and open the next.
        var rounds = played.Chunk(12).ToArray();
        Assert.All(rounds, r => Assert.Equal(12, r.Distinct().Count()));
        Assert.NotEqual(rounds[0], rounds[1]);
        Assert.NotEqual(Enumerable.Range(0, 12).Select(i => $"PLAYER {i}"), rounds[0]);
    }

    [Fact]
    public void A_bank_of_one_clip_plays_it_for_every_next_clip_request()
    {
        using var w = new SoundWorld(walkClips: 1);
        // With one clip there is no other to move on to, so a rule against repeats must not leave
        // this bank silent.
        for (int i = 0; i < 3; i++) w.Engine.PlayClip(ClipType.WALK, -1);
        Assert.Equal(["WALK 0", "WALK 0", "WALK 0"], w.Started());
    }
}
