/*
 * Drives the row of action buttons through the manager of a HudWorld and reads the outcome back
 * from the scene nodes, the recorders and two static events. Each test builds its own world, hands
 * ShowAvailableActions a list or null, then checks which buttons are active and what they say. The
 * tap test follows a click on to the performer, the clicked event and the log.
 */
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.UI;

public class ActionsScreenTests
{
    static ActionData[] Actions(params ActionType[] types) => types.Select(ActionData.For).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void Actions_fill_the_buttons_in_order_and_the_rest_hide(int count)
    {
        using var hud = new HudWorld();
        int shows = 0;
        ActionsScreen.OnEveryShow += () => shows++;
        // Takes the first values in the enum's order; a count of 0 gives an empty array, which
        // must behave differently from null.
        var actions = Actions(Enum.GetValues<ActionType>().Take(count).ToArray());

        hud.Manager.ShowAvailableActions(actions);

        var screen = hud.Manager.ActionsScreen!;
        // An empty list still leaves the row active with its buttons hidden, while null hides the
        // row itself.
        Assert.True(screen.ActionContainer!.ActiveSelf);
        var shown = screen.ActionButtons.Where(b => b.Node.ActiveSelf).Select(b => b.CurrentAction!.actionType);
        // HudWorld has three buttons, so of 5 actions only the first three are expected; with 2,
        // the third button is inactive and drops out.
        Assert.Equal(actions.Take(3).Select(a => a.actionType), shown);
        Assert.Equal(1, shows);
    }

    [Fact]
    public void No_list_hides_the_row_without_raising_the_show_event()
    {
        using var hud = new HudWorld();
        int shows = 0;
        ActionsScreen.OnEveryShow += () => shows++;

        hud.Manager.ShowAvailableActions(null);

        Assert.False(hud.Manager.ActionsScreen!.ActionContainer!.ActiveSelf);
        Assert.Equal(0, shows);
    }

    [Fact]
    public void A_button_label_shows_the_localized_action_name_and_follows_a_language_change()
    {
        using var hud = new HudWorld();
        hud.Manager.ShowAvailableActions(Actions(ActionType.PICK_UP, ActionType.OPEN));
        var buttons = hud.Manager.ActionsScreen!.ActionButtons;
        Assert.Equal("action_pick_up", buttons[0].ActionName!.Text);

        hud.Strings.Switch("fr");
        // Nothing is shown again in between, so the new text can only come from the language
        // change.
        Assert.Equal("fr:action_pick_up", buttons[0].ActionName!.Text);

        // Refilling the row rebinds the button: the next switch must give action_trash, not the
        // earlier action_pick_up.
        hud.Manager.ShowAvailableActions(Actions(ActionType.TRASH));
        hud.Strings.Switch("en");
        Assert.Equal("action_trash", buttons[0].ActionName!.Text);
    }

    [Fact]
    public void Tapping_a_button_logs_the_action_hands_it_to_the_performer_and_raises_clicked()
    {
        using var hud = new HudWorld();
        var clicked = new List<ActionType>();
        ActionButton.Clicked += clicked.Add;
        hud.Manager.ShowAvailableActions(Actions(ActionType.PICK_UP, ActionType.THROW));
        // Tap aims at the node's box, so the newly filled row gets a frame first.
        hud.Frame();

        hud.Tap(hud.Manager.ActionsScreen!.ActionButtons[1].Node);

        Assert.Equal([ActionType.THROW], hud.Performed);
        Assert.Equal([ActionType.THROW], clicked);
        Assert.Contains(hud.Log.Lines, l => l.Message == "PRessed action THROW");
    }

    [Fact]
    public void The_end_day_button_shows_and_hides()
    {
        using var hud = new HudWorld();
        hud.Manager.ShowEndDayButton(true);
        Assert.True(hud.Manager.ActionsScreen!.EndDayAction!.ActiveSelf);
        hud.Manager.ShowEndDayButton(false);
        Assert.False(hud.Manager.ActionsScreen.EndDayAction.ActiveSelf);
    }
}
