/*
 * Exercises taking exclusive hold of a data folder on the real file system. TryTake returns a
 * holder, or null with the problem in words, and disposing the holder frees the folder. Each test
 * instance works under its own random root, which Dispose removes.
 */
namespace Quillvane.PelloranGame.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "data-folder-tests-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_held_folder_is_refused_to_a_second_taker_until_the_first_lets_go()
    {
        // Neither this folder nor its parent exists yet, so the first taker also has to create the
        // path.
        var data = Path.Combine(root, "data");
        using (var first = DataFolder.TryTake(data, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolder.TryTake(data, out var problem));
            Assert.Contains("already running", problem);
            Assert.Contains(data, problem);
        }
        using var next = DataFolder.TryTake(data, out _);
        Assert.NotNull(next);
    }

    [Fact]
    public void A_file_in_the_folders_place_is_refused_and_left_as_it_was()
    {
        Directory.CreateDirectory(root);
        var data = Path.Combine(root, "data");
        File.WriteAllText(data, "not a folder");

        Assert.Null(DataFolder.TryTake(data, out var problem));
        // A path beneath a plain file fails differently: no directory can be created there, hence
        // the other message.
        Assert.Null(DataFolder.TryTake(Path.Combine(data, "below"), out var below));

        Assert.Contains("is a file", problem);
        Assert.Contains("cannot be made", below);
        Assert.Equal("not a folder", File.ReadAllText(data));
    }

    [Fact]
    public void Taking_the_folder_removes_the_temporary_files_of_a_cut_short_write_and_nothing_else()
    {
        var data = Path.Combine(root, "data");
        // A directory whose name ends like a temporary file: it must survive, as only files are
        // cleared.
        Directory.CreateDirectory(Path.Combine(data, "save_2.tmp"));
        foreach (var name in new[] { "save", "save_1.tmp", "prefs.json.tmp", "prefs.json" }) File.WriteAllText(Path.Combine(data, name), "x");

        using var folder = DataFolder.TryTake(data, out _);

        // The folder is still held here, so its .lock file is among the entries.
        Assert.Equal([".lock", "prefs.json", "save", "save_2.tmp"],
            Directory.EnumerateFileSystemEntries(data).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }
}
