using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;
using C = Quillvane.PelloranGame.Content.Models.Goods.GunColours;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// Shotguns, rifles and the carbine as side profiles, butt at the origin and muzzle to +X, up +Y, width along Z.
/// Each has the one feature a customer names it by: the pump's forend, the stacked barrels, the bolt handle, the
/// lever loop, the scope, the long curved magazine.
/// </summary>
public static class LongGuns
{
    // A sporting stock from butt to wrist, with a pistol grip behind the trigger.
    static readonly Vector2[] SportingStock = Outline((0f, 0.03f), (0f, 0.15f), (0.06f, 0.152f), (0.3f, 0.128f),
        (0.345f, 0.122f), (0.35f, 0.085f), (0.31f, 0.075f), (0.275f, 0.045f), (0.24f, 0.052f), (0.23f, 0.075f), (0.06f, 0.03f));

    static void Stock(MeshBuilder b, Vector2[] outline, Rgba wood, float depth = 0.04f)
    {
        Profile(b, outline, depth, wood, 0.008f);
        float top = outline.Where(p => p.X < 0.01f).Max(p => p.Y), bottom = outline.Where(p => p.X < 0.01f).Min(p => p.Y);
        Block(b, -0.012f, 0.001f, bottom, top + 0.002f, depth + 0.002f, C.Pad, 0.003f);
    }

    static void Guard(MeshBuilder b, float x, float y, Rgba colour)
    {
        var outer = Outline((x, y), (x + 0.1f, y), (x + 0.095f, y - 0.022f), (x + 0.07f, y - 0.036f), (x + 0.012f, y - 0.032f));
        var hole = Outline((x + 0.012f, y - 0.005f), (x + 0.088f, y - 0.005f), (x + 0.083f, y - 0.019f), (x + 0.066f, y - 0.028f), (x + 0.018f, y - 0.025f));
        Profile(b, outer, 0.01f, colour, 0.002f, hole: hole);
        Block(b, x + 0.04f, x + 0.048f, y - 0.024f, y - 0.001f, 0.006f, C.Bore, 0.001f);
    }

    static void Barrel(MeshBuilder b, float x0, float x1, float y, float r, Rgba colour)
    {
        Rod(b, new Vector3(x0, y, 0), new Vector3(x1, y, 0), r, 8, colour);
        b.Plane(new Vector3(x1 + 0.0005f, y, 0), new Vector2(r * 1.2f, r * 1.2f), Vector3.UnitX, C.Bore);
    }

    // The stocks as the far forms draw them: the same shape in fewer points.
    static (Vector2[], Rgba) StockShape(Rgba wood) =>
        (Outline((0f, 0.03f), (0f, 0.15f), (0.345f, 0.122f), (0.35f, 0.08f), (0.275f, 0.045f), (0.24f, 0.052f)), wood);

    static readonly Vector2[] FarRifleStock = Outline((0f, 0.03f), (0f, 0.15f), (0.36f, 0.118f), (0.84f, 0.118f),
        (0.84f, 0.095f), (0.3f, 0.075f), (0.26f, 0.04f));

    public static GoodsModel PumpShotgun => new("shotgun_pump", () =>
    {
        var b = new MeshBuilder();
        Stock(b, SportingStock, C.Walnut);
        Block(b, 0.34f, 0.52f, 0.082f, 0.138f, 0.036f, C.Metal, 0.005f);
        b.Plane(new Vector3(0.43f, 0.115f, 0.0181f), new Vector2(0.07f, 0.022f), Vector3.UnitZ, C.Bore);
        Guard(b, 0.345f, 0.083f, C.DarkMetal);
        Barrel(b, 0.52f, 1.05f, 0.124f, 0.011f, C.Metal);
        Rod(b, new Vector3(0.52f, 0.097f, 0), new Vector3(0.96f, 0.097f, 0), 0.009f, 8, C.DarkMetal);
        // The pump: a ribbed walnut forend round the magazine tube.
        Block(b, 0.6f, 0.82f, 0.078f, 0.114f, 0.044f, C.Walnut.Scaled(1.1f), 0.008f);
        for (int i = 0; i < 6; i++)
            foreach (var z in new[] { -1f, 1f })
                b.Plane(new Vector3(0.63f + i * 0.032f, 0.096f, z * 0.0221f), new Vector2(0.008f, 0.026f), new Vector3(0, 0, z), C.DarkMetal);
        Block(b, 1.035f, 1.045f, 0.135f, 0.143f, 0.006f, C.Brass, 0.002f);
        return Grounded(b);
    }, FarForms.Silhouette(0.04f, StockShape(C.Walnut),
        (Outline((0.34f, 0.082f), (0.34f, 0.138f), (1.05f, 0.135f), (1.05f, 0.113f), (0.82f, 0.078f), (0.6f, 0.078f)), C.Metal)));

