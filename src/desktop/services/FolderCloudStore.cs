using System.Text;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Storage;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Desktop.Services;

/// <summary>
/// The cloud key-value store kept in a local folder: each key is a file of that name holding its value.
/// As a real store uploads later, the folder is written on a thread of its own: setting a value keeps it in memory, and
/// synchronising writes what was set, checks that the folder can be reached and reports on the frame loop. Disposing
/// waits for the last write.
/// </summary>
public sealed class FolderCloudStore : ICloudKeyValueStore, IDisposable
{
    readonly ILog log;
    readonly WriteQueue writes = new(background: true);
    // Values set and not yet on disk; read from here until they are.
    readonly Dictionary<string, string> unsent = new();
    // Failures met on the writer's thread, logged on the frame loop (the log is the frame's).
    readonly System.Collections.Concurrent.ConcurrentQueue<string> problems = new();
    volatile bool reachable;

    public FolderCloudStore(string folder, ILog log)
    {
        this.log = log;
        Folder = Path.GetFullPath(folder);
        reachable = TryReachFolder();
    }

    public string Folder { get; }

    /// <summary>Whether the folder could be reached when last tried.</summary>
    public bool IsAvailable => reachable;

    public event Action<bool>? SynchronizeCompleted;

    public void Synchronize()
    {
        // The answer arrives on a later frame through the frame loop, never inside the call.
        var loop = SynchronizationContext.Current;
        writes.Enqueue(() =>
        {
            SendUnsent();
            bool ok = reachable = TryReachFolder();
            if (loop != null) loop.Post(_ => Report(ok), null);
        });
        if (loop != null) return;
        writes.WaitForAll();
        Report(reachable);
    }

    void Report(bool ok)
    {
        LogProblems();
        SynchronizeCompleted?.Invoke(ok);
    }

    void LogProblems()
    {
        while (problems.TryDequeue(out var problem)) log.Warning(problem);
    }

    public string? GetString(string key)
    {
        lock (unsent) if (unsent.TryGetValue(key, out var waiting)) return waiting;
        var path = PathOf(key);
        try { return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cloud: cannot read {key}: {e.Message}");
            return null;
        }
    }

    public void SetString(string key, string value)
    {
        CloudKey.Checked(key);
        lock (unsent) unsent[key] = value;
    }

    /// <summary>Waits until what was handed to the writer so far is done; its reports still come on the frame loop.</summary>
    public void Flush() => writes.WaitForAll();

    public void Dispose()
    {
        writes.Enqueue(SendUnsent);
        writes.Dispose();
        LogProblems();
    }

    void SendUnsent()
    {
        KeyValuePair<string, string>[] values;
        lock (unsent) values = unsent.ToArray();
        foreach (var (key, value) in values)
        {
            Write(key, value);
            // A newer value set meanwhile stays to be sent.
            lock (unsent) if (unsent.TryGetValue(key, out var now) && ReferenceEquals(now, value)) unsent.Remove(key);
        }
    }

    void Write(string key, string value)
    {
        var path = PathOf(key);
        // A hidden temporary name: no valid key starts with a dot, so it never shadows one.
        var temp = Path.Combine(Folder, "." + key + ".tmp");
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(value));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Enqueue($"cloud: cannot write {key}: {e.Message}");
        }
    }

    public void Remove(string key)
    {
        lock (unsent) unsent.Remove(key);
        var path = PathOf(key);
        try { if (File.Exists(path)) File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cloud: cannot remove {key}: {e.Message}");
        }
    }

    string PathOf(string key) => Path.Combine(Folder, CloudKey.Checked(key));

    bool TryReachFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            Directory.EnumerateFileSystemEntries(Folder).GetEnumerator().Dispose();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
