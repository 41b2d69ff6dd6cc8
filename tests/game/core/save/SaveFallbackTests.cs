/*
 * Checks which save is loaded when the newest one is broken, the stored index is useless or the
 * index lags behind the files. Folder lays out up to four files and the index of the last write,
 * and each file carries its own dollar amount, so the balance after Load tells which one was
 * taken. Many tests then make one change to see which file the next write replaces, because a
 * wrong choice there would destroy a good save.
 */
using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Tests.Save;

public class SaveFallbackTests
{
    /// <summary>
    /// Cut off in the middle, so it fails as JSON. NoPremium makes the other kind of bad file:
    /// sound JSON that lacks a required value.
    /// </summary>
    static readonly string Unreadable = "{\"PlayerData\": {\"Player\": {\"Dollars\": 1";
    static string NoPremium(float dollars) =>
        SaveFixture.SaveText(dollars, s => s.RemoveValue(SaveKeys.PlayerTable, SaveKeys.PlayerEntry, SaveKeys.Premium));

    [Theory]
    // last index, how many of the newest files are broken -> dollars of the file loaded
    [InlineData(0, 1, 103)] // "save" unreadable: "save_3" next, the wrap
    [InlineData(0, 2, 102)]
    [InlineData(0, 3, 101)]
    [InlineData(2, 1, 101)]
    [InlineData(1, 3, 102)]
    public void The_newest_whole_file_is_loaded_trying_older_ones_in_turn(int lastIndex, int broken, float dollars)
    {
        var saves = new string?[4];
        for (int i = 0; i < 4; i++) saves[i] = SaveFixture.SaveText(100 + i);
        // Breaks files backwards from the last written. Adding the length keeps the index from
        // going negative: from 0, one step back is (0 - 1 + 4) % 4 = 3, which is "save_3".
        for (int k = 0; k < broken; k++) saves[(lastIndex - k + DataSaver.saveNames.Length) % DataSaver.saveNames.Length] = Unreadable;

        using var f = new SaveFixture(SaveFixture.Folder(lastIndex, saves)).Load();

        Assert.Equal(dollars, f.Saver.GetDollars());
        Assert.Equal(broken, f.Log.Warnings.Count(w => w.StartsWith("Exception catch: ")));
        Assert.Empty(f.Log.Errors);
        // Falling back only reads; the broken files stay as they were until a later write reaches
        // them.
        Assert.Empty(f.SaveWrites);
    }

    [Fact]
    public void After_a_fall_back_the_next_write_replaces_the_broken_file_and_keeps_the_older_whole_ones()
    {
        var saves = new string?[] { SaveFixture.SaveText(100), SaveFixture.SaveText(101), Unreadable, SaveFixture.SaveText(103) };
        using var f = new SaveFixture(SaveFixture.Folder(2, saves)).Load();

        f.Saver.IncreaseCheckouts();

        // The game came from "save_1", so the rotation goes on from there and the next file is the
        // broken "save_2". Going on from the stored index 2 would have overwritten the whole
        // "save_3".
        Assert.Equal(["save_2"], f.SaveWrites);
        Assert.Equal(2, f.Saver.GetLastSaveIndex());
        Assert.Equal(saves[3], f.Files.Files["save_3"]);
    }

    [Fact]
    public void A_file_missing_a_required_value_is_passed_over_for_the_one_before()
    {
        using var f = new SaveFixture(SaveFixture.Folder(1, SaveFixture.SaveText(70), NoPremium(80))).Load();

        Assert.Equal(70f, f.Saver.GetDollars());
        Assert.Single(f.Log.Warnings, w => w.Contains("save_1") && w.Contains(SaveKeys.Premium));
    }

    [Fact]
    public void When_all_four_fail_a_new_game_starts_and_its_first_write_goes_to_the_second_file()
    {
        // Four different ways to fail: cut-off JSON, an empty file, a missing required value and
        // text that is not JSON.
        using var f = new SaveFixture(SaveFixture.Folder(2, Unreadable, "", NoPremium(5), "\u0001\u0002")).Load();

        Assert.Equal(150f, f.Saver.GetDollars());
        Assert.Equal(Unreadable, f.Files.Files["save"]);
        Assert.Empty(f.SaveWrites);
        Assert.Equal(0, f.Saver.GetLastSaveIndex());
        // Starting a new game raises OnDataLoaded twice, while loading a save or a cloud copy
        // raises it once.
        Assert.Equal(2, f.DataLoadedCount);
        f.Saver.IncreaseCheckouts();
        Assert.Equal(["save_1"], f.SaveWrites);
        Assert.Empty(f.Log.Errors);
    }

