/*
 * Checks that ActionData hands out its actionType and actionName fields through properties, and
 * that ActionName gives "Pick up" when no name was set, as with TRASH here.
 */
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Tests.Data;

public class ActionDataTests
{
    [Fact]
    public void An_action_asset_is_read_through_its_verb_and_label_key_and_labels_pick_up_unless_told()
    {
        var price = new ActionData { actionType = ActionType.SET_PRICE, actionName = "ACTION_SET_PRICE" };
        var unnamed = new ActionData { actionType = ActionType.TRASH };

        Assert.Equal((ActionType.SET_PRICE, "ACTION_SET_PRICE"), (price.ActionType, price.ActionName));
        Assert.Equal((ActionType.TRASH, "Pick up"), (unnamed.ActionType, unnamed.ActionName));
    }
}
