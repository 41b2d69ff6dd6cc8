/*
 * Runs a PlayerManager in a simulated world and checks the return to the spawn point, the income
 * bonus and its offer, and the move to the shooting range. Started loads a save, puts a
 * PlayerScene in that save's world and initialises the manager; each test then drives it through
 * seams, saved data and ticks. Two times are at work: the wall clock in the fixture, moved by
 * hand, decides when a bonus ends, while world ticks run countdowns and moves. Disposing the scene
 * also disposes the fixture and fails the test if an error was logged.
 */
using System.Numerics;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.Store.Player.Seams;
using Quillvane.PelloranGame.Tests.Save;

namespace Quillvane.PelloranGame.Tests.Player;

public class PlayerManagerTests
{
    /// <summary>
    /// Show is only counted, so a test can tell no offer from one offer and from a repeated one.
    /// </summary>
    sealed class Offers : IIncomeBonusScreen { public int Count; public void Show() => Count++; }
    sealed class SideModes : ISideModesState { public bool HuntingActive { get; set; } public bool ShootingMatchRunning { get; set; } }
    sealed class RangeSpots(Transform at, Transform end) : IShootingRangeSpots
    {
        public Transform ShootingRangePlayerPosition => at;
        public Transform ShootingRangePlayerEndPosition => end;
    }

    // A loaded save, the body on its floor, and the manager started as the game's initialisation would.
    static (SaveFixture, PlayerScene, PlayerManager) Started(Action<PlayerManager>? setup = null)
    {
        var f = new SaveFixture().Load();
        // The scene borrows the save's world and log and gets the fixture as its owner, so
        // disposing the scene alone ends both.
        var s = new PlayerScene(world: f.World, log: f.Log, owner: f);
        var spawn = new Node("Spawn");
        spawn.Transform.Position = new Vector3(1, 0, 2);
        spawn.Transform.Face(45);
        var manager = new PlayerManager { _playerObject = s.Body, _incomeBonusTimeout = 1f };
        // Setup runs before the manager enters the world, so seams set there are in place for its
        // first tick and for OnGameInitialized.
        setup?.Invoke(manager);
        f.World.Spawn(new Node("Player manager") { manager, spawn });
        manager._playerSpawnPos = spawn.Transform;
        s.Tick();
        manager.OnGameInitialized();
        return (f, s, manager);
    }

    [Fact]
    public void A_body_that_falls_below_the_floor_is_back_on_the_spawn_point_in_the_same_frame()
    {
        var (_, s, manager) = Started();
        using (s)
        {
            // The floor's top is at height 0 and reaches 20 units each way from the origin, so
            // this point is under the floor and not past its edge. It differs from the spawn point
            // on every axis.
            s.Body.Transform.Position = new Vector3(8, -5, 8);
            s.Tick();
            Assert.Equal(new Vector3(1, 0, 2), s.Position);
            Assert.Equal(45f, s.Yaw, 2);

            // Half a second is 30 frames, enough for a body without support to drop visibly; the
            // height must still round to 0.
            s.Seconds(0.5f);
            Assert.Equal(0f, s.Position.Y, 1); // and stands there
        }
    }

    [Fact]
    public void A_bonus_runs_until_its_end_is_saved_and_reports_its_end_once()
    {
        var (f, s, manager) = Started();
        int enabled = 0, disabled = 0;
        PlayerManager.IncomeBonusEnabled += () => enabled++;
        PlayerManager.IncomeBonusDisabled += () => disabled++;
        CountingFileStore files;
        DateTime end;
        using (s)
        {
            Assert.False(manager.IsBonusActive());
            manager.EnableIncomeBonus(600, 5);
            // The counter is read straight after the call, so the event must be raised inside
            // EnableIncomeBonus and not on a later tick. The multiplier is the percentage over a
            // hundred: 5 gives 0.05.
            Assert.Equal((1, 5f, 0.05f), (enabled, manager.GetIncomeBonusPercentage(), manager.GetIncomeBonusMultiplier()));

            // At 599 of the 600 seconds the bonus still runs. The single second added further down
            // reaches the end exactly, and that already counts as over.
            f.Clock.Utc = f.Clock.Utc.AddSeconds(599);
            s.Tick();
            Assert.True(manager.IsBonusActive());
            // Saved with one second left, so the store holds a running bonus for the restart at
            // the end of the test.
            f.Saver.SaveData();
            files = f.Files;
            end = manager.GetIncomeBonusData().BonusEndDate;

            f.Clock.Utc = f.Clock.Utc.AddSeconds(1);
            // Thirty frames pass after the end, so one event and one log line show that the end is
            // not reported again on each frame.
            s.Seconds(0.5f);
            Assert.Equal(0f, manager.GetIncomeBonusPercentage());
            Assert.Equal(1, disabled);
            Assert.Single(f.Log.Lines, l => l.Message.Contains("CheckIfIncomeBonusDisabled became disable"));
        }

        // The bonus outlives a restart: the save brings back its end and its percentage.
        using var again = new SaveFixture(files).Load();
        var bonus = again.Saver.GetIncomeBonusData();
        Assert.Equal(5f, bonus.BonusPercentage);
        // The date has been through the save, so a difference of up to a millisecond is accepted.
        Assert.Equal(end, bonus.BonusEndDate, TimeSpan.FromMilliseconds(1));
    }

