/*
 * Builds the display as one node tree and connects its parts to a single MainUIManager. Build lets
 * each builder add its node to the root and give back its screen through an out variable, then
 * copies those screens into the manager's properties and returns the root for the caller to spawn.
 * The order of the builders matters, because a later sibling lies over an earlier one.
 */
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Content.Screens.Controls;
using Quillvane.PelloranGame.Content.Screens.Hud;
using Quillvane.PelloranGame.Content.Screens.Shop;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Shop;

namespace Quillvane.PelloranGame.Content.Screens;

/// <summary>
/// The heads-up display and the screens it holds, under one canvas with the display front on it:
/// <c>world.Spawn(HudScreens.Build())</c>, then reach the screens through its <see cref="MainUIManager"/>.
/// </summary>
public static class HudScreens
{
    public static Node Build()
    {
        // Made before the tree because EndDay, ConfirmDayEnd and ConfirmWelcome are handed to
        // builders while the initialiser below is still running.
        var manager = new MainUIManager();
        var canvas = new Canvas();
        var root = new Node("Heads-up display")
        {
            canvas,
            UiRect.Stretch(),
            manager,
            // First, so every button lies over the look area and the stick.
            ControlsScreen.Build(),
            MoneyCounters.Build(out var counters, out var money),
            DayPanel.Build(out _, out var level, out var topCentre),
            DeliveryPanel.Build(out var delivery),
            NoticeLine.Build(out var notices),
            ActionRow.Build(manager.EndDay, out var actions),
            // Beneath the hint line, which tells why a price cannot be set.
            PriceEditor.Build(out var prices),
            ChangeCard.Build(out var change),
            TerminalCard.Build(out var terminal),
            ShopWindow.Build(out var shop, out var shopCounters),
            HintLines.Build(out var messages),
            HoldIndicator.Build(out var hold),
            WashingBar.Build(out _),
            DayEndCard.Build(manager.ConfirmDayEnd, out var dayEnd),
            DialogCard.Build(out var dialog),
            IncomeBonusCard.Build(out var incomeBonus),
            WelcomeScreen.Build(manager.ConfirmWelcome, out var welcome),
            FlashLayer.Build(out _),
            BlackFade.Build(out var fade),
        };
        // The out variables are filled once the initialiser has run, so the wiring waits until
        // here. A new screen needs its own line below before the manager can reach it.
        manager.MainCanvas = canvas;
        manager.ActionsScreen = actions;
        manager.BottomMessageScreen = messages;
        manager.HoldControl = hold;
        manager.WelcomeScreen = welcome;
        manager.PriceScreen = prices;
        manager.GiveChangeScreen = change;
        manager.TerminalScreen = terminal;
        manager.ShopScreen = shop;
        root.Add(new ShopPictures { Shop = shop });
        manager.CurrencyCounters = [counters, shopCounters];
        manager.CurrencyScreen = money;
        manager.TopCenterScreen = topCentre;
        manager.StoreLevel = level;
        manager.DayEndScreen = dayEnd;
        manager.DialogScreen = dialog;
        manager.IncomeBonusScreen = incomeBonus;
        manager.TimedMessages = notices;
        manager.DeliveryScreen = delivery;
        manager.BlackFade = fade;
        // ControlsScreen.Build has no out parameter, so its screen is found by node name. Renaming
        // the "Controls" node there would still compile, but break this line at run time.
        manager.ControlsView = root.Find("Controls")!.GetComponent<BaseUIScreen>();
        return root;
    }
}
