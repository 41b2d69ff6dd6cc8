/*
 * Builds one store enlargement as a single hidden node. The section's Z range and its window range
 * give five wall boxes, and these boxes drive everything after: the plastered faces, the baked
 * shade, the removal of buried faces and the wall colliders. Opaque geometry gathers in one mesh
 * builder through the StoreShell helpers, while the glass gets a mesh and child node of its own.
 * Order matters inside the build, because only what is in the builder when the shade is baked
 * receives it.
 */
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
/// One enlargement of the store over the side yard: its plank floor, ceiling and beams, a shop window in the street
/// wall with the brick over it, the back wall, two lamps, and their colliders. Built hidden; the store shows it once
/// the enlargement is owned.
/// </summary>
public static class StoreSection
{
    /// <summary>
    /// Wall left at each end of the section, so the window is SectionLength less 1.2 wide and the
    /// street wall keeps a pier on either side.
    /// </summary>
    const float WindowInset = 0.6f;

    /// <summary>The section's shop window in the street wall, as a Z range.</summary>
    public static (float From, float To) Window(int section) => (SectionFrom(section) + WindowInset, SectionFrom(section) + SectionLength - WindowInset);

    public static Node Build(int section)
    {
        float z0 = SectionFrom(section), z1 = z0 + SectionLength;
        float mid = (z0 + z1) / 2;
        var window = Window(section);
        var walls = Walls(z0, z1, window);
        var lamps = new[] { new Vector3(-2.6f, Height, mid), new Vector3(2.6f, Height, mid) };

        var b = new MeshBuilder();
        StoreShell.Planks(b, z0, z1);
        StoreShell.Ceiling(b, z0, z1);
        // Plastered judges which faces look into the room from this point, so it is the section's
        // own middle; the overload without it uses the main room's.
        var centre = new Vector3(0, Height / 2, mid);
        foreach (var w in walls) StoreShell.Plastered(b, w, centre, walls);
        // Plastered leaves out room faces below the wainscot's height, so these two runs cover
        // what would otherwise be open. Neither wall has a door, hence no gaps.
        StoreShell.WainscotRun(b, new Vector3(MinX, 0, z0), Vector3.UnitZ, Vector3.UnitX, SectionLength, []);
        StoreShell.WainscotRun(b, new Vector3(MaxX, 0, z0), Vector3.UnitZ, -Vector3.UnitX, SectionLength, []);
        StoreShell.WindowCasing(b, window.From, window.To);
        var beams = new List<BoxBounds>
        {
            Beam(b, new Vector3(0, Height - 0.11f, mid), new Vector3(MaxX - MinX, 0.22f, 0.2f), 0.025f, Palette.Walnut),
        };
        // Each centre lies half the beam's height below the ceiling (0.06 for 0.12), so the tops
        // meet it.
        foreach (var x in new[] { -4.2f, 4.2f })
            beams.Add(Beam(b, new Vector3(x, Height - 0.06f, mid), new Vector3(0.16f, 0.12f, SectionLength), 0.02f, Palette.Walnut.Scaled(0.9f)));
        // Mouldings along both walls; they are not added to the beams, so they take baked shade
        // but cast none.
        foreach (var x in new[] { MinX + 0.045f, MaxX - 0.045f })
            b.Box(new Vector3(x, Height - 0.06f, mid), new Vector3(0.09f, 0.12f, SectionLength), Palette.Walnut.Scaled(0.9f));
        // The ceiling slab runs 1 past both ends here, unlike its collider below. Brick and lamps
        // are added afterwards and so stay out of the bake.
        b.BakeOcclusion([.. walls, .. beams, new(new Vector3(MinX - Wall, Height, z0 - 1), new Vector3(MaxX + Wall, Height + 0.3f, z1 + 1))], reach: 1.1f, strength: 0.7f);
        StoreShell.FrontBrick(b, z0, z1);
        var lamp = PendantLamp.Body();
        foreach (var p in lamps) b.Append(lamp, p);

        var glass = new MeshBuilder();
        // Two panes, 0.02 either side of the wall's middle, one facing the room and one the
        // street.
        foreach (var side in new[] { 1f, -1f })
            glass.Plane(new Vector3(MinX - Wall / 2 + 0.02f * side, (SillHeight + WindowTop) / 2, (window.From + window.To) / 2),
                new Vector2(window.To - window.From, WindowTop - SillHeight), Vector3.UnitX * side, Glazing.Tint);

        var node = new Node($"Section {section + 1}")
        {
            new MeshRenderer(b.WithoutBuriedFaces(walls).WithoutFacesTurnedFromEveryEye().Build($"Section {section + 1}")),
            new SectionLamps { Positions = lamps },
            new Node("Glass") { Glazing.Renderer(glass.Build($"Section {section + 1} glass")) },
        };
        int i = 0;
        foreach (var w in walls) node.Add(Solid($"Wall {i++}", w, PhysicsLayers.Walls));
        // Fills the opening the wall boxes leave between sill and window top, so the glass is
        // solid too.
        node.Add(Solid("Window", new BoxBounds(new Vector3(MinX - Wall, SillHeight, window.From), new Vector3(MinX, WindowTop, window.To)), PhysicsLayers.Walls));
        foreach (var p in lamps) node.Add(Solid("Lamp shade", PendantLamp.ShadeBounds(p), 0));
        node.Add(Solid("Ceiling", new BoxBounds(new Vector3(MinX - Wall, Height, z0), new Vector3(MaxX + Wall, Height + 0.3f, z1)), PhysicsLayers.Ceiling));
        node.SetActive(false);
        return node;
    }

    // The street wall round its window, and the back wall.
    static List<BoxBounds> Walls(float z0, float z1, (float From, float To) window) =>
    [
        StoreShell.StreetWall(z0, window.From, 0, Height),
        StoreShell.StreetWall(window.From, window.To, 0, SillHeight),
        StoreShell.StreetWall(window.From, window.To, WindowTop, Height),
        StoreShell.StreetWall(window.To, z1, 0, Height),
        new(new Vector3(MaxX, 0, z0), new Vector3(MaxX + Wall, Height, z1)),
    ];

    /// <summary>
    /// Returns the plain box, ignoring the bevel, for use as an occluder in the bake.
    /// </summary>
    static BoxBounds Beam(MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Rgba colour)
    {
        b.BevelledBox(centre, size, bevel, colour);
        return BoxBounds.FromCentre(centre, size);
    }

    /// <summary>
    /// The collider carries only the size and the node the position, so the bounds must be in the
    /// coordinates of the node it is added to.
    /// </summary>
    public static Node Solid(string name, BoxBounds bounds, int layer)
    {
        var node = new Node(name, layer) { new BoxCollider { Size = bounds.Size } };
        node.Transform.LocalPosition = bounds.Centre;
        return node;
    }
}
