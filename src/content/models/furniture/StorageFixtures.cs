using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models.Goods;
using static Quillvane.PelloranGame.Content.Models.Furniture.Fixture;

namespace Quillvane.PelloranGame.Content.Models.Furniture;

/// <summary>
/// The fixtures goods are kept on, each fronting -Z with its base centre at the origin. The heights and spacings the
/// goods sit at are public, so the rules that fill the slots and the models agree.
/// </summary>
public static class StorageFixtures
{
    static readonly Rgba Felt = Palette.ForestGreen.Scaled(0.8f);

    /// <summary>Shelf unit: the tops of its three boards, where goods stand.</summary>
    public static readonly float[] ShelfLevels = [0.36f, 0.8f, 1.24f];
    public static readonly Vector3 ShelfSize = new(1.2f, 1.7f, 0.45f);

    public static GoodsModel Shelf => Of("furniture_shelf", () =>
    {
        var s = ShelfSize;
        var b = new MeshBuilder();
        var occ = new List<BoxBounds>();
        // The back is pale so that goods of every colour stand out from it, the green cartons most of all.
        Part(b, occ, new Vector3(0, s.Y / 2, s.Z / 2 - 0.012f), new Vector3(s.X - 0.04f, s.Y - 0.04f, 0.02f), Palette.Sage);
        foreach (var sx in new[] { -1f, 1f })
            Part(b, occ, new Vector3(sx * (s.X / 2 - 0.02f), s.Y / 2, 0), new Vector3(0.04f, s.Y, s.Z), Palette.Pine.Scaled(0.95f));
        Part(b, occ, new Vector3(0, 0.06f, -s.Z / 2 + 0.02f), new Vector3(s.X - 0.08f, 0.12f, 0.03f), Palette.Walnut);
        Part(b, occ, new Vector3(0, 0.13f - 0.015f, 0), new Vector3(s.X - 0.08f, 0.03f, s.Z - 0.03f), Palette.Pine);
        foreach (var y in ShelfLevels)
        {
            Part(b, occ, new Vector3(0, y - 0.015f, 0), new Vector3(s.X - 0.08f, 0.03f, s.Z - 0.03f), Palette.Pine);
            // A paper price rail along each board's front edge: a strip laid on the front, with no thickness to show.
            FrontStrip(b, new Vector3(0, y - 0.03f, -s.Z / 2 + 0.005f), new Vector2(s.X - 0.1f, 0.04f), Palette.Paper);
        }
        // A top board, and a walnut fascia with a brass strip across the front.
        // Both stand a little proud of the sides, so no two faces share a plane.
        Part(b, occ, new Vector3(0, s.Y - 0.005f, 0), new Vector3(s.X + 0.01f, 0.03f, s.Z + 0.01f), Palette.Pine);
        Part(b, occ, new Vector3(0, s.Y - 0.07f, -s.Z / 2 + 0.01f), new Vector3(s.X + 0.01f, 0.1f, 0.03f), Palette.Walnut);
        FrontStrip(b, new Vector3(0, s.Y - 0.07f, -s.Z / 2 - 0.009f), new Vector2(s.X - 0.1f, 0.025f), Palette.Brass.Scaled(0.9f));
        return Baked(b, occ);
    }, new(1.2f, 0.45f));

    // A flat strip facing the front (-Z), centred on a point of its face.
    static void FrontStrip(MeshBuilder b, Vector3 centre, Vector2 size, Rgba colour)
    {
        var h = size * 0.5f;
        b.QuadFacing(centre + new Vector3(-h.X, -h.Y, 0), centre + new Vector3(-h.X, h.Y, 0), centre + new Vector3(h.X, h.Y, 0),
            centre + new Vector3(h.X, -h.Y, 0), -Vector3.UnitZ, colour);
    }

    // The pistol case's felt board leans back over the cabinet; its pegs are placed in the board's own frame.
    static readonly Vector3 BoardCentre = new(0, 1.22f, 0.02f);
    const float BoardTilt = -25f;
    static readonly Matrix4x4 BoardFrame = MeshBuilder.Placement(BoardCentre, new Vector3(BoardTilt, 0, 0), Vector3.One);
    static readonly Vector3[] PegsOnBoard = Enumerable.Range(0, 8)
        .Select(i => new Vector3(-0.45f + i % 4 * 0.3f, -0.14f + i / 4 * 0.28f, -0.03f)).ToArray();

