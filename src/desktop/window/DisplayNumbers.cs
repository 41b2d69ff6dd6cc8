namespace Quillvane.PelloranGame.Desktop.Window;

/// <summary>
/// Which X display numbers a virtual display of our own may take. A server that was killed leaves its lock file and
/// socket behind; the server started next on that number takes them over, so only a lock naming a live process holds
/// the number. Counting every left-over file as held let a few killed runs use up a whole range.
/// </summary>
public static class DisplayNumbers
{
    public static bool IsFree(int number, string lockFolder = "/tmp")
    {
        var lockFile = Path.Combine(lockFolder, $".X{number}-lock");
        // A server writes its lock before its socket, so a socket with no lock is left over too.
        if (!File.Exists(lockFile)) return true;
        try
        {
            var text = File.ReadAllText(lockFile).Trim();
            return int.TryParse(text, out int pid) && !ProcessIsAlive(pid);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    static bool ProcessIsAlive(int pid) => Directory.Exists($"/proc/{pid}");
}
