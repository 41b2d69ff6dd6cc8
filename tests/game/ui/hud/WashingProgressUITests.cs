/*
 * Tests the washing progress bar in two ways: its rendering on a bare component without a world,
 * and its showing and hiding in a HudWorld, where the view needs time to run.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.UI.Hud;

public class WashingProgressUITests
{
    /// <summary>
    /// The percentage is cut, not rounded: 0.996 gives 99%, so 100% appears only when full. 0.29f,
    /// stored slightly below 0.29, must still give 29%.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")] [InlineData(0.29f, "29%")] [InlineData(0.5f, "50%")] [InlineData(0.996f, "99%")] [InlineData(1f, "100%")]
    public void The_bar_fills_and_gives_the_whole_percentage(float fill, string percent)
    {
        var washing = new WashingProgressUI { fillImage = new Image(), fillLabel = new Label() };
        washing.Render(fill);
        Assert.Equal((fill, percent), (washing.fillImage.FillAmount, washing.fillLabel.Text));
    }

    [Fact]
    public void The_bar_shows_and_hides_with_its_view()
    {
        using var hud = new HudWorld();
        var view = new View();
        var washing = new WashingProgressUI { uiView = view };
        var node = hud.World.Spawn(new Node("Washing") { new UiRect(), view, washing }.Inactive());

        washing.Show();
        hud.Run(0.3f);
        Assert.True(node.ActiveSelf && view.IsVisible);
        washing.Hide();
        hud.Run(0.3f);
        Assert.False(node.ActiveSelf);
    }
}
