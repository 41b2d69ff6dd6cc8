/*
 * Checks which single hint the game shows for a given store state, using EconomyWorld with its
 * settable store. The rows fix the precedence: night outranks an open store, and a closed store is
 * reported at tutorial step 12 but not at step 5.
 */
using Quillvane.PelloranGame.Core.Save;
using Quillvane.PelloranGame.Services.Seams;

namespace Quillvane.PelloranGame.Tests.Economy;

public class StoreHintTests
{
    [Theory]
    [InlineData(true, true, 0, true, true, "No new customers tonight")]
    [InlineData(false, false, 5, true, true, null)]
    [InlineData(false, false, 12, true, false, "The store is closed")]
    [InlineData(false, true, 0, true, true, "The store is open")]
    [InlineData(false, true, 0, true, false, null)]
    [InlineData(false, true, 0, false, false, "Everything is sold")]
    [InlineData(false, true, 0, false, true, "Everything is sold")]
    public void The_hint_line_tells_the_store_state_that_matters_first(bool night, bool opened, int tutorialStep, bool moreGoods, bool openShopInfo, string? hint)
    {
        using var w = new EconomyWorld(setUp: s => s.SetPlayerValue(SaveKeys.TutorialStep, tutorialStep));
        w.Store.DayState = night ? DayStateType.Night : DayStateType.Day;
        w.Store.Opened = opened;
        w.Store.MoreGoods = moreGoods;
        // Clears the line first, so a null hint means the call showed nothing.
        w.Game.HideMessage();

        w.Game.CheckShowMoreProductsInfo(openShopInfo);

        Assert.Equal(hint, w.HintLine);
        // The message reset follows the argument alone, even in rows where no hint appears.
        Assert.Equal(openShopInfo, w.Store.Calls.Contains("new message"));
        Assert.Equal(hint == "Everything is sold", w.Log.Lines.Any(l => l.Message == "Showing no more products info"));
    }
}
