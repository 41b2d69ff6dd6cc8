namespace Quillvane.PelloranGame.Core.Data;

/// <summary>Pairs an action with the localization key of its button label ("ACTION_" + the action's name).</summary>
public sealed class ActionData(ActionType actionType, string actionName)
{
    public ActionType actionType { get; } = actionType;
    public string actionName { get; } = actionName;

    public static ActionData For(ActionType type) => new(type, "ACTION_" + type);
}
