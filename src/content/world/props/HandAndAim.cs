using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Scenery.Props;

/// <summary>What rides with the player's camera: the hand that holds things and the aim dot in the middle of the view.</summary>
public static class HandAndAim
{
    public const string HandName = "Hand";
    public const string AimName = "Aim point";

    /// <summary>Low and ahead, so a held box fills the lower middle of the view without hiding what is aimed at.</summary>
    public static readonly Vector3 HandPosition = new(0.05f, -0.46f, 1.05f);
    const float AimDistance = 1f;

    public static Node Hand()
    {
        var hand = new Node(HandName);
        hand.Transform.LocalPosition = HandPosition;
        return hand;
    }

    /// <summary>A small pale dot a metre ahead, drawn over the scene so nothing hides it.</summary>
    public static Node AimPoint()
    {
        var b = new MeshBuilder();
        // A pale dot on a dark rim just behind it, so it reads on a light wall and a dark floor alike; both faces,
        // turned up to face along the view.
        foreach (float pitch in new[] { -90f, 90f })
        {
            b.Append(new MeshBuilder().Disk(Vector3.Zero, 0.0045f, 12, Palette.Paper), Vector3.Zero, new Vector3(pitch, 0, 0));
            b.Append(new MeshBuilder().Disk(Vector3.Zero, 0.0065f, 12, Palette.Ink), new Vector3(0, 0, 0.0004f), new Vector3(pitch, 0, 0));
        }
        var dot = new Node(AimName) { new MeshRenderer(b.Build("Aim dot")) { Overlay = true } };
        dot.Transform.LocalPosition = new Vector3(0, 0, AimDistance);
        return dot;
    }
}
