/*
 * Times a press frame by frame: StartLongClickCheck arms it, and Update, while CanInteract is set,
 * steps CheckLongClick until a release, a drag or completion disarms it.
 */
using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.PelloranGame.Store.Interaction;

// The long press: held long enough it fires; released early or dragged away it ends without firing.
public abstract partial class Interactable
{
    protected bool checkingLongClick;
    protected float clickTime;
    public float longClickTime { get; set; } = 1.5f;
    protected Vector2 startClickPos;

    public void StartLongClickCheck()
    {
        clickTime = 0f;
        checkingLongClick = true;
        if (SupportsLongClick()) InteractionSystem.Instance?.Hud?.StartLongClick();
        startClickPos = World.Input.PointerPosition;
    }

    void CheckLongClick()
    {
        if (!checkingLongClick) return;
        var input = World.Input;
        // Tested before the drag and the time, so a release in the frame that would reach
        // longClickTime still counts as early.
        if (ReleasedThisFrame(input))
        {
            checkingLongClick = false;
            // A release at the first check finds clickTime still zero, so without
            // interactionOnMouseUp it ends with no callback.
            if (interactionOnMouseUp)
            {
                if (InteractionSystem.Instance is { } context) Interaction(context);
            }
            else if (clickTime > 0f && clickTime < longClickTime) LongClickEndBeforeFire(clickTime);
            return;
        }
        var hud = InteractionSystem.Instance?.Hud;
        if (Vector2.Distance(input.PointerPosition, startClickPos) > InteractionSystem.PressScope)
        {
            checkingLongClick = false;
            hud?.EndLongClick();
            LongClickEndBeforeFire(clickTime);
            return;
        }
        clickTime += World.Time.DeltaTime;
        if (clickTime < longClickTime)
        {
            // Progress stays below 1 here: 0.6 s held of the default 1.5 s gives 0.4.
            hud?.UpdateLongClick(clickTime / longClickTime);
            return;
        }
        // Disarmed before the handler runs, so one press fires once and a check the handler starts
        // is kept.
        checkingLongClick = false;
        hud?.EndLongClick();
        HandleLongClick();
    }

    static bool ReleasedThisFrame(InputState input)
    {
        var events = input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
            if (events[i] is { Phase: PointerPhase.Up, Button: 0 }) return true;
        return false;
    }
}