    public static GoodsModel OverUnder => new("shotgun_over_under", () =>
    {
        var b = new MeshBuilder();
        Stock(b, SportingStock, C.Walnut.Scaled(1.12f));
        // A silver action with a brass game scene inlaid on its side plate.
        Block(b, 0.34f, 0.46f, 0.078f, 0.14f, 0.038f, C.Stainless, 0.006f);
        foreach (var z in new[] { -1f, 1f })
            b.Plane(new Vector3(0.4f, 0.106f, z * 0.0191f), new Vector2(0.06f, 0.03f), new Vector3(0, 0, z), C.Brass);
        Guard(b, 0.34f, 0.08f, C.DarkMetal);
        Barrel(b, 0.46f, 1.1f, 0.128f, 0.0115f, C.Metal);
        Barrel(b, 0.46f, 1.1f, 0.104f, 0.0115f, C.Metal);
        Block(b, 0.46f, 1.1f, 0.138f, 0.144f, 0.008f, C.DarkMetal, 0.001f);
        Block(b, 0.46f, 0.7f, 0.082f, 0.106f, 0.036f, C.Walnut.Scaled(1.12f), 0.008f);
        Block(b, 1.088f, 1.096f, 0.144f, 0.151f, 0.005f, C.Brass, 0.002f);
        return Grounded(b);
    }, FarForms.Silhouette(0.04f, StockShape(C.Walnut.Scaled(1.12f)),
        (Outline((0.34f, 0.078f), (0.34f, 0.14f), (1.1f, 0.144f), (1.1f, 0.092f), (0.7f, 0.092f), (0.7f, 0.082f)), C.Metal)));

    // A rifle stock whose forend runs under the barrel.
    static readonly Vector2[] RifleStock = Outline((0f, 0.03f), (0f, 0.15f), (0.06f, 0.152f), (0.3f, 0.13f),
        (0.36f, 0.115f), (0.82f, 0.118f), (0.84f, 0.1f), (0.5f, 0.085f), (0.36f, 0.083f), (0.31f, 0.075f), (0.275f, 0.045f),
        (0.24f, 0.052f), (0.23f, 0.075f), (0.06f, 0.03f));

    public static GoodsModel BoltRifle => new("rifle_bolt", () =>
    {
        var b = new MeshBuilder();
        Stock(b, RifleStock, C.Walnut);
        Rod(b, new Vector3(0.32f, 0.128f, 0), new Vector3(0.55f, 0.128f, 0), 0.015f, 8, C.Metal);
        // The bolt handle sticks out to the right and bends down, ending in a round knob.
        Rod(b, new Vector3(0.36f, 0.132f, 0), new Vector3(0.355f, 0.11f, 0.045f), 0.004f, 5, C.Stainless);
        Turned(b, new Vector3(0.355f, 0.104f, 0.05f), Vector3.UnitZ, [new(0, -0.01f), new(0.008f, -0.005f), new(0.008f, 0.005f), new(0, 0.01f)], 6, C.Stainless);
        Barrel(b, 0.55f, 1.1f, 0.128f, 0.009f, C.Metal);
        Guard(b, 0.34f, 0.087f, C.DarkMetal);
        Block(b, 0.46f, 0.52f, 0.074f, 0.086f, 0.03f, C.DarkMetal, 0.002f);
        Block(b, 1.07f, 1.08f, 0.137f, 0.15f, 0.004f, C.DarkMetal, 0.001f);
        Block(b, 0.62f, 0.645f, 0.137f, 0.146f, 0.014f, C.DarkMetal, 0.001f);
        return Grounded(b);
    }, FarForms.Silhouette(0.04f, (FarRifleStock, C.Walnut),
        (Outline((0.32f, 0.113f), (0.32f, 0.143f), (1.1f, 0.137f), (1.1f, 0.119f)), C.Metal)));

    // The straight stock of a lever gun; its wrist meets the receiver level.
    static readonly Vector2[] LeverStock = Outline((0f, 0.035f), (0f, 0.15f), (0.05f, 0.152f), (0.28f, 0.128f),
        (0.3f, 0.122f), (0.3f, 0.09f), (0.06f, 0.035f));

