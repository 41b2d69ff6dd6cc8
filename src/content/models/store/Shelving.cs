/*
 * Builds meshes for store furniture out of plain boxes, each call returning a new MeshBuilder. The
 * wall unit and gondola stand on the floor with the origin under their centre, while the gun rack
 * is centred on its board for hanging. The two shelf units pass their main boards through Part,
 * which collects bounds alongside the geometry, and hand that list to BakeOcclusion once
 * everything has been added.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>Empty shelving waiting for stock: a pine wall unit and a double-sided gondola in green steel.</summary>
public static class Shelving
{
    /// <summary>
    /// Board sizes follow from this, but the shelf heights in WallUnit are fixed numbers, so a new
    /// height means changing those too.
    /// </summary>
    public static readonly Vector3 WallUnitSize = new(1.8f, 2.0f, 0.45f);

    /// <summary>A pine wall unit of four shelves with a walnut back; its back is on +Z.</summary>
    public static MeshBuilder WallUnit()
    {
        var s = WallUnitSize;
        var b = new MeshBuilder();
        var boards = new List<BoxBounds>();
        b.ContactShadow(Vector3.Zero, new Vector2(s.X, s.Z), 0.2f, Palette.Pine, 0.4f);
        Part(b, boards, new Vector3(0, s.Y / 2, s.Z / 2 - 0.01f), new Vector3(s.X - 0.04f, s.Y - 0.04f, 0.02f), Palette.Walnut.Scaled(0.85f));
        foreach (var sx in new[] { -1f, 1f })
            Part(b, boards, new Vector3(sx * (s.X / 2 - 0.02f), s.Y / 2, 0), new Vector3(0.04f, s.Y, s.Z), Palette.Pine.Scaled(0.95f));
        Part(b, boards, new Vector3(0, 0.06f, -s.Z / 2 + 0.01f), new Vector3(s.X - 0.08f, 0.12f, 0.02f), Palette.Pine.Scaled(0.8f));
        // Five boards make four shelves and the top, whose upper face at 1.995 stays just under
        // the sides' 2.0. The width is the clear gap between the two 0.04 sides, and the depth
        // runs 5 mm into the back panel.
        foreach (var y in new[] { 0.13f, 0.6f, 1.07f, 1.54f, 1.98f })
            Part(b, boards, new Vector3(0, y, 0), new Vector3(s.X - 0.08f, 0.03f, s.Z - 0.03f), Palette.Pine);
        b.BakeUndersides(0.7f);
        b.BakeOcclusion(boards, reach: 0.6f, strength: 0.6f);
        return b;
    }

    public static readonly Vector3 GondolaSize = new(2.4f, 1.5f, 0.9f);

    /// <summary>A free-standing double-sided gondola: a pegboard spine, three shelves each side, a kick base.</summary>
    public static MeshBuilder Gondola()
    {
        var s = GondolaSize;
        var steel = Palette.ForestGreen.Scaled(0.9f);
        var b = new MeshBuilder();
        var boards = new List<BoxBounds>();
        b.ContactShadow(Vector3.Zero, new Vector2(s.X, s.Z), 0.22f, Palette.Pine, 0.45f);
        Part(b, boards, new Vector3(0, 0.07f, 0), new Vector3(s.X - 0.04f, 0.14f, s.Z - 0.04f), steel.Scaled(0.8f));
        Part(b, boards, new Vector3(0, s.Y / 2 + 0.07f, 0), new Vector3(s.X - 0.1f, s.Y - 0.14f, 0.04f), Palette.Paper.Scaled(0.92f));
        foreach (var x in new[] { -s.X / 2 + 0.03f, 0f, s.X / 2 - 0.03f })
            Part(b, boards, new Vector3(x, s.Y / 2, 0), new Vector3(0.05f, s.Y, 0.07f), steel);
        // Pegboard holes read as a grid of dark dots.
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 22; col++)
                foreach (var sz in new[] { -1f, 1f })
                    b.Plane(new Vector3(-1.05f + col * 0.1f, 0.75f + row * 0.14f, sz * 0.0205f), new Vector2(0.014f, 0.014f), new Vector3(0, 0, sz), Palette.Gunmetal);
        foreach (var sz in new[] { -1f, 1f })
            foreach (var y in new[] { 0.16f, 0.6f, 1.02f })
            {
                // Centred at a quarter of the depth, 0.225, and 0.39 deep, a shelf spans 0.03 to
                // 0.42 from the middle: clear of the spine's face at 0.02, but let into the posts,
                // which reach 0.035.
                Part(b, boards, new Vector3(0, y, sz * s.Z / 4), new Vector3(s.X - 0.08f, 0.025f, s.Z / 2 - 0.06f), Palette.Pine);
                b.Box(new Vector3(0, y - 0.02f, sz * (s.Z / 2 - 0.035f)), new Vector3(s.X - 0.08f, 0.05f, 0.01f), Palette.Paper);
            }
        // The cap rail tops out at 1.525, slightly above GondolaSize.Y, and is not among the
        // occluders.
        b.Box(new Vector3(0, s.Y + 0.01f, 0), new Vector3(s.X, 0.03f, 0.1f), steel);
        b.BakeUndersides(0.7f);
        b.BakeOcclusion(boards, reach: 0.6f, strength: 0.6f);
        return b;
    }

    /// <summary>A walnut gun rack for the wall: a green felt board with five pairs of brass-capped pegs, face to -Z.</summary>
    public static MeshBuilder GunRack()
    {
        var b = new MeshBuilder();
        b.BevelledBox(Vector3.Zero, new Vector3(1.6f, 1.1f, 0.05f), 0.02f, Palette.Walnut);
        b.Box(new Vector3(0, 0, -0.026f), new Vector3(1.44f, 0.94f, 0.004f), Palette.ForestGreen.Scaled(0.8f));
        var peg = new MeshBuilder().BoxOnFloor(Vector3.Zero, new Vector3(0.026f, 0.12f, 0.026f), Palette.Walnut.Scaled(1.15f));
        peg.BoxOnFloor(new Vector3(0, 0.12f, 0), new Vector3(0.05f, 0.02f, 0.05f), Palette.Brass);
        // The peg is modelled upright; the later -90 degree turn about X sends +Y to -Z and +Z to
        // +Y, so this piece becomes an upward stop just behind the brass cap.
        peg.Box(new Vector3(0, 0.11f, 0.02f), new Vector3(0.02f, 0.02f, 0.04f), Palette.Walnut.Scaled(1.15f));
        for (int i = 0; i < 5; i++)
            foreach (var y in new[] { 0.3f, -0.2f })
                b.Append(peg, new Vector3(-0.6f + i * 0.3f, y, -0.03f), new Vector3(-90, 0, 0));
        b.Box(new Vector3(0, 0.62f, -0.02f), new Vector3(1.7f, 0.14f, 0.08f), Palette.Walnut.Scaled(0.9f));
        b.BakeUndersides(0.7f);
        return b;
    }

    /// <summary>
    /// Draws a box and records its bounds from the same centre and size, so occluder and geometry
    /// agree. Boxes added straight to the builder cast no baked occlusion through this list.
    /// </summary>
    static void Part(MeshBuilder b, List<BoxBounds> boards, Vector3 centre, Vector3 size, Rgba colour)
    {
        b.Box(centre, size, colour);
        boards.Add(BoxBounds.FromCentre(centre, size));
    }
}
