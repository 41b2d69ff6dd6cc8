using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Content.Models;
using Quillvane.PelloranGame.Content.Models.Store;
using Quillvane.PelloranGame.Core.Utils;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The side wall that the store grows past: plaster and wainscot toward the room, brick toward the yard, with its
/// collider. Its node stands at z = 0 (the wall's room face); moving the node moves the whole wall.
/// </summary>
public static class MovableWall
{
    public static Node Build()
    {
        var solid = new BoxBounds(new Vector3(MinX - Wall, 0, -Wall), new Vector3(MaxX + Wall, Height, 0));
        var b = new MeshBuilder();
        // Faces rather than a box with a brick skin over it: a skin a little proud of a face shows through it where
        // the flank is seen edge-on from the street.
        float x0 = MinX - Wall, x1 = MaxX + Wall;
        // The plaster in cells for its shade and the lamps' light, from the wainscot's cap up: the boards hide the rest.
        var xs = StoreShell.Cuts(MinX, MaxX, 1f, 2f);
        var ys = StoreShell.Cuts(WainscotHeight, Height, 0.8f, 1.6f);
        for (int i = 0; i + 1 < xs.Length; i++)
            for (int j = 0; j + 1 < ys.Length; j++)
                b.Plane(new Vector3((xs[i] + xs[i + 1]) / 2, (ys[j] + ys[j + 1]) / 2, 0), new Vector2(xs[i + 1] - xs[i], ys[j + 1] - ys[j]), Vector3.UnitZ, Palette.Plaster);
        b.Plane(new Vector3((x0 + x1) / 2, FacadeTop / 2, -Wall), new Vector2(x1 - x0, FacadeTop), -Vector3.UnitZ, Palette.Brick.Scaled(0.95f));
        b.Plane(new Vector3(x0, FacadeTop / 2, -Wall / 2), new Vector2(Wall, FacadeTop), -Vector3.UnitX, Palette.Brick);
        b.Plane(new Vector3(x1, FacadeTop / 2, -Wall / 2), new Vector2(Wall, FacadeTop), Vector3.UnitX, Palette.Brick);
        StoreShell.WainscotRun(b, new Vector3(MinX, 0, 0), Vector3.UnitX, Vector3.UnitZ, MaxX - MinX, []);
        b.Box(new Vector3(0, Height - 0.06f, 0.045f), new Vector3(MaxX - MinX, 0.12f, 0.09f), Palette.Walnut.Scaled(0.9f));
        // The same shade in its corners wherever it stands: the floor, the ceiling and the two long walls are the same
        // at every position.
        b.BakeOcclusion([
            new(new Vector3(MinX - Wall, -0.3f, -1), new Vector3(MaxX + Wall, 0, 1)),
            new(new Vector3(MinX - Wall, Height, -1), new Vector3(MaxX + Wall, Height + 0.3f, 1)),
            new(new Vector3(MinX - Wall, 0, -1), new Vector3(MinX, Height, 1)),
            new(new Vector3(MaxX, 0, -1), new Vector3(MaxX + Wall, Height, 1)),
        ], reach: 1.1f, strength: 0.7f);
        // Things on the wall go with it as the store grows: it is the same wall, further out.
        b.Append(NoticeBoard.Body(), new Vector3(1.4f, 1.75f, 0.025f), new Vector3(0, 180, 0));
        b.Append(WallClock.Body(), new Vector3(-1.2f, 2.45f, 0.06f), new Vector3(0, 180, 0));
        // Outside, the flank is brick up to the height of the front, under its coping.
        b.Box(new Vector3((x0 + x1) / 2, FacadeTop + 0.05f, -Wall / 2), new Vector3(x1 - x0 + 0.1f, 0.12f, Wall + 0.1f), Palette.Plaster.Scaled(0.95f));

        var wall = new Node(StoreAnchors.MovableWall)
        {
            new MeshRenderer(b.WithoutFacesOutOfEyeLine().Build("Movable wall")),
            Collider(solid),
            NoticesWord(),
        };
        return wall;
    }

    // The notice board's header word goes with the board, in the player's language.
    static Node NoticesWord()
    {
        var word = WorldLettering.Painted("Notices word", "WORLD_NOTICES", NoticeBoard.Header);
        word.Transform.LocalPosition = new Vector3(1.4f, 1.75f, 0.025f);
        word.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        return word;
    }

    static Node Collider(BoxBounds bounds)
    {
        var node = new Node("Movable wall solid", PhysicsLayers.Walls) { new BoxCollider { Size = bounds.Size } };
        node.Transform.LocalPosition = bounds.Centre;
        return node;
    }

    /// <summary>An empty node marking one of the wall's places: with no enlargement, and after one.</summary>
    public static Node Marker(string name, Vector3 at)
    {
        var node = new Node(name);
        node.Transform.LocalPosition = at;
        return node;
    }
}
