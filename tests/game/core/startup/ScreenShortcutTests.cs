/*
 * Checks the GameManager shortcuts that open screens: which of them lock world interaction, and
 * what happens to the hint line.
 */
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Tests.Economy;

public class ScreenShortcutTests
{
    [Fact]
    public void The_computer_locks_world_interaction_and_the_shop_alone_does_not()
    {
        using var w = new EconomyWorld();

        w.Game.OpenComputer();
        w.Game.ShowShop();
        w.Game.ShowBankStore();

        // Three screens give one "locked": ShowShop opens the same computer as OpenComputer but
        // adds no lock.
        Assert.Equal(["locked", "computer", "computer", "bank"], w.Store.Calls);
    }

    [Theory]
    [InlineData(true, "Set it")]
    [InlineData(false, null)]
    public void The_price_editor_keeps_the_hint_line_only_for_its_first_time_hint(bool hintShows, string? line)
    {
        using var w = new EconomyWorld();
        w.Store.SliderHintShows = hintShows;
        // Puts a text on the line first, so that the false row shows the editor hiding it.
        w.Game.ShowInfoMessage("Set it", "", false);

        w.Game.ShowPriceChangeLabel(new ProductData { productId = 7 });

        Assert.Equal(["locked", "first-time hint SetPriceUseSlider"], w.Store.Calls);
        Assert.Equal(line, w.HintLine);
    }
}
