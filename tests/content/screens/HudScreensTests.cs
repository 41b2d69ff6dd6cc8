using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens;
using Quillvane.PelloranGame.Content.Screens.Kit;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Core.Utils;
using Quillvane.PelloranGame.UI;

namespace Quillvane.PelloranGame.Content.Tests.Screens;

public sealed class HudScreensTests : IDisposable
{
    readonly RecordingLog log = new();
    World? world;

    (World World, MainUIManager Manager, UiSystem Ui) Boot(int width, int height)
    {
        world = new World(TestHost.Services(log, width: width, height: height));
        var ui = UiSystem.Of(world);
        var text = new SkiaTextEngine(log, "en");
        GameIcons.Register(text.Icons);
        ui.Text = text;
        var root = HudScreens.Build();
        world.Spawn(root);
        return (world, root.GetComponent<MainUIManager>()!, ui);
    }

    void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 1 / 60f) world!.Tick(1 / 60f);
    }

    [Fact]
    public void The_welcome_confirm_button_is_pressed_like_a_player_would_and_raises_the_confirmation()
    {
        var (w, manager, ui) = Boot(1920, 1080);
        int confirmed = 0;
        manager.WelcomeConfirmed += () => confirmed++;
        manager.BlackFade!.Hide();
        manager.ShowWelcome();
        Run(0.8f);

        var button = manager.WelcomeScreen!.Node.FindDeep("Confirm")!;
        var at = ui.ToScreen(button.GetComponent<UiRect>()!.Box.Centre);
        w.Input.Queue(new PointerEvent(PointerPhase.Down, at));
        w.Input.Queue(new PointerEvent(PointerPhase.Up, at));
        Run(0.1f);

        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void The_black_fade_covers_everything_until_hidden_and_then_lets_presses_through()
    {
        var (_, manager, ui) = Boot(1920, 1080);
        Run(0.1f);
        Assert.True(ui.IsOverUi(new Vector2(960, 540)));

        manager.BlackFade!.Hide();
        Run(1f);

        Assert.False(manager.BlackFade.Node.ActiveSelf);
        // Only the look area lies under the middle of the view, on the layer that lets presses reach the world.
        var hits = new List<UiHit>();
        ui.RaycastAll(new Vector2(960, 540), hits);
        Assert.All(hits, h => Assert.Equal(Utils.PassThroughUiLayer, h.Layer));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_display_stays_on_screen_and_the_hint_line_clears_the_action_buttons(int width, int height)
    {
        var (_, manager, _) = Boot(width, height);
        manager.BlackFade!.Hide();
        manager.ShowInGame();
        manager.ShowAvailableActions(Enum.GetValues<ActionType>().Take(4).Select(ActionData.For).ToList());
        manager.ShowInteractionInfo("A long hint about the box in front of you that runs on for a while", "Hold to carry", left: true);
        manager.ShowEndDayButton(true);
        Run(1f);

        foreach (var q in world!.DrawList.Ui)
        {
            Assert.InRange(q.X, -1, width - q.Width + 1);
            Assert.InRange(q.Y, -1, height - q.Height + 1);
        }
        var hint = manager.BottomMessageScreen!.InteractionHint!.GetComponent<UiRect>()!.Box;
        foreach (var button in manager.ActionsScreen!.ActionButtons)
            Assert.True(button.Node.GetComponent<UiRect>()!.Box.X > hint.Right, $"{button.Node.Name} overlaps the hint line");
    }

    public void Dispose()
    {
        world?.Dispose();
        Assert.Empty(log.Errors);
    }
}
