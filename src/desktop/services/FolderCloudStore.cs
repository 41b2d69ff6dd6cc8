using System.Text;
using Quillvane.Engine.Hosting;
using Quillvane.PelloranGame.Services.Platform;

namespace Quillvane.PelloranGame.Desktop.Services;

/// <summary>
/// The cloud key-value store kept in a local folder: each key is a file of that name holding its value.
/// Synchronising checks that the folder can be reached and reports on the frame loop, as a real store reports later.
/// </summary>
public sealed class FolderCloudStore(string folder, ILog log) : ICloudKeyValueStore
{
    public string Folder { get; } = Path.GetFullPath(folder);

    public bool IsAvailable => TryReachFolder();

    public event Action<bool>? SynchronizeCompleted;

    public void Synchronize()
    {
        bool ok = TryReachFolder();
        // The answer arrives on a later frame through the frame loop, never inside the call.
        var loop = SynchronizationContext.Current;
        if (loop != null) loop.Post(_ => SynchronizeCompleted?.Invoke(ok), null);
        else SynchronizeCompleted?.Invoke(ok);
    }

    public string? GetString(string key)
    {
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
            log.Warning($"cloud: cannot write {key}: {e.Message}");
        }
    }

    public void Remove(string key)
    {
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