    /// <summary>Pistol case: where each of its two rows of four pistols hangs, on the board's face.</summary>
    public static readonly Vector3[] PistolPegs = PegsOnBoard.Select(p => Vector3.Transform(p, BoardFrame)).ToArray();

    /// <summary>The turn a pistol takes to lie against the pistol case's board.</summary>
    public static readonly Vector3 PistolTilt = new(BoardTilt, 0, 0);

    public static GoodsModel GunsRack => Of("furniture_guns_rack", () =>
    {
        var b = new MeshBuilder();
        var occ = new List<BoxBounds>();
        // A walnut cabinet with panelled doors, and above it a felt board leaning back.
        Part(b, occ, new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 0.5f), Palette.Walnut);
        foreach (var sx in new[] { -0.315f, 0.315f })
        {
            b.BevelledBox(new Vector3(sx, 0.47f, -0.252f), new Vector3(0.57f, 0.7f, 0.02f), 0.01f, Palette.Walnut.Scaled(1.12f));
            b.Box(new Vector3(sx * 0.25f, 0.5f, -0.264f), new Vector3(0.02f, 0.1f, 0.012f), Palette.Brass);
        }
        b.BevelledBox(new Vector3(0, 0.92f, 0), new Vector3(1.36f, 0.04f, 0.56f), 0.012f, Palette.Pine);
        var board = new MeshBuilder();
        board.BevelledBox(Vector3.Zero, new Vector3(1.32f, 0.64f, 0.05f), 0.015f, Palette.Walnut);
        board.Box(new Vector3(0, 0, -0.026f), new Vector3(1.22f, 0.56f, 0.004f), Felt);
        // Two brass pegs under each pistol, its trigger guard and muzzle resting on them.
        foreach (var p in PegsOnBoard)
            foreach (var dx in new[] { -0.05f, 0.05f })
                board.Box(p + new Vector3(dx, -0.055f, 0.005f), new Vector3(0.012f, 0.012f, 0.05f), Palette.Brass);
        b.Append(board, BoardFrame);
        foreach (var sx in new[] { -1f, 1f })
            Part(b, occ, new Vector3(sx * 0.55f, 1.08f, 0.14f), new Vector3(0.06f, 0.3f, 0.06f), Palette.Walnut.Scaled(0.85f));
        return Baked(b, occ);
    }, new(1.3f, 0.5f));

    /// <summary>Carbine rack: heights of its three pairs of hooks, each pair holding one gun level.</summary>
    public static readonly float[] CarbineHooks = [0.62f, 1.02f, 1.42f];

    public static GoodsModel MediumGunsRack => Of("furniture_medium_guns_rack", () =>
    {
        var b = new MeshBuilder();
        var occ = new List<BoxBounds>();
        Part(b, occ, new Vector3(0, 1.0f, 0.05f), new Vector3(1.0f, 1.3f, 0.05f), Palette.Walnut);
        b.Box(new Vector3(0, 1.0f, 0.024f), new Vector3(0.9f, 1.2f, 0.004f), Felt);
        foreach (var sx in new[] { -1f, 1f })
        {
            Part(b, occ, new Vector3(sx * 0.5f, 0.85f, 0.05f), new Vector3(0.08f, 1.7f, 0.08f), Palette.Walnut.Scaled(0.85f));
            Part(b, occ, new Vector3(sx * 0.5f, 0.03f, 0f), new Vector3(0.12f, 0.06f, 0.4f), Palette.Walnut.Scaled(0.85f));
        }
        foreach (var y in CarbineHooks)
            foreach (var sx in new[] { -0.3f, 0.3f })
            {
                b.Box(new Vector3(sx, y, -0.04f), new Vector3(0.03f, 0.025f, 0.12f), Palette.Brass);
                b.Box(new Vector3(sx, y + 0.03f, -0.095f), new Vector3(0.03f, 0.06f, 0.02f), Palette.Brass);
            }
        b.BevelledBox(new Vector3(0, 1.74f, 0.05f), new Vector3(1.12f, 0.1f, 0.1f), 0.02f, Palette.Walnut.Scaled(0.85f));
        return Baked(b, occ);
    }, new(1.1f, 0.4f));

    /// <summary>Long-gun rack: the x of its three cradles; guns stand upright, butt in the cradle, barrel in the notch.</summary>
    public static readonly float[] LongGunColumns = [-0.3f, 0f, 0.3f];

    public static GoodsModel LongGunsRack => Of("furniture_long_guns_rack", () =>
    {
        var b = new MeshBuilder();
        var occ = new List<BoxBounds>();
        // Base with a cradle for each butt, a back, and the notched bar the barrels lean on.
        Part(b, occ, new Vector3(0, 0.05f, 0), new Vector3(1.0f, 0.1f, 0.4f), Palette.Walnut);
        foreach (var x in LongGunColumns)
            b.Box(new Vector3(x, 0.1f, -0.02f), new Vector3(0.09f, 0.004f, 0.2f), Felt);
        Part(b, occ, new Vector3(0, 0.7f, 0.17f), new Vector3(1.0f, 1.3f, 0.04f), Palette.Walnut.Scaled(0.9f));
        var bar = new List<Vector2> { new(-0.5f, 0f), new(0.5f, 0f), new(0.5f, 0.08f) };
        foreach (var x in LongGunColumns.Reverse())
            bar.AddRange([new(x + 0.04f, 0.08f), new(x + 0.03f, 0.03f), new(x - 0.03f, 0.03f), new(x - 0.04f, 0.08f)]);
        bar.Add(new(-0.5f, 0.08f));
        b.Append(new MeshBuilder().Extrude(bar.ToArray(), 0.2f, Palette.Walnut, 0.008f), new Vector3(0, 1.05f, 0.05f), new Vector3(-90, 0, 0));
        b.Box(new Vector3(0, 1.1f, 0.149f), new Vector3(0.9f, 0.1f, 0.004f), Palette.Brass.Scaled(0.9f));
        foreach (var sx in new[] { -1f, 1f })
            Part(b, occ, new Vector3(sx * 0.48f, 0.7f, 0.05f), new Vector3(0.04f, 1.3f, 0.2f), Palette.Walnut.Scaled(0.85f));
        return Baked(b, occ);
    }, new(1.0f, 0.4f));

    /// <summary>Bow holder: the x of its three forked arms, and the arms' height.</summary>
    public static readonly float[] BowColumns = [-0.35f, 0f, 0.35f];
    public const float BowArmHeight = 1.25f;

    public static GoodsModel BowHolder => Of("furniture_bow_holder", () =>
    {
        var b = new MeshBuilder();
        var occ = new List<BoxBounds>();
        Part(b, occ, new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.08f, 0.45f), Palette.Pine.Scaled(0.9f));
        foreach (var x in BowColumns)
            b.Box(new Vector3(x, 0.085f, -0.05f), new Vector3(0.12f, 0.01f, 0.14f), Felt);
        foreach (var sx in new[] { -1f, 1f })
            Part(b, occ, new Vector3(sx * 0.52f, 0.85f, 0.12f), new Vector3(0.06f, 1.7f, 0.06f), Palette.Pine);
        Part(b, occ, new Vector3(0, 1.68f, 0.12f), new Vector3(1.1f, 0.06f, 0.06f), Palette.Pine);
        // A green header board that names the stand from across the store.
        b.BevelledBox(new Vector3(0, 1.56f, 0.12f), new Vector3(0.7f, 0.16f, 0.03f), 0.008f, Palette.ForestGreen);
        var word = new MeshBuilder();
        Lettering.Add(word, "ARCHERY", 0.07f, 0, Palette.Paper, FontWeight.Bold);
        b.Append(word, new Vector3(0, 1.525f, 0.104f));
        Part(b, occ, new Vector3(0, BowArmHeight, 0.14f), new Vector3(1.04f, 0.05f, 0.04f), Palette.Walnut);
        foreach (var x in BowColumns)
            foreach (var dx in new[] { -0.035f, 0.035f })
                b.Box(new Vector3(x + dx, BowArmHeight + 0.03f, 0.02f), new Vector3(0.02f, 0.1f, 0.2f), Palette.Walnut.Scaled(1.1f));
        return Baked(b, occ);
    }, new(1.1f, 0.45f));
}
