using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Scenery;
using Quillvane.PelloranGame.Core.Startup;
using Quillvane.PelloranGame.Desktop.Window;
using Quillvane.PelloranGame.Store.Player;
using Quillvane.PelloranGame.UI;
using Raylib_cs;

namespace Quillvane.PelloranGame.Desktop.Tests.Window;

/// <summary>The shipped store drawn in a real window, its colours read off the screenshot as a player sees them.</summary>
[Collection(VirtualDisplay.Collection)]
public sealed class StorePictureTests
{
    [Fact]
    public void The_wainscot_shows_its_forest_green_in_the_store_as_it_opens()
    {
        using var display = VirtualDisplay.Ensure();
        if (display.Unavailable) return; // No display and no virtual one to start: nothing to draw on.
        Assert.True(WindowHost.TryOpen(640, 360, out var host, out var error), error);
        using var window = host!;
        var folder = Path.Combine(Path.GetTempPath(), $"store-picture-{Guid.NewGuid():N}");
        var log = new RecordingLog();
        var world = GameRun.Boot(new HostOptions
        {
            DataDirectory = folder, CloudDirectory = Path.Combine(folder, "cloud"), Seed = 7, Width = 640, Height = 360, Language = "en", Offline = true,
        }, log, window);
        var path = Path.Combine(folder, "store.png");
        try
        {
            for (int i = 0; i < 600 && GameManager.Instance is not { ShouldStart: false }; i++) world.Tick(1 / 60f);
            world.Find<MainUIManager>()!.ConfirmWelcome();
            // Three metres from the bare stretch of the back wall between the wall shelves and the back room.
            var player = world.Find<PlayerObject>()!;
            player.Transform.Position = new Vector3(3f, 0, 8.5f);
            player.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 90, 0));
            for (int i = 0; i < 90; i++) world.Tick(1 / 60f);
            for (int i = 0; i < 3; i++) window.Render(world.DrawList);
            window.SaveScreenshot(path);
            // Halfway up the boards, a little aside of the aim dot.
            var camera = world.FindAll<Camera>().First(c => c.IsMain && c.IsActiveAndEnabled);
            var board = camera.WorldToScreenPoint(new Vector3(StoreLayout.MaxX, 0.55f, 8.2f));
            int atX = (int)board.X, atY = 360 - (int)board.Y;

            var image = Raylib.LoadImage(path);
            try
            {
                // Below the aim dot, the median of a patch wider than the gap between two battens.
                var patch = new List<Color>();
                for (int y = atY - 8; y < atY + 8; y++)
                    for (int x = atX - 30; x < atX + 30; x++) patch.Add(Raylib.GetImageColor(image, x, y));
                byte Median(Func<Color, byte> channel) => patch.Select(channel).Order().ElementAt(patch.Count / 2);
                var seen = (R: Median(c => c.R), G: Median(c => c.G), B: Median(c => c.B));
                var green = Palette.ForestGreen;
                Assert.True(Near(seen.R, green.R) && Near(seen.G, green.G) && Near(seen.B, green.B),
                    $"the wainscot shows as {seen}, not near {green}");
            }
            finally { Raylib.UnloadImage(image); }
        }
        finally
        {
            world.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    static bool Near(byte seen, byte palette) => MathF.Abs(seen - palette) <= palette * 0.1f + 2;
}
