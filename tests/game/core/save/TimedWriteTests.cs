/*
 * Checks when the saver writes changes to a file: a list change passed with force false waits for
 * the timed write, while a counted checkout is written at once. The tests move time by ticking a
 * SaveFixture and read what its file store recorded, clearing that record first so that earlier
 * writes stay out of the counts.
 */
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

public class TimedWriteTests
{
    sealed class Writer(string name, List<string> calls) : ISavable
    {
        public void SaveData(bool force) => calls.Add($"{name}:{force}");
    }

    [Fact]
    public void A_pending_list_change_is_written_at_the_first_frame_at_or_after_thirty_seconds()
    {
        using var f = new SaveFixture().Load();
        var calls = new List<string>();
        f.Saver.RegisterTimedWriter(new Writer("orders", calls));
        f.Saver.RegisterTimedWriter(new Writer("store", calls));
        f.Files.Writes.Clear();

        const float step = 1f / 16; // sums of sixteenths are exact, so the 30 s mark falls on a frame
        f.Tick(10f, step);
        f.Saver.SaveOrders([new CartEntry { productId = 7, amount = 1, remainingOrderTime = 12.5f }], force: false);
        Assert.True(f.Saver.needSave);

        // The clock now stands at 10 + 20 - 1/16 = 29.9375 s, one frame short of the mark, so
        // nothing may be written yet.
        f.Tick(20f - step, step);
        Assert.Empty(f.Files.Writes);
        f.Tick(step, step);
        Assert.Equal(30f, f.World.Time.RealtimeSinceStartup);
        Assert.Equal(["save_1"], f.SaveWrites);
        Assert.Equal(["orders:False", "store:False"], calls);
        Assert.False(f.Saver.needSave);

        // Nothing pending: no further timed write, however long the wait.
        f.Tick(40f);
        Assert.Single(f.SaveWrites);
    }

    [Fact]
    public void An_at_once_write_does_not_wait_for_the_timed_one()
    {
        using var f = new SaveFixture().Load();
        f.Saver.SaveCardboxes([], force: false);
        f.Tick(31f);
        f.Files.Writes.Clear();
        f.Tick(5f);

        // The timed write during the 31 s took save_1, so this one goes to save_2, only about 5 s
        // later.
        f.Saver.IncreaseCheckouts();

        Assert.Equal(["save_2"], f.SaveWrites);
    }
}