    public static GoodsModel LeverRifle => new("rifle_lever", () =>
    {
        var b = new MeshBuilder();
        Stock(b, LeverStock, C.Walnut.Scaled(0.9f));
        // A brass receiver, the loop lever beneath it, a tube magazine under the barrel.
        Block(b, 0.29f, 0.46f, 0.085f, 0.138f, 0.034f, C.Brass, 0.005f);
        var lever = Outline((0.3f, 0.088f), (0.42f, 0.088f), (0.41f, 0.07f), (0.34f, 0.07f), (0.32f, 0.04f), (0.27f, 0.038f), (0.255f, 0.06f));
        var loop = Outline((0.3f, 0.072f), (0.32f, 0.075f), (0.31f, 0.048f), (0.275f, 0.047f), (0.268f, 0.06f));
        Profile(b, lever, 0.01f, C.Metal, 0.002f, hole: loop);
        Barrel(b, 0.46f, 0.98f, 0.126f, 0.009f, C.Metal);
        Rod(b, new Vector3(0.46f, 0.104f, 0), new Vector3(0.95f, 0.104f, 0), 0.0075f, 8, C.DarkMetal);
        Block(b, 0.46f, 0.68f, 0.094f, 0.124f, 0.034f, C.Walnut.Scaled(0.9f), 0.007f);
        Block(b, 0.95f, 0.965f, 0.096f, 0.132f, 0.024f, C.DarkMetal, 0.002f);
        Block(b, 0.96f, 0.968f, 0.135f, 0.145f, 0.004f, C.Brass, 0.001f);
        Block(b, 0.6f, 0.62f, 0.135f, 0.144f, 0.012f, C.DarkMetal, 0.001f);
        return Grounded(b);
    }, FarForms.Silhouette(0.035f, (LeverStock, C.Walnut.Scaled(0.9f)),
        (Outline((0.29f, 0.05f), (0.29f, 0.138f), (0.98f, 0.135f), (0.98f, 0.097f), (0.33f, 0.04f)), C.Brass)));

    // A synthetic thumbhole-free target stock in olive.
    static readonly Vector2[] TargetStock = Outline((0f, 0.02f), (0f, 0.15f), (0.05f, 0.15f), (0.07f, 0.165f),
        (0.22f, 0.165f), (0.25f, 0.13f), (0.36f, 0.115f), (0.8f, 0.118f), (0.8f, 0.09f), (0.38f, 0.082f), (0.32f, 0.075f),
        (0.285f, 0.035f), (0.245f, 0.04f), (0.235f, 0.075f), (0.08f, 0.05f), (0.05f, 0.02f));

    public static GoodsModel ScopedRifle => new("rifle_scoped", () =>
    {
        var b = new MeshBuilder();
        Stock(b, TargetStock, C.Polymer, 0.044f);
        Rod(b, new Vector3(0.3f, 0.128f, 0), new Vector3(0.56f, 0.128f, 0), 0.016f, 8, C.DarkMetal);
        Rod(b, new Vector3(0.36f, 0.132f, 0), new Vector3(0.352f, 0.108f, 0.048f), 0.004f, 5, C.DarkMetal);
        Turned(b, new Vector3(0.352f, 0.103f, 0.052f), Vector3.UnitZ, [new(0, -0.01f), new(0.009f, -0.005f), new(0.009f, 0.005f), new(0, 0.01f)], 6, C.DarkMetal);
        Barrel(b, 0.56f, 1.15f, 0.128f, 0.011f, C.DarkMetal);
        Guard(b, 0.34f, 0.086f, C.DarkMetal);
        // A detachable box magazine and the scope on two rings.
        Block(b, 0.42f, 0.5f, 0.05f, 0.088f, 0.028f, C.DarkMetal, 0.003f);
        ScopeOn(b, 0.26f, 0.6f, 0.178f);
        foreach (var x in new[] { 0.34f, 0.5f }) Block(b, x - 0.012f, x + 0.012f, 0.143f, 0.166f, 0.02f, C.Metal, 0.002f);
        return Grounded(b);
    }, FarForms.Silhouette(0.044f, (FarRifleStock, C.Polymer),
        (Outline((0.26f, 0.2f), (0.6f, 0.2f), (1.15f, 0.137f), (1.15f, 0.117f), (0.26f, 0.14f)), C.DarkMetal)));

