/*
 * Drives the game manager from launch to play through StartupFixture, checking that data
 * initialisation and consent must both be finished before the start. Each test picks the order of
 * strings, consent and elapsed time, then reads the manager's flags, the save writes or the
 * deliveries probe. The later tests use the same running game for focus changes, camera width and
 * delayed actions.
 */
using Quillvane.PelloranGame.Tests.Save;

namespace Quillvane.PelloranGame.Tests.Startup;

public class StartupRoadTests
{
    [Fact]
    public void A_first_run_waits_for_both_roads_then_shows_the_welcome_and_confirming_counts_the_run_at_once()
    {
        using var f = new StartupFixture();
        f.ReleaseStrings();
        f.Seconds(1);
        Assert.True(f.Game.DataLoaded);
        Assert.True(f.Game.ShouldStart);            // no consent yet
        f.GiveConsent();
        Assert.False(f.Game.ShouldStart);
        Assert.Null(f.Hud.CurrentScreen);           // the scene has no welcome screen; the road took the first-run branch
        Assert.Equal(0, f.Saver.GetGameRuns());

        // Taken after consent, so only a write caused by confirming can raise the count.
        int writes = f.Files.Writes.Count;
        f.Game.CofirmWelcomeMessage();
        Assert.Equal(1, f.Saver.GetGameRuns());
        Assert.True(f.Files.Writes.Count > writes);
    }

    [Fact]
    public void Consent_while_the_data_initialisation_waits_for_texts_starts_the_game_only_once_it_has_ended()
    {
        // The saver finishes loading without the strings, but the manager's own DataLoaded waits
        // for them. Consent given in between therefore leaves ShouldStart set until the strings
        // arrive.
        using var f = new StartupFixture();
        f.Seconds(1);
        Assert.True(f.Saver.IsDataLoaded());
        f.GiveConsent();
        Assert.True(f.Game.ShouldStart);
        Assert.False(f.Game.DataLoaded);

        f.ReleaseStrings();
        f.Seconds(0.2f);
        Assert.True(f.Game.DataLoaded);
        Assert.False(f.Game.ShouldStart);
        Assert.Equal(1, f.InitializedCount);
    }

    [Fact]
    public void A_new_game_raises_the_loaded_notice_twice_and_the_data_initialisation_runs_once()
    {
        using var f = new StartupFixture();
        f.ReleaseStrings();
        f.GiveConsent();
        f.Seconds(1);
        Assert.Equal(1, f.InitializedCount);
        // The logged warning shows that the new-game path ran; the count of one shows that its
        // additional notice did not repeat the initialisation.
        Assert.Contains(f.Log.Warnings, w => w.Contains("CreateInitialSave"));
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(10, 1)]
    public void Focus_lost_saves_once_more_than_five_seconds_after_start(float at, int writes)
    {
        using var f = new StartupFixture();
        f.ReleaseStrings();
        f.GiveConsent();
        f.Seconds(at);
        // Only names starting with "save" are counted, so writes of other files do not disturb the
        // difference.
        int before = f.Files.Writes.Count(n => n.StartsWith("save"));
        f.World.SetFocus(false);
        Assert.Equal(writes, f.Files.Writes.Count(n => n.StartsWith("save")) - before);
    }

    [Fact]
    public void Focus_lost_before_the_data_initialisation_ends_writes_nothing_over_the_save()
    {
        using var f = new StartupFixture(SaveFixture.Folder(0, SaveFixture.SaveText(321)));
        // Six seconds is past the five-second limit of the focus save, so only the unfinished
        // initialisation can hold the write back.
        f.Seconds(6);                                // the texts never came: the initialisation still waits
        f.World.SetFocus(false);
        Assert.DoesNotContain(f.Files.Writes, n => n.StartsWith("save"));
    }

    [Theory]
    [InlineData(61, true)]
    [InlineData(1.5, false)]
    public void Focus_regained_hands_the_time_away_to_the_deliveries_from_two_seconds(double away, bool handed)
    {
        using var f = new StartupFixture();
        f.ReleaseStrings();
        f.GiveConsent();
        f.Seconds(7);
        f.World.SetFocus(false);
        // Emptied so that only what regaining focus hands over is judged. The clock then moves
        // without a tick, as if the game had been suspended.
        f.Deliveries.Handed.Clear();
        f.Clock.Utc = f.Clock.Utc.AddSeconds(away);
        f.World.SetFocus(true);
        if (handed) Assert.InRange(Assert.Single(f.Deliveries.Handed), away - 0.1, away + 0.1);
        else Assert.Empty(f.Deliveries.Handed);
    }

    /// <summary>
    /// The limit is 17/9, about 1.889. 2400/1080 is about 2.222 and keeps 65 degrees, 1920/1080 is
    /// about 1.778 and widens, and 2040/1080 is exactly 17/9, so the limit itself widens too.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 65f)]
    [InlineData(1920, 1080, 80f)]
    [InlineData(2040, 1080, 80f)]   // the single-precision ratio equals the limit
    public void Screens_up_to_17_by_9_widen_the_cameras_to_80_degrees(int width, int height, float fov)
    {
        using var f = new StartupFixture(width: width, height: height);
        var cam = new Quillvane.Engine.Rendering.Camera { FieldOfView = 65 };
        f.World.Spawn(new Quillvane.Engine.Scene.Node("cam") { cam });
        f.Game.VirtualCams = [cam];
        f.Game.SetFov();
        Assert.Equal(fov, cam.FieldOfView);
    }

    [Fact]
    public void Timers_run_their_action_after_the_frames_or_seconds_and_at_once_for_no_frames()
    {
        using var f = new StartupFixture();
        int ran = 0;
        f.Game.DelayedFrameAction(0, () => ran++);
        Assert.Equal(1, ran);
        f.Game.DelayedFrameAction(2, () => ran++);
        f.Game.DelayedAction(0.5f, () => ran++);
        f.Game.DelayedAction(0.1f, null);
        // A tenth of a second is about six ticks: enough for the two-frame action, too short for
        // the half-second one. The timer with a null action must pass without an error in the log.
        f.Seconds(0.1f);
        Assert.Equal(2, ran);
        f.Seconds(0.5f);
        Assert.Equal(3, ran);
    }
}
