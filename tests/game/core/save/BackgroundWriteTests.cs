/*
 * Checks saving with disk writes done in the background. CountingFileStore holds each write until
 * the test sets an event, which makes the moments before, during and after a write visible.
 */
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

public class BackgroundWriteTests
{
    [Fact]
    public void An_at_once_write_leaves_the_frame_before_the_disk_and_the_index_follows_its_file_on_a_later_frame()
    {
        using var hold = new ManualResetEventSlim();
        var files = new CountingFileStore { Hold = hold };
        using var f = new SaveFixture(files, background: true).Load();

        f.Saver.IncreaseDollars(5);
        f.Saver.IncreaseDollars(5);

        Assert.True(f.Saver.WritesPending);
        // Both changes have returned while the store is still held, so the frame did not wait for
        // the disk.
        Assert.Empty(f.SaveWrites);
        hold.Set();
        while (f.Saver.WritesPending) Thread.Yield();
        // The files are written, yet the index moves only in the tick that follows.
        Assert.Equal(0, f.Saver.GetLastSaveIndex());
        f.Tick(0.1f);
        Assert.Equal(2, f.Saver.GetLastSaveIndex());
        f.Saver.WaitForWrites();
        Assert.Equal(["save_1", "save_2"], f.SaveWrites);
        // Each file keeps the balance of its own moment: 150 + 5, then 150 + 10.
        Assert.Contains("\"Dollars\": 155.0", files.Files["save_1"]);
        Assert.Contains("\"Dollars\": 160.0", files.Files["save_2"]);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void Leaving_waits_for_the_last_write_and_its_index()
    {
        using var hold = new ManualResetEventSlim();
        var files = new CountingFileStore { Hold = hold };
        var f = new SaveFixture(files, background: true).Load();
        f.Saver.IncreaseCheckouts();
        // Dispose blocks this thread, so the hold has to be released from another one, 50
        // milliseconds later.
        using var release = new Timer(_ => hold.Set(), null, 50, Timeout.Infinite);

        f.Dispose();

        // A second game on the same files proves that both the data and the index reached the
        // store.
        using var next = new SaveFixture(files).Load();
        Assert.Equal(1, next.Saver.GetCheckouts());
        Assert.Equal(1, next.Saver.GetLastSaveIndex());
    }
}
