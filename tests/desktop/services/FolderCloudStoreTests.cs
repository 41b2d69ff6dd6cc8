/*
 * Checks FolderCloudStore, which keeps each key as a file in a folder but writes it later, on
 * another thread. Set values can be read back at once, and reach the disk after Synchronize or
 * Dispose. Completion is reported through the current SynchronizationContext, so the tests install
 * a queue in its place, wait with Flush and then run the queue with Drain. Each test has its own
 * folder path and log.
 */
using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Desktop.Services;

namespace Quillvane.PelloranGame.Desktop.Tests.Services;

public sealed class FolderCloudStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here, not the folder, so a test can start with nothing there or put a
    /// file in its place.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "cloud-tests-" + Guid.NewGuid().ToString("N"));
    readonly RecordingLog log = new();

    [Fact]
    public void Each_key_is_a_file_of_that_name_and_writes_leave_no_temporary_file()
    {
        var store = new FolderCloudStore(folder, log);
        // The folder does not exist yet, and a missing key reads as null without an error or a log
        // line.
        Assert.Null(store.GetString("SAVE_DATA"));
        store.SetString("SAVE_DATA", "{\"money\":5}");
        store.SetString("SAVE_DATA", "{\"money\":7}");
        // Set values are sent when the store synchronises, on a thread of its own; leaving waits for them.
        Assert.Equal("{\"money\":7}", store.GetString("SAVE_DATA"));
        // The value above came from memory, as nothing has been written yet.
        Assert.False(File.Exists(Path.Combine(folder, "SAVE_DATA")));
        store.Dispose();
        Assert.Equal("{\"money\":7}", File.ReadAllText(Path.Combine(folder, "SAVE_DATA")));
        // A second store has nothing in memory, so this value must come from the file.
        Assert.Equal("{\"money\":7}", new FolderCloudStore(folder, log).GetString("SAVE_DATA"));
        Assert.Equal(["SAVE_DATA"], Directory.GetFiles(folder).Select(Path.GetFileName));
        store.Remove("SAVE_DATA");
        Assert.Null(store.GetString("SAVE_DATA"));
        // Removing a key that is already gone does nothing and logs nothing.
        store.Remove("SAVE_DATA");
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("")] [InlineData("..")] [InlineData("../SAVE_DATA")] [InlineData("a/b")] [InlineData("a\\b")]
    [InlineData(".hidden")] [InlineData("two words")] [InlineData("nul\0")]
    public void A_key_that_is_not_a_plain_file_name_is_refused(string key)
    {
        var store = new FolderCloudStore(folder, log);
        Assert.Throws<ArgumentException>(() => store.SetString(key, "x"));
        Assert.Throws<ArgumentException>(() => store.GetString(key));
        Assert.Throws<ArgumentException>(() => store.Remove(key));
        // A refused key must leave no trace: the folder is either absent or empty.
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any());
    }

    [Fact]
    public void Synchronize_reports_on_the_frame_loop_not_within_the_call()
    {
        // The queue is made current before the store exists, so reports go to it and not to a pool
        // thread.
        var loop = new QueueContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            var reports = new List<bool>();
            var store = new FolderCloudStore(folder, log);
            store.SynchronizeCompleted += reports.Add;
            store.Synchronize();
            Assert.Empty(reports);
            // Flush waits for the store's work, which posts the report; draining first could find
            // an empty queue.
            store.Flush();
            loop.Drain();
            Assert.Equal([true], reports);
            Assert.True(store.IsAvailable);
        }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_unavailable_and_synchronising_fails()
    {
        // A file at this path makes creating the folder fail.
        File.WriteAllText(folder, "a file where the folder should be");
        var loop = new QueueContext();
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(loop);
        try
        {
            var reports = new List<bool>();
            var store = new FolderCloudStore(folder, log);
            store.SynchronizeCompleted += reports.Add;
            store.Synchronize();
            store.Flush();
            loop.Drain();
            Assert.Equal([false], reports);
            Assert.False(store.IsAvailable);
            // Setting a value on an unavailable store does not throw; the value just never reaches
            // the disk, as a new store reads null below.
            store.SetString("SAVE_DATA", "x");
            store.Synchronize();
            store.Flush();
            loop.Drain();
            Assert.Null(new FolderCloudStore(folder, log).GetString("SAVE_DATA"));
            // Two synchronisations failed, but the log holds one warning, so a lasting failure
            // does not repeat itself.
            Assert.Single(log.Warnings);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
            // Dispose deletes only a directory, so the blocking file is deleted here.
            File.Delete(folder);
        }
    }

    sealed class QueueContext : SynchronizationContext
    {
        /// <summary>
        /// Callbacks may be posted from the store's thread while the test runs; Post only queues
        /// them, and Drain runs them on the thread that calls it.
        /// </summary>
        readonly Queue<(SendOrPostCallback, object?)> posted = new();
        public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));
        public void Drain() { while (posted.TryDequeue(out var p)) p.Item1(p.Item2); }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }
}
