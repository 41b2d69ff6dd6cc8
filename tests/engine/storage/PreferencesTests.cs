/*
 * Checks that preferences persist by themselves: two Preferences over one MemoryFileStore act as
 * two runs of a program, so the second can read only what the first has already written. Text that
 * does not parse as one object with distinct keys must give an empty store and one warning, not an
 * exception.
 */
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;

namespace Quillvane.Engine.Tests.Storage;

public class PreferencesTests
{
    [Fact]
    public void Each_change_is_written_at_once_and_read_by_the_next_start()
    {
        var files = new MemoryFileStore();
        var prefs = new Preferences(files);
        prefs.SetInt("index", 3);
        prefs.SetString("backup", "{\"a\": 1}");

        var next = new Preferences(files);

        Assert.Equal(3, next.GetInt("index"));
        Assert.Equal("{\"a\": 1}", next.GetString("backup"));
        // The key exists but holds a string, so an int read falls back to the given default.
        Assert.Equal(7, next.GetInt("backup", 7));
        Assert.Equal("none", next.GetString("index", "none"));
        next.DeleteKey("index");
        Assert.False(new Preferences(files).HasKey("index"));
    }

    [Theory]
    [InlineData("{\"index\": ")]
    [InlineData("[3]")]
    [InlineData("{\"index\": 1, \"index\": 3}")]
    public void A_broken_preferences_file_starts_empty_with_a_warning(string text)
    {
        var files = new MemoryFileStore { Files = { [Preferences.FileName] = text } };
        var log = new RecordingLog();

        var prefs = new Preferences(files, log);

        // The third case names the key twice; 0 shows that neither 1 nor 3 was kept.
        Assert.Equal(0, prefs.GetInt("index"));
        Assert.Single(log.Warnings);
        Assert.Empty(log.Errors);
    }
}
