using Quillvane.Engine.Hosting;

namespace Quillvane.PelloranGame.Desktop;

/// <summary>
/// The data folder of one running copy of the game. It is made when missing and held with the system's advisory lock
/// for as long as the game runs, so a second copy on the same folder is refused instead of writing over the first
/// one's progress. The system drops the lock of a copy that was killed, so a left lock never blocks a new start.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The file whose lock marks the folder as in use.</summary>
    public const string LockName = ".lock";

    static readonly TimeSpan ClosingCopyPatience = TimeSpan.FromSeconds(3);

    readonly FileStream lockFile;

    DataFolder(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>Takes the folder, or says in one line why it cannot be used and what to do.</summary>
    public static DataFolder? TryTake(string path, out string problem)
    {
        problem = "";
        if (File.Exists(path))
        {
            problem = $"error: the data folder {path} is a file, not a folder: move the file away, or choose another folder with --data-dir";
            return null;
        }
        try { Directory.CreateDirectory(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"error: the data folder {path} cannot be made ({e.Message}): choose another folder with --data-dir";
            return null;
        }
        FileStream? held = null;
        // A copy that is closing (its launcher just went, say) lets go within moments: it is given that long.
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (held == null)
        {
            try { held = new FileStream(Path.Combine(path, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (UnauthorizedAccessException e)
            {
                problem = $"error: the data folder {path} cannot be written ({e.Message}): choose another folder with --data-dir";
                return null;
            }
            catch (IOException) when (patience.Elapsed < ClosingCopyPatience)
            {
                Thread.Sleep(TimeSpan.FromMilliseconds(100));
            }
            catch (IOException)
            {
                problem = $"error: the game is already running with the data folder {path}: close that copy first, or choose another folder with --data-dir";
                return null;
            }
        }
        var folder = new DataFolder(held);
        // Only now, with no other copy writing here, are temporary files left by a cut-short write surely stale.
        new DiskFileStore(path).RemoveLeftOverTemporaryFiles();
        return folder;
    }

    public void Dispose() => lockFile.Dispose();
}
