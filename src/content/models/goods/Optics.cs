/*
 * Builds the scope, binoculars and torch from lathed, boxed and extruded parts that overlap or
 * stand slightly proud of one another. Each property returns a new GoodsModel, whose delegate runs
 * when GoodsModels first needs the mesh. The scope and torch also derive a far form from the
 * finished near mesh, while the binoculars supply none. The scope's tube comes from
 * LongGuns.ScopeOn, so a change there alters the scoped rifle too.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;
using C = Quillvane.PelloranGame.Content.Models.Goods.GunColours;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>Things to look through and to see by: the rifle scope, the binoculars and the torch.</summary>
public static class Optics
{
    static readonly Rgba Lens = Palette.SkyTop.Scaled(0.55f);

    /// <summary>A scope lying on its two mounting rings, eyepiece to -X.</summary>
    public static GoodsModel Scope => new("scope", () =>
    {
        var b = new MeshBuilder();
        LongGuns.ScopeOn(b, -0.16f, 0.16f, 0.04f);
        foreach (var x in new[] { -0.05f, 0.07f })
        {
            // The tube's narrow part has radius 0.013 about y 0.04, so its underside lies at 0.027
            // and a ring 0.03 tall bites 3 mm into it.
            Block(b, x - 0.012f, x + 0.012f, 0.0f, 0.03f, 0.03f, C.Metal, 0.003f);
            Block(b, x - 0.014f, x + 0.014f, 0.0f, 0.006f, 0.034f, C.DarkMetal);
        }
        return Grounded(b);
    }, near => FarForms.Align(new MeshBuilder().Extrude(
        [new(-0.16f, 0.02f), new(-0.16f, 0.06f), new(0.09f, 0.055f), new(0.16f, 0.065f), new(0.16f, 0.017f), new(0.09f, 0.027f), new(0f, 0f)],
        0.035f, C.Bore.Scaled(1.6f)), near));

    /// <summary>Binoculars stood on their objectives, olive armour over dark barrels, eyepieces up.</summary>
    public static GoodsModel Binoculars => new("binoculars", () =>
    {
        var b = new MeshBuilder();
        foreach (var sx in new[] { -1f, 1f })
        {
            var foot = new Vector3(sx * 0.034f, 0, 0);
            b.Lathe([new(0.0f, 0f), new(0.028f, 0f), new(0.03f, 0.01f), new(0.03f, 0.07f), new(0.024f, 0.095f), new(0.018f, 0.12f), new(0.02f, 0.13f), new(0.0f, 0.13f)], 10, Palette.Olive, foot);
            b.Disk(foot + new Vector3(0, 0.1305f, 0), 0.014f, 8, Lens);
            b.Lathe([new(0.0305f, 0.03f), new(0.031f, 0.05f)], 10, Palette.Ink.Scaled(1.3f), foot);
        }
        // Barrels of radius 0.03 centred 0.034 either side leave an 8 mm gap; this bridge reaches
        // 0.02 each way, so it sinks into both.
        Block(b, -0.02f, 0.02f, 0.07f, 0.11f, 0.024f, C.DarkMetal, 0.004f);
        Rod(b, new Vector3(0, 0.112f, -0.012f), new Vector3(0, 0.112f, 0.012f), 0.011f, 8, C.Metal);
        foreach (var sx in new[] { -1f, 1f })
            Block(b, sx * 0.064f - 0.004f, sx * 0.064f + 0.004f, 0.08f, 0.092f, 0.01f, C.DarkMetal);
        return Grounded(b);
    });

    /// <summary>A torch stood on its tail: knurled olive body, a wide bell, a glowing lens and a red switch.</summary>
    public static GoodsModel Flashlight => new("flashlight", () =>
    {
        var b = new MeshBuilder();
        b.Lathe([new(0f, 0f), new(0.015f, 0f), new(0.016f, 0.004f), new(0.016f, 0.03f), new(0.0145f, 0.034f), new(0.0145f, 0.13f),
            new(0.022f, 0.16f), new(0.024f, 0.185f), new(0.02f, 0.187f)], 10, Palette.Olive.Scaled(0.8f));
        b.Disk(new Vector3(0, 0.187f, 0), 0.02f, 10, Palette.LampGlow);
        // The bands stand 0.3 mm proud of the straight 0.0145 body, which runs from y 0.034 to
        // 0.13 and so carries all three.
        foreach (var y in new[] { 0.05f, 0.07f, 0.09f })
            b.Lathe([new(0.0148f, y), new(0.0148f, y + 0.008f)], 10, Palette.Ink.Scaled(1.3f));
        b.Box(new Vector3(0, 0.115f, -0.015f), new Vector3(0.008f, 0.012f, 0.004f), Palette.Error);
        b.Lathe([new(0.0165f, 0.006f), new(0.0165f, 0.012f)], 10, C.Brass);
        // The body's profile starts at y 0, so it already stands on its base; GoodsModels grounds
        // it again in any case.
        return b;
    }, near => FarForms.Round(near, sides: 5));
}
