using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Core.Utils;

namespace Quillvane.PelloranGame.Store.Interaction;

// Taps on the world: a press uses the focus when it lands on it, or an object that needs no aim.
public sealed partial class InteractionSystem
{
    void TapCheck()
    {
        var events = World.Input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Button != 0) continue;
            if (e.Phase == PointerPhase.Down) Tap(e.Position);
            else if (e.Phase == PointerPhase.Up) Hud?.EndLongClick();
        }
    }

    void Tap(Vector2 at)
    {
        if (Utils.IsInputOverUI()) return;
        if (AimCamera is not { } camera) return;
        var ray = camera.ScreenPointToRay(new Vector3(at, 0f));
        var physics = PhysicsSystem.Of(World);
        if (Focus is { } focus)
        {
            World.Log.Info("Perform interact on interactable!");
            if (!physics.Raycast(ray.Origin, ray.Direction, InteractionDistance, InteractionLayerMask, out var hit)) return;
            if (hit.Collider.GetComponentInParent<Interactable>() != focus) return;
            World.Log.Info("Has proper object!");
            if (!focus.CanBeInteracted(this) || !focus.IsReadyForInteraction(this)) return;
            World.Log.Info("Ready for interaction");
            // A focus that is kept loses its label before it acts, so whatever its action puts on the line stays.
            if (!focus.AutoLoseFocusOnInteraction) HideInteractionInfo();
            focus.OnInteraction(this);
            HighlightOff(focus);
            if (focus.AutoLoseFocusOnInteraction) toInteract = null;
            return;
        }
        if (GetGrabbedObject() != null) return;
        if (!physics.Raycast(ray.Origin, ray.Direction, InteractionDistance, InteractionLayerMask, out var free)) return;
        if (free.Collider.GetComponentInParent<Interactable>() is not { CanInteractWithoutAim: true } target) return;
        target.OnInteraction(this);
        HighlightOff(target);
    }
}
