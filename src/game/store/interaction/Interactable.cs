using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>
/// Anything in the world the player can aim at and use: it names its default action and the actions it offers,
/// highlights itself with an outline while it is the focus, may need a long press, and runs its own action when used.
/// </summary>
public abstract partial class Interactable : Component, IUpdatable
{
    static readonly Rgba OutlineColour = new(0, 255, 0);
    const float OutlineWidth = 5f;

    public ActionType defaultAction { get; set; }
    public bool needOutline { get; set; } = true;
    public bool canInteractWithoutAim { get; set; }
    public bool autoLoseFocusOnInteraction { get; set; } = true;
    /// <summary>The action runs when the press is released rather than when it goes down.</summary>
    public bool interactionOnMouseUp { get; set; }

    public bool NeedOutline => needOutline;
    public bool CanInteractWithoutAim => canInteractWithoutAim;
    public bool AutoLoseFocusOnInteraction => autoLoseFocusOnInteraction;

    /// <summary>What the highlight outlines: the renderer's object and everything under it.</summary>
    public MeshRenderer? ToOutline { get; set; }
    protected Outline? outline;

    /// <summary>Set while this is the highlighted focus; a tap uses the object only while it is set.</summary>
    public bool ReadyForInteraction { get; set; }
    /// <summary>Off while the object must not be used.</summary>
    public bool CanInteract { get; set; } = true;
    /// <summary>Remove the outline when the highlight ends instead of switching it off.</summary>
    public bool DestroyOutlineEachTime { get; set; }

    /// <summary>Raised just before the object's own action runs.</summary>
    public event Action? OnInteractionDone;

    protected virtual void OnOutlineOn() { }
    protected virtual void OnOutlineOff() { }

    public void ShowOutline(bool flag)
    {
        ReadyForInteraction = flag;
        ShowOutlineImpl(flag);
    }

    public virtual void ShowOutlineImpl(bool flag)
    {
        if (!needOutline)
        {
            ReadyForInteraction = flag;
            return;
        }
        if (!outline.Exists()) FindOutlineImpl();
        if (DestroyOutlineEachTime)
        {
            if (!flag && outline.Exists())
            {
                outline!.Destroy();
                outline = null;
                OnOutlineOff();
            }
        }
        else if (outline.Exists())
        {
            outline!.Enabled = flag;
            if (flag) OnOutlineOn();
            else OnOutlineOff();
        }
        ReadyForInteraction = flag;
    }

    protected virtual void FindOutlineImpl()
    {
        if (!ToOutline.Exists()) return;
        var target = ToOutline!.Node;
        outline = target.GetComponent<Outline>()
                  ?? target.AddComponent(new Outline { Mode = OutlineMode.All, Colour = OutlineColour, Width = OutlineWidth });
    }

    /// <summary>The hint text while the object is held or focused; none by default.</summary>
    public virtual string? GetInfo(InteractionSystem context) => null;

    /// <summary>A tap on the object: its action at once, or on release for an object that acts on release.</summary>
    public virtual void OnInteraction(InteractionSystem context)
    {
        if (interactionOnMouseUp)
        {
            ReadyForInteraction = false;
            StartLongClickCheck();
            return;
        }
        OnInteractionDone?.Invoke();
        OnInteractionAction(context);
    }

    /// <summary>The object's own action.</summary>
    public abstract void OnInteractionAction(InteractionSystem context);

    public virtual ActionData? GetDefaultAction(InteractionSystem context) => context.GetAction(defaultAction);

    public virtual bool SupportsLongClick() => false;

    public virtual List<ActionData> GetAvailableActions(InteractionSystem context) =>
        GetDefaultAction(context) is { } action ? [action] : [];

    public virtual bool CanBeInteracted(InteractionSystem context) =>
        CanInteract && !checkingLongClick && !context.GetGrabbedObject().Exists();

    public virtual bool IsReadyForInteraction(InteractionSystem context) => ReadyForInteraction;

    /// <summary>Runs when a long press completes.</summary>
    public virtual void HandleLongClick() { }

    /// <summary>Whether the default action's hint shows while the object cannot be used but a long press still can.</summary>
    public virtual bool ShouldDisplayLongClickInteractionHint() => false;

    /// <summary>Runs when a long press ends before it completes.</summary>
    public virtual void LongClickEndBeforeFire(float heldFor) { }

    /// <summary>Raises the interaction event and runs the object's action at once.</summary>
    public void Interaction(InteractionSystem context)
    {
        OnInteractionDone?.Invoke();
        OnInteractionAction(context);
    }

    /// <summary>The per-frame step. Subclasses with a step of their own run this one too.</summary>
    public virtual void Update()
    {
        if (CanInteract) CheckLongClick();
    }
}
