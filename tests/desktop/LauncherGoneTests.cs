using System.Diagnostics;

namespace Quillvane.PelloranGame.Desktop.Tests;

/// <summary>The game in its own process, started by a launcher that is then killed outright.</summary>
public sealed class LauncherGoneTests
{
    [Fact]
    public void A_game_whose_launcher_is_killed_closes_and_lets_go_of_its_data_folder()
    {
        var data = Directory.CreateTempSubdirectory("launcher-gone-");
        try
        {
            var game = Path.Combine(AppContext.BaseDirectory, "Pelloran");
            // The shell starts the game, says its number and waits; killing the shell orphans the game.
            using var launcher = Process.Start(new ProcessStartInfo("sh",
                ["-c", "\"$0\" --headless --quit-after 600 --data-dir \"$1\" >/dev/null 2>&1 & echo $!; wait", game, data.FullName])
                { RedirectStandardOutput = true })!;
            int gamePid = int.Parse(launcher.StandardOutput.ReadLine()!);
            using var running = Process.GetProcessById(gamePid);
            Thread.Sleep(TimeSpan.FromSeconds(4));
            Assert.False(running.HasExited, "the game left while its launcher was still there");

            launcher.Kill();
            Assert.True(running.WaitForExit(TimeSpan.FromSeconds(20)), "the game ran on after its launcher was killed");
            using var next = DataFolder.TryTake(data.FullName, out var problem);
            Assert.True(next != null, problem);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
