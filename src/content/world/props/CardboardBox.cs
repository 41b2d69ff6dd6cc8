using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;

namespace Quillvane.PelloranGame.Content.Scenery.Props;

/// <summary>An empty shipping box, taped shut, that the player can pick up, carry and throw.</summary>
public static class CardboardBox
{
    public static readonly Vector3 Size = new(0.5f, 0.36f, 0.4f);
    static readonly Rgba Tape = Rgba.Hex("#B98A4E");
    static readonly Rgba Seam = Palette.Cardboard.Scaled(0.78f);
    static readonly Rgba Label = Palette.Paper;

    /// <summary>The box's model, centred on its middle so that the hand holds it there.</summary>
    public static MeshBuilder Model()
    {
        var b = new MeshBuilder();
        b.BevelledBox(Vector3.Zero, Size, 0.012f, Palette.Cardboard);
        float top = Size.Y / 2 + 0.001f;
        // The flaps meet along the middle of the lid, and the tape runs over the seam and down both ends.
        b.Plane(new Vector3(0, top, 0), new Vector2(Size.X - 0.03f, 0.004f), Vector3.UnitY, Seam);
        b.Plane(new Vector3(0, top + 0.0005f, 0), new Vector2(0.06f, Size.Z - 0.01f), Vector3.UnitY, Tape);
        foreach (var side in new[] { 1f, -1f })
        {
            var end = new Vector3(0, Size.Y / 2 - 0.06f, side * (Size.Z / 2 + 0.001f));
            b.Plane(end, new Vector2(0.06f, 0.12f), Vector3.UnitZ * side, Tape);
        }
        b.Plane(new Vector3(Size.X / 2 + 0.001f, -0.02f, 0.05f), new Vector2(0.16f, 0.1f), Vector3.UnitX, Label);
        b.Plane(new Vector3(Size.X / 2 + 0.0015f, -0.005f, 0.05f), new Vector2(0.12f, 0.012f), Vector3.UnitX, Palette.Ink);
        b.Plane(new Vector3(Size.X / 2 + 0.0015f, -0.035f, 0.05f), new Vector2(0.08f, 0.01f), Vector3.UnitX, Palette.Ink);
        b.BakeUndersides(0.75f, -Size.Y / 2);
        return b;
    }

    /// <summary>A box at rest on the floor, with its bottom at <paramref name="footPosition"/>.</summary>
    public static Node Build(Vector3 footPosition, float yaw)
    {
        var renderer = new MeshRenderer(Model().Build("Cardboard box"));
        var node = new Node("Cardboard box", InteractionLayers.Interactable)
        {
            renderer,
            new BoxCollider { Size = Size },
            new RigidBody { Mass = 1.5f, Ccd = true },
            new LooseProp { defaultAction = ActionType.PICK_UP, ToOutline = renderer },
        };
        node.Transform.LocalPosition = footPosition + new Vector3(0, Size.Y / 2, 0);
        node.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return node;
    }
}
