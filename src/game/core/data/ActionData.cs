namespace Quillvane.PelloranGame.Core.Data;

/// <summary>
/// Pairs an action with the localization key of its button label and of its hint ("ACTION_" + the action's name for
/// the interaction system's own assets). The fields are the asset's data; readers go through the properties.
/// </summary>
public sealed class ActionData
{
    public ActionData() { }

    public ActionData(ActionType actionType, string actionName)
    {
        this.actionType = actionType;
        this.actionName = actionName;
    }

    public ActionType actionType { get; init; }
    public string actionName { get; init; } = "Pick up";

    public ActionType ActionType => actionType;
    public string ActionName => actionName;

    public static ActionData For(ActionType type) => new(type, "ACTION_" + type);
}
