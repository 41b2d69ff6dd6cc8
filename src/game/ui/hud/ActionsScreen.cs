using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>The in-game display: the row of action buttons for what the player aims at, and the end-of-day button.</summary>
public sealed class ActionsScreen : BaseUIScreen
{
    static readonly WorldStatic<Action?> onEveryShow = new();

    /// <summary>Raised each time a list of actions has been shown.</summary>
    public static event Action? OnEveryShow { add => onEveryShow.Value += value; remove => onEveryShow.Value -= value; }

    public Node? ActionContainer { get; set; }
    /// <summary>The fixed set of buttons, in the order actions fill them.</summary>
    public ActionButton[] ActionButtons { get; set; } = [];
    public Node? EndDayAction { get; set; }

    /// <summary>Fills the buttons in order with the actions; no list hides the row. Actions beyond the buttons are not shown.</summary>
    public void ShowActions(IReadOnlyList<ActionData>? actions)
    {
        if (actions == null)
        {
            ActionContainer?.SetActive(false);
            return;
        }
        ActionContainer?.SetActive(true);
        for (int i = 0; i < ActionButtons.Length; i++)
        {
            var button = ActionButtons[i];
            bool used = i < actions.Count;
            button.Node.SetActive(used);
            if (used) button.Init(actions[i]);
        }
        onEveryShow.In(World)?.Invoke();
    }

    public void ShowEndDay(bool show) => EndDayAction?.SetActive(show);
}