    /// <summary>A telescopic sight along X from x0 to x1 at height y: eyepiece and objective bells, turrets on top.</summary>
    internal static void ScopeOn(MeshBuilder b, float x0, float x1, float y)
    {
        float len = x1 - x0;
        Turned(b, new Vector3(x0, y, 0), Vector3.UnitX,
        [
            new(0, 0), new(0.017f, 0), new(0.018f, len * 0.12f), new(0.013f, len * 0.25f), new(0.013f, len * 0.68f),
            new(0.022f, len * 0.85f), new(0.022f, len), new(0, len),
        ], 10, C.Bore.Scaled(1.6f));
        b.Plane(new Vector3(x1 + 0.0005f, y, 0), new Vector2(0.03f, 0.03f), Vector3.UnitX, Palette.SkyTop.Scaled(0.6f));
        Rod(b, new Vector3(x0 + len * 0.46f, y, 0), new Vector3(x0 + len * 0.46f, y + 0.024f, 0), 0.009f, 6, C.DarkMetal);
        Rod(b, new Vector3(x0 + len * 0.46f, y, 0), new Vector3(x0 + len * 0.46f, y, 0.024f), 0.008f, 6, C.DarkMetal);
    }

    public static GoodsModel Carbine => new("smg_carbine", () =>
    {
        var b = new MeshBuilder();
        // A skeleton stock in steel, with the wire frame's opening cut through it.
        var stock = Outline((0f, 0.04f), (0f, 0.15f), (0.02f, 0.155f), (0.16f, 0.14f), (0.16f, 0.11f), (0.02f, 0.06f));
        var opening = Outline((0.02f, 0.075f), (0.02f, 0.135f), (0.135f, 0.125f), (0.135f, 0.115f));
        Profile(b, stock, 0.02f, C.DarkMetal, 0.003f, hole: opening);
        Block(b, -0.01f, 0.006f, 0.036f, 0.157f, 0.03f, C.Pad, 0.003f);
        // Receiver with its top rail and sights.
        Block(b, 0.15f, 0.46f, 0.105f, 0.155f, 0.036f, C.Metal, 0.005f);
        Block(b, 0.17f, 0.44f, 0.155f, 0.163f, 0.018f, C.DarkMetal, 0.001f);
        for (int i = 0; i < 6; i++) Block(b, 0.18f + i * 0.044f, 0.198f + i * 0.044f, 0.163f, 0.168f, 0.018f, C.DarkMetal, 0.001f);
        b.Plane(new Vector3(0.3f, 0.135f, 0.0181f), new Vector2(0.06f, 0.016f), Vector3.UnitZ, C.Bore);
        // Olive pistol grip raked back, and the long curved magazine ahead of it.
        Profile(b, Outline((0.2f, 0.106f), (0.24f, 0.106f), (0.215f, 0.02f), (0.18f, 0.022f)), 0.03f, C.Polymer, 0.005f);
        Guard(b, 0.2f, 0.108f, C.DarkMetal);
        Profile(b, Outline((0.31f, 0.106f), (0.35f, 0.106f), (0.37f, 0.04f), (0.39f, -0.02f), (0.35f, -0.03f), (0.332f, 0.035f)), 0.024f, C.DarkMetal, 0.003f);
        // A slotted olive handguard round the barrel.
        Block(b, 0.46f, 0.6f, 0.104f, 0.152f, 0.04f, C.Polymer, 0.008f);
        for (int i = 0; i < 4; i++)
            foreach (var z in new[] { -1f, 1f })
                b.Plane(new Vector3(0.49f + i * 0.03f, 0.128f, z * 0.0201f), new Vector2(0.014f, 0.02f), new Vector3(0, 0, z), C.Bore);
        Barrel(b, 0.6f, 0.65f, 0.13f, 0.009f, C.DarkMetal);
        Block(b, 0.575f, 0.59f, 0.152f, 0.175f, 0.008f, C.DarkMetal, 0.002f);
        return Grounded(b);
    }, FarForms.Silhouette(0.034f,
        (Outline((0f, 0.04f), (0f, 0.155f), (0.65f, 0.152f), (0.65f, 0.104f), (0.35f, 0.104f), (0.39f, -0.02f), (0.33f, -0.03f), (0.31f, 0.104f), (0.215f, 0.02f), (0.16f, 0.11f)), C.Metal)));
}
