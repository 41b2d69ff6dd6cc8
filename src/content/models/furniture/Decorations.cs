/*
 * Builds the meshes of five decorations from code, in palette colours. Each property makes a new
 * GoodsModel on every read, handing Fixture.Of a name, a build function, a shadow footprint and
 * sometimes a feather. The name also keys Fixture's shadow cache, so a reused name would get the
 * first piece's shadow. Only the bench gathers occluders and has its shade baked; the others
 * return their builder without that step.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.PelloranGame.Content.Models.Goods;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;

namespace Quillvane.PelloranGame.Content.Models.Furniture;

/// <summary>The things that make the store homely: a fern, a deer mount, a bench, crossed paddles and a rug.</summary>
public static class Decorations
{
    static readonly Rgba Terracotta = Palette.Brick.Scaled(1.1f);

    /// <summary>
    /// The shadow's 0.34 square lies between the pot's base, 0.28 across, and its rim, 0.4 across;
    /// the fronds are not counted.
    /// </summary>
    public static GoodsModel PottedFern => Fixture.Of("deco_potted_fern", () =>
    {
        var b = new MeshBuilder();
        b.Lathe([new(0f, 0f), new(0.14f, 0f), new(0.18f, 0.3f), new(0.2f, 0.31f), new(0.2f, 0.36f), new(0.17f, 0.36f), new(0.165f, 0.33f)], 12, Terracotta);
        // The soil's radius is a hair over the 0.165 where the pot's profile ends at the same
        // height, and both have 12 sides, so no gap shows round it.
        b.Disk(new Vector3(0, 0.33f, 0), 0.166f, 12, Palette.Walnut.Scaled(0.6f));
        // Fronds: tapering leaves that rise from the soil and arch over, each turned its own way round the pot.
        var frond = Goods.Bows.Strip([new(0f, 0f), new(0.15f, 0.22f), new(0.32f, 0.32f), new(0.48f, 0.28f), new(0.58f, 0.18f)], 0.045f, 0.01f);
        for (int i = 0; i < 9; i++)
        {
            // Nine steps of 40 degrees fill the circle. Jitter adds at most 13 either way, so
            // neighbours stay at least 14 degrees apart.
            float yaw = i * 40f + 13f * Palette.Jitter(i, 3);
            var shade = Palette.Leaf.Scaled(0.85f + 0.2f * (i % 3) / 2f);
            var leaf = new MeshBuilder().Extrude(frond, 0.012f, shade);
            // Sizes run from 0.6 to 1. The different second argument to Jitter keeps size from
            // following yaw, and the depth scale of 1 below keeps each leaf equally thick.
            float scale = 0.8f + 0.2f * Palette.Jitter(i, 5);
            b.Append(leaf, new Vector3(0, 0.33f, 0), new Vector3(0, yaw, 0), new Vector3(scale, scale, 1));
        }
        return b;
    }, new(0.34f, 0.34f), 0.12f);

    /// <summary>
    /// Hung on a wall, it passes a tiny footprint and feather in place of the default 0.18 spread.
    /// </summary>
    public static GoodsModel DeerMount => Fixture.Of("deco_deer_mount", () =>
    {
        var b = new MeshBuilder();
        // Shield-shaped walnut plaque, hung with its face to -Z; the head comes out of it towards -Z.
        var shield = new Vector2[] { new(-0.2f, 0.5f), new(0.2f, 0.5f), new(0.22f, 0.3f), new(0.12f, 0.08f), new(0, 0f), new(-0.12f, 0.08f), new(-0.22f, 0.3f) };
        b.Extrude(shield, 0.04f, Palette.Walnut, bevel: 0.012f);
        var fur = Palette.Walnut.Scaled(1.35f);
        Turned(b, new Vector3(0, 0.25f, -0.01f), new Vector3(0, 0.5f, -1f), [new(0.11f, 0f), new(0.09f, 0.14f), new(0.075f, 0.2f), new(0f, 0.22f)], 8, fur);
        // The head starts near the neck's upper end and slopes down and forward. Nose, eyes, ears
        // and antlers have their own fixed coordinates, so they must be moved along with it.
        Turned(b, new Vector3(0, 0.38f, -0.16f), new Vector3(0, -0.45f, -1f), [new(0.0f, -0.02f), new(0.07f, 0f), new(0.06f, 0.12f), new(0.035f, 0.2f), new(0f, 0.22f)], 8, fur.Scaled(1.05f));
        b.Box(new Vector3(0, 0.29f, -0.375f), new Vector3(0.04f, 0.03f, 0.02f), Palette.Ink);
        b.Plane(new Vector3(0, 0.3f, -0.28f), new Vector2(0.06f, 0.08f), new Vector3(0, 1, -0.3f), Palette.Bone);
        foreach (var sx in new[] { -1f, 1f })
        {
            b.Box(new Vector3(sx * 0.06f, 0.38f, -0.24f), new Vector3(0.012f, 0.016f, 0.016f), Palette.Ink);
            // The outline points to +X, so the left ear takes a half turn about Y to point the
            // other way.
            b.Append(new MeshBuilder().Extrude([new(0f, 0f), new(0.1f, 0.03f), new(0.11f, 0.06f), new(0.02f, 0.04f)], 0.01f, fur.Scaled(0.9f)),
                new Vector3(sx * 0.05f, 0.44f, -0.14f), new Vector3(0, sx > 0 ? 0 : 180, sx * 20f));
            // Antlers: a beam sweeping up and out with three tines.
            var root = new Vector3(sx * 0.035f, 0.46f, -0.15f);
            // Each point builds on the last: on the right x goes 0.035, 0.155, 0.235, 0.215, so
            // the beam spreads and then curls in, ending at y 0.88.
            var p1 = root + new Vector3(sx * 0.12f, 0.12f, 0.02f);
            var p2 = p1 + new Vector3(sx * 0.08f, 0.16f, 0.03f);
            var p3 = p2 + new Vector3(sx * -0.02f, 0.14f, 0f);
            Rod(b, root, p1, 0.014f, 5, Palette.Bone);
            Rod(b, p1, p2, 0.012f, 5, Palette.Bone);
            Rod(b, p2, p3, 0.009f, 5, Palette.Bone);
            // The side tines start at the beam's joints, p1 and p2, and so follow if those move.
            Rod(b, p1, p1 + new Vector3(sx * -0.02f, 0.1f, -0.05f), 0.008f, 4, Palette.Bone);
            Rod(b, p2, p2 + new Vector3(sx * -0.06f, 0.08f, -0.03f), 0.007f, 4, Palette.Bone);
        }
        return b;
    }, new(0.1f, 0.1f), 0.01f);

    public static GoodsModel Bench => Fixture.Of("deco_bench", () =>
    {
        var b = new MeshBuilder();
        var occ = new List<BoxBounds>();
        for (int i = 0; i < 4; i++)
            Fixture.Part(b, occ, new Vector3(0, 0.43f, -0.15f + i * 0.1f), new Vector3(1.3f, 0.035f, 0.085f), Palette.Pine.Scaled(0.94f + 0.06f * Palette.Jitter(i, 8)));
        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sz in new[] { -1f, 1f })
                Fixture.Part(b, occ, new Vector3(sx * 0.55f, 0.205f, sz * 0.15f), new Vector3(0.06f, 0.41f, 0.06f), Palette.Walnut);
            Fixture.Part(b, occ, new Vector3(sx * 0.55f, 0.12f, 0), new Vector3(0.04f, 0.05f, 0.3f), Palette.Walnut);
        }
        // Its ends at x ±0.53 just meet the inner faces of the cross rails, which are 0.04 wide
        // and centred on ±0.55.
        Fixture.Part(b, occ, new Vector3(0, 0.12f, 0), new Vector3(1.06f, 0.05f, 0.04f), Palette.Walnut);
        // Baking comes last because it needs every part's box in occ to shade and to find buried
        // faces.
        return Fixture.Baked(b, occ);
    }, new(1.3f, 0.4f));

    public static GoodsModel CanoePaddles => Fixture.Of("deco_canoe_paddles", () =>
    {
        var b = new MeshBuilder();
        // Crossed at the shafts, over a walnut bracket on the wall.
        const float cross = 0.62f;
        b.BevelledBox(new Vector3(0, cross, 0.02f), new Vector3(0.26f, 0.1f, 0.03f), 0.01f, Palette.Walnut);
        // A paddle: grip, shaft and a long rounded blade, in the wall's plane.
        var paddle = new Vector2[]
        {
            new(-0.05f, 1.2f), new(0.05f, 1.2f), new(0.05f, 1.17f), new(0.016f, 1.15f), new(0.016f, 0.55f), new(0.07f, 0.48f),
            new(0.085f, 0.25f), new(0.07f, 0.06f), new(0f, 0f), new(-0.07f, 0.06f), new(-0.085f, 0.25f), new(-0.07f, 0.48f),
            new(-0.016f, 0.55f), new(-0.016f, 1.15f), new(-0.05f, 1.17f),
        };
        var colours = new[] { Palette.Pine, Palette.ForestGreen.Scaled(1.2f) };
        for (int i = 0; i < 2; i++)
        {
            var p = new MeshBuilder().Extrude(paddle, 0.02f, colours[i], 0.005f, sideColour: Palette.Pine.Scaled(0.85f));
            p.Plane(new Vector3(0, 0.3f, -0.0101f), new Vector2(0.12f, 0.03f), -Vector3.UnitZ, Palette.Paper);
            // Brings the shaft's middle, y 0.85, to the origin, so the turn below pivots at the
            // crossing and not at the blade's tip.
            var turned = new MeshBuilder().Append(p, new Vector3(0, -0.85f, 0), default);
            // Paddles 0.02 thick sit 0.021 apart in depth, so they cross without cutting into each
            // other.
            b.Append(turned, new Vector3(0, cross, -0.01f - i * 0.021f), new Vector3(0, 0, i == 0 ? 28 : -28));
        }
        // Until here the blade tips hang below zero, at about 0.62 - 0.85 × cos 28° = -0.13.
        return Grounded(b);
    }, new(0.1f, 0.1f), 0.01f);

    public static GoodsModel Rug => Fixture.Of("deco_rug", () =>
    {
        var b = new MeshBuilder();
        var size = new Vector3(2.0f, 0.012f, 1.3f);
        b.BoxOnFloor(Vector3.Zero, size, Palette.Brick.Scaled(0.9f));
        // Each layer lies 0.0005 above the one beneath, so the overlapping faces don't flicker;
        // the diamonds go on top at 0.002.
        b.Plane(new Vector3(0, size.Y + 0.0005f, 0), new Vector2(1.8f, 1.1f), Vector3.UnitY, Palette.ForestGreen);
        b.Plane(new Vector3(0, size.Y + 0.001f, 0), new Vector2(1.6f, 0.9f), Vector3.UnitY, Palette.Bone.Scaled(0.9f));
        b.Plane(new Vector3(0, size.Y + 0.0015f, 0), new Vector2(1.5f, 0.8f), Vector3.UnitY, Palette.ForestGreen.Scaled(1.1f));
        // A row of pine diamonds down the middle, and a fringe at each end.
        for (int i = 0; i < 5; i++)
        {
            var c = new Vector3(-0.56f + i * 0.28f, size.Y + 0.002f, 0);
            var diamond = new MeshBuilder().Polygon([new(0f, -0.2f), new(0.11f, 0f), new(0f, 0.2f), new(-0.11f, 0f)], i % 2 == 0 ? Palette.Pine : Palette.Accent);
            // The diamond is outlined in X and Y; the 90 degree pitch lays it flat, its long axis
            // across the rug.
            b.Append(diamond, c, new Vector3(90, 0, 0));
        }
        // Tassels run from the rug's edge at x ±1 out to ±1.06, beyond the footprint but within
        // its 0.08 feather.
        foreach (var sx in new[] { -1f, 1f })
            for (int i = 0; i < 12; i++)
                b.Box(new Vector3(sx * 1.03f, 0.003f, -0.55f + i * 0.1f), new Vector3(0.06f, 0.006f, 0.02f), Palette.Bone);
        return b;
    }, new(2.0f, 1.3f), 0.08f);
}