    /// <summary>
    /// Rows differ from the allowed case in one condition at a time. With an ended bonus on record,
    /// 24 hours and 302 seconds give an offer, while 23 hours or 200 seconds do not. With none on
    /// record, 2 seconds are enough, because Started sets the timeout to 1 second.
    /// </summary>
    [Theory]
    [InlineData(null, 16, false, 2f, 1)]   // never taken: offered once the countdown ends
    [InlineData(23.0, 16, false, 302f, 0)] // the last one ended too recently
    [InlineData(24.0, 16, false, 302f, 1)]
    [InlineData(24.0, 16, false, 200f, 0)] // too soon after the start
    [InlineData(24.0, 16, true, 302f, 0)]  // a hunting trip is on
    [InlineData(24.0, 15, false, 302f, 0)] // the tutorial is not far enough
    public void A_bonus_is_offered_at_most_once_a_run_when_the_rules_allow(double? hoursSinceLastEnded, int tutorialStep, bool hunting, float seconds, int offers)
    {
        var screen = new Offers();
        var (f, s, manager) = Started(m =>
        {
            m.Seams.IncomeBonusScreen = screen;
            m.Seams.SideModes = new SideModes { HuntingActive = hunting };
        });
        using (s)
        {
            // The step is written after initialisation, so the manager has to read it from the
            // save while it ticks.
            f.Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.TutorialStep, tutorialStep);
            // The last end is placed the given number of hours before the world's local time; null
            // leaves the save without an earlier bonus.
            if (hoursSinceLastEnded is double hours)
                f.Saver.SetIncomeBonus(f.World.Clock.GetLocalNow().DateTime.AddHours(-hours), 5);
            // Steps of 0.1 s keep the long rows short: 302 seconds take 3020 ticks instead of
            // 18120 frames.
            for (int i = 0; i < (int)(seconds * 10); i++) f.World.Tick(0.1f);
            Assert.Equal(offers, screen.Count);

            if (tutorialStep < 16)
            {
                // The countdown waited with the tutorial: it starts now, and the offer comes a second later.
                f.Saver.Data.Set(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.TutorialStep, 16);
                f.World.Tick(0.1f);
                Assert.Equal(0, screen.Count);
                // Eleven ticks make 1.1 s, just past the 1 s timeout. Ten would land on the limit
                // itself, where summed float steps can fall short.
                for (int i = 0; i < 11; i++) f.World.Tick(0.1f);
                Assert.Equal(1, screen.Count);
            }
        }
    }

    [Fact]
    public void The_range_locks_the_controls_on_the_way_in_and_frees_them_on_the_way_back()
    {
        var (f, s, manager) = Started();
        using (s)
        {
            var at = f.World.Spawn(new Node("Firing position")).Transform;
            at.Position = new Vector3(0, 0, 3);
            var end = f.World.Spawn(new Node("Step back")).Transform;
            end.Position = new Vector3(0, 0, 1);
            manager.Seams.ShootingRange = new RangeSpots(at, end);

            var move = manager.MovePlayerToShootingRangePosition()!;
            Assert.True(s.Body.inputLocked);
            Assert.Equal(1f, move.Duration, 3);
            // Sideways input is held during the whole move, so arriving exactly on the spot shows
            // that the lock keeps it out. The 1.1 s run covers the move's duration of 1 s.
            s.Input.Move = new Vector2(1, 0);
            s.Seconds(1.1f);
            Assert.Equal(new Vector3(0, 0, 3), s.Position);

            manager.LeavePlayerToShootingRangePosition();
            // No frame runs between the call and this check, so the controls must be free as soon
            // as the call returns.
            Assert.False(s.Body.inputLocked);
        }
    }
}

public class PlayerSteadyFrameTests
{
    [Fact]
    public void A_steady_frame_of_a_body_looking_round_and_its_manager_allocates_nothing()
    {
        var f = new SaveFixture().Load();
        using var s = new PlayerScene(world: f.World, log: f.Log, owner: f);
        var manager = new PlayerManager { _playerObject = s.Body };
        f.World.Spawn(new Quillvane.Engine.Scene.Node("Player manager") { manager });
        manager.OnGameInitialized();
        // A constant look input keeps the turning code busy in the measured frames; a body at rest
        // could skip it.
        s.Input.Look = new Vector2(0.1f, 0.05f);
        s.Seconds(0.5f);
        // Ten unmeasured frames let one-time allocations, such as those of first calls, happen
        // before the count starts.
        Frames(s, manager, 10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(s, manager, 100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Calls both Update methods directly instead of ticking the world, so that the engine's own
    /// work stays out of the allocation count.
    /// </summary>
    static void Frames(PlayerScene s, PlayerManager manager, int count)
    {
        for (int i = 0; i < count; i++)
        {
            s.Body.Update();
            manager.Update();
        }
    }
}