    [Fact]
    public void When_all_four_fail_a_fetched_cloud_copy_is_the_game_and_no_file_is_written()
    {
        var files = SaveFixture.Folder(0, Unreadable, Unreadable, Unreadable, Unreadable);
        using var f = new SaveFixture(files, useCloud: true);
        // The copy must be in place before Load, which reports the cloud as synchronized and only
        // then calls LoadData.
        f.Cloud.Values[SaveKeys.CloudSaveKey] = SaveFixture.SaveText(900);

        f.Load(cloudReport: true);

        Assert.Equal(900f, f.Saver.GetDollars());
        Assert.Empty(f.SaveWrites);
        Assert.Equal(1, f.DataLoadedCount);
    }

    /// <summary>
    /// No preferences file, an empty one, one that is not JSON, one without the key, an index past
    /// the last file (3), and an index stored as text.
    /// </summary>
    [Theory]
    [InlineData(null)] [InlineData("")] [InlineData("not json")] [InlineData("{}")]
    [InlineData("{\"DataSaver.LastSaveIndexKey\": 4}")] [InlineData("{\"DataSaver.LastSaveIndexKey\": \"1\"}")]
    public void An_index_that_names_no_file_loads_the_newest_by_save_time_and_the_next_write_keeps_it(string? prefs)
    {
        var at = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        var files = SaveFixture.Folder(0,
            SaveFixture.SaveText(100, savedAt: at), SaveFixture.SaveText(400, savedAt: at.AddHours(3)),
            SaveFixture.SaveText(200, savedAt: at.AddHours(1)), SaveFixture.SaveText(300, savedAt: at.AddHours(2)));
        if (prefs == null) files.Files.Remove(Quillvane.Engine.Storage.Preferences.FileName);
        else files.Files[Quillvane.Engine.Storage.Preferences.FileName] = prefs;
        using var f = new SaveFixture(files).Load();

        Assert.Equal(400f, f.Saver.GetDollars());
        f.Saver.IncreaseCheckouts();
        // The newest is "save_1" with 400, so the rotation must go on from it. Starting from 0
        // would overwrite the very file just loaded.
        Assert.Equal(["save_2"], f.SaveWrites);
        Assert.Empty(f.Log.Errors);
    }

    [Theory]
    // index named -> file loaded: the index lagged its last file; or was right; a time still to come proves nothing
    [InlineData(2, false, 1)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 1)]
    public void A_whole_file_saved_after_the_one_the_index_names_is_loaded_in_its_place(int named, bool thirdAheadOfTheClock, int loaded)
    {
        var at = new DateTime(2026, 12, 29, 0, 0, 0, DateTimeKind.Utc);
        // "save_1" is the newest at four hours, and all four times lie before the fixture's clock.
        var saves = new[] { at, at.AddHours(4), at.AddHours(2), at.AddHours(1) }
            .Select((time, i) => SaveFixture.SaveText(100 + i, savedAt: time)).ToArray();
        if (thirdAheadOfTheClock) saves[3] = SaveFixture.SaveText(103, savedAt: at.AddYears(1)); // the clock was set back since
        using var f = new SaveFixture(SaveFixture.Folder(named, saves)).Load();

        Assert.Equal(100 + loaded, f.Saver.GetDollars());
        Assert.Equal(named == loaded ? 0 : 1, f.Log.Warnings.Count(w => w.Contains("was saved after")));
        // The rotation goes on after the file named, over older files: the one named is replaced last.
        f.Saver.IncreaseCheckouts();
        // With 2 named, "save_1" is loaded but the write goes to "save_3". Two more writes pass
        // before the loaded file is replaced.
        Assert.Equal([DataSaver.saveNames[DataSaver.NextIndex(named)]], f.SaveWrites);
    }
}
