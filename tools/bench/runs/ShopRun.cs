using System.Diagnostics;
using Quillvane.PelloranGame.Desktop.Window;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// The store computer's shop, drawn at the window's size over the store as it opens, for a player past the tutorial's
/// first step: shop_open_ms from the computer's use (what a click on it runs) to the end of the first frame drawn with
/// the filled shop, the median of several openings, the first included; frame_ms_shop, the whole frame with the shop
/// open on its goods, after its entrance.
/// </summary>
public static class ShopRun
{
    const int WarmUp = 120;

    public static void Measure(WindowHost window, string scratch, int frames, DrawnOptions options)
    {
        if (options.OnlyScene is { } only && only != "shop") return;
        using var game = BenchGame.PastWelcome(Path.Combine(scratch, "frame-shop"), window.Width, window.Height);
        game.Saver.IncreaseTutorialStep();
        var shop = game.World.Find<MainUIManager>()!.ShopScreen!;
        var computer = game.World.Find<Computer>() ?? throw new InvalidOperationException("no computer in the store");
        for (int i = 0; i < WarmUp; i++) Frame(window, game);

        var opening = new List<double>();
        for (int i = 0; i < 7; i++)
        {
            long t = Stopwatch.GetTimestamp();
            computer.OnInteractionAction(InteractionSystem.Instance!);
            do
            {
                game.World.Tick(BenchGame.Step);
                window.Render(game.World.DrawList);
            } while (!shop.IsVisible());
            opening.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            for (int f = 0; f < 30; f++) Frame(window, game);
            if (i < 6)
            {
                shop.Close();
                for (int f = 0; f < 30; f++) Frame(window, game);
            }
        }
        Figures.Print("shop_open_ms", Figures.Median(opening), "ms");

        var samples = new List<double>(frames);
        for (int i = 0; i < frames; i++)
        {
            long t = Stopwatch.GetTimestamp();
            Frame(window, game);
            samples.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        Figures.Print("frame_ms_shop", Figures.Median(samples), "ms");
        if (options.Detail) FrameRun.Detail(window, game.World, "shop", frames);
        if (options.ShotsFolder is { } folder) window.SaveScreenshot(Path.Combine(folder, "shop.png"));
    }

    static void Frame(WindowHost window, BenchGame game)
    {
        window.PumpDeviceInput(game.World);
        game.World.Tick(BenchGame.Step);
        window.Submit(game.World.DrawList);
    }
}
