/*
 * Checks how writes go round the four save files. Each change made through the Saver after the
 * load writes the whole database at once to the file after the last one written, so earlier states
 * stay on disk. CountingFileStore records the order of writes and can refuse chosen files. Tests
 * that reopen the folder do so in a second fixture, to show that the next start finds the latest
 * state.
 */
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

public class SaveRotationTests
{
    [Fact]
    public void A_fresh_install_starts_a_new_game_in_memory_and_writes_the_second_file_first()
    {
        using var f = new SaveFixture().Load();

        Assert.DoesNotContain("save", f.Files.Files.Keys);
        Assert.Equal(0, f.Saver.GetLastSaveIndex());
        Assert.Equal(2, f.DataLoadedCount);
        Assert.Equal(150f, f.Saver.GetDollars());
        // Drops whatever the start itself wrote, so that only the change below is counted.
        f.Files.Writes.Clear();

        f.Saver.IncreaseGameRuns();

        Assert.Equal(["save_1"], f.SaveWrites);
        Assert.Empty(f.Log.Errors);
    }

    /// <summary>
    /// Five writes over four files, so each row comes back to its first file and shows the wrap as
    /// well as the order.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "save_3", "save", "save_1", "save_2", "save_3" })]
    [InlineData(3, new[] { "save", "save_1", "save_2", "save_3", "save" })]
    [InlineData(0, new[] { "save_1", "save_2", "save_3", "save", "save_1" })]
    public void Writes_go_round_the_four_files_after_the_one_written_last(int lastIndex, string[] expected)
    {
        using var f = new SaveFixture(SaveFixture.Folder(lastIndex,
            SaveFixture.SaveText(100), SaveFixture.SaveText(101), SaveFixture.SaveText(102), SaveFixture.SaveText(103))).Load();
        Assert.Equal(100 + lastIndex, f.Saver.GetDollars());
        Assert.Equal(1, f.DataLoadedCount);
        f.Files.Writes.Clear();
        // Taken after the load, so that only warnings caused by writing count.
        int warnings = f.Log.Warnings.Count();

        for (int i = 0; i < expected.Length; i++) f.Saver.IncreaseCheckouts();

        Assert.Equal(expected, f.SaveWrites);
        // Writing is routine: it warns of nothing.
        Assert.Equal(warnings, f.Log.Warnings.Count());
        Assert.Equal(Array.IndexOf(DataSaver.saveNames, expected[^1]), f.Saver.GetLastSaveIndex());
        // Every file now holds a whole database that the next start loads.
        f.Dispose();
        using var next = new SaveFixture(f.Files).Load();
        // The files began with no checkouts and each write added one, so 5 means that the last
        // file written was the one loaded.
        Assert.Equal(expected.Length, next.Saver.GetCheckouts());
    }

    [Fact]
    public void Nothing_is_written_before_the_load_and_at_once_writes_follow_it()
    {
        using var f = new SaveFixture(SaveFixture.Folder(0, SaveFixture.SaveText(40)));

        f.Saver.SaveData();
        // Even a forced save must wait: before the load there is no game in memory, and writing
        // would replace a good file with an empty one.
        f.Saver.SaveOrders([new CartEntry { productId = 3, amount = 2 }], force: true);
        f.Tick(31);
        // Folder fills the store directly, past WriteText, so this list starts empty. It covers
        // the preferences file too.
        Assert.Empty(f.Files.Writes);

        f.Load();
        Assert.Empty(f.Files.Writes);
        f.Saver.IncreaseDollars(10);
        Assert.Equal(["save_1"], f.SaveWrites);
        f.Dispose();
        using var next = new SaveFixture(f.Files).Load();
        Assert.Equal(50f, next.Saver.GetDollars());
    }

    [Fact]
    public void Every_write_carries_its_time_in_plain_json()
    {
        using var f = new SaveFixture().Load();
        f.Saver.IncreaseCheckouts();
        Assert.Contains("\"SaveTime\": \"2026-12-29T12:00:00Z\"", f.Files.Files["save_1"]);
        // Floats keep a decimal point and integers have none.
        Assert.Contains("\"Dollars\": 150.0", f.Files.Files["save_1"]);
        Assert.Contains("\"Premium\": 10", f.Files.Files["save_1"]);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_passed_for_the_next_one_untouched_and_logged_once()
    {
        using var f = new SaveFixture().Load();
        // The writes go to "save_1", "save_2", "save_3", "save" and "save_1", which leaves
        // "save_2" holding 2 checkouts.
        for (int i = 0; i < 5; i++) f.Saver.IncreaseCheckouts(); // last written: "save_1", holding 5
        var blocked = f.Files.Files["save_2"];
        f.Files.Blocked.Add("save_2");
        f.Files.Writes.Clear();

        for (int i = 0; i < 5; i++) f.Saver.IncreaseCheckouts();

        // The sixth and ninth changes meet "save_2" and go to "save_3" in the same call, so no
        // change is lost. The two failures leave one error in the log.
        Assert.Equal(["save_3", "save", "save_1", "save_3", "save"], f.SaveWrites);
        Assert.Equal(blocked, f.Files.Files["save_2"]);
        Assert.Single(f.Log.Errors, e => e.Contains("save_2"));
        f.Dispose();
        using var next = new SaveFixture(f.Files).Load();
        Assert.Equal(10, next.Saver.GetCheckouts());
    }

    [Fact]
    public void A_full_disk_keeps_every_file_and_the_game_going_and_saving_resumes_when_it_can()
    {
        using var f = new SaveFixture().Load();
        f.Saver.IncreaseCheckouts();
        // A copy, since Files is the live dictionary. It includes the preferences, so the stored
        // index must not move either while every write fails.
        var before = new Dictionary<string, string>(f.Files.Files);
        f.Files.Blocked.UnionWith(DataSaver.saveNames);

        f.Saver.IncreaseCheckouts();
        f.Saver.IncreaseCheckouts();

        Assert.Equal(before, f.Files.Files);
        Assert.Single(f.Log.Errors);
        f.Files.Blocked.Clear();
        f.Saver.IncreaseCheckouts();
        f.Dispose();
        using var next = new SaveFixture(f.Files).Load();
        // The two changes made while the disk was full stayed in memory and went out with the
        // fourth.
        Assert.Equal(4, next.Saver.GetCheckouts());
    }
}
