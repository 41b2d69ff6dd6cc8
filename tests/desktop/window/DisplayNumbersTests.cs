/*
 * Checks that DisplayNumbers.IsFree judges a display number by its lock file in the given folder:
 * free when there is no file or its process is gone, and taken otherwise.
 */
using Quillvane.PelloranGame.Desktop.Window;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

public sealed class DisplayNumbersTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("display-locks").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Only_a_lock_naming_a_live_process_holds_a_display_number()
    {
        File.WriteAllText(Path.Combine(folder, ".X1-lock"), $"{Environment.ProcessId,10}\n");
        // No running process has an id this high, so the lock is stale.
        File.WriteAllText(Path.Combine(folder, ".X2-lock"), $"{int.MaxValue - 1,10}\n");
        File.WriteAllText(Path.Combine(folder, ".X3-lock"), "garbage");

        Assert.False(DisplayNumbers.IsFree(1, folder));
        Assert.True(DisplayNumbers.IsFree(2, folder));
        // A lock that cannot be read as a process id counts as held.
        Assert.False(DisplayNumbers.IsFree(3, folder));
        Assert.True(DisplayNumbers.IsFree(4, folder));
    }
}
