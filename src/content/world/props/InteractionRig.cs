using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.UI;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery.Props;

/// <summary>
/// The player's hands and eyes set into the scene: the hand and the aim dot under the camera, the interaction system
/// aiming from it and driving the display, and the store's hub that the loose boxes lie under.
/// </summary>
public static class InteractionRig
{
    /// <summary>Puts the hand and aim under <paramref name="camera"/> and returns the system's node, ready to spawn.</summary>
    public static Node Build(Camera camera, MainUIManager hud, Node looseProps)
    {
        var hand = HandAndAim.Hand();
        var aim = HandAndAim.AimPoint();
        camera.Node.Add(hand);
        camera.Node.Add(aim);
        var system = new InteractionSystem
        {
            RayStart = camera.Transform, RayPoint = aim.Transform, PlayerCamera = camera, GrabPosition = hand.Transform,
            Hud = hud, CardboxParent = looseProps,
        };
        hud.ActionPerformer = system;
        return new Node("Interaction") { system };
    }
}
