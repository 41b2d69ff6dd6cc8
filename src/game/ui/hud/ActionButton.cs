using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI.Hud;

/// <summary>One on-screen action button: the action's label in the player's language, and a tap that performs it.</summary>
public sealed class ActionButton : Component
{
    static readonly WorldStatic<Action<ActionType>?> clicked = new();

    /// <summary>Raised after a button's action was handed on, with the action pressed.</summary>
    public static event Action<ActionType>? Clicked { add => clicked.Value += value; remove => clicked.Value -= value; }

    KeyedText? localizedAction;

    public Label? ActionName { get; set; }
    public ActionData? CurrentAction { get; set; }

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button) button.OnClick += PerformAction;
    }

    protected override void OnEnable() => localizedAction?.Bind();
    protected override void OnDisable() => localizedAction?.Unbind();

    /// <summary>Shows this action: the label follows its localized name, now and after language changes.</summary>
    public void Init(ActionData action)
    {
        CurrentAction = action;
        localizedAction?.Unbind();
        localizedAction = new KeyedText(Manager?.Strings ?? KeyStrings.Instance, action.ActionName, ChangedValue);
        localizedAction.Bind();
    }

    public void ChangedValue(string text)
    {
        if (ActionName != null) ActionName.Text = text;
    }

    public void PerformAction()
    {
        if (CurrentAction is not { } action) return;
        World.Log.Info("PRessed action " + action.ActionType);
        Manager?.ActionPerformer?.PerformAction(action.ActionType);
        clicked.In(World)?.Invoke(action.ActionType);
    }

    MainUIManager? Manager => GetComponentInParent<MainUIManager>();
}
