using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;
using C = Quillvane.PelloranGame.Content.Models.Goods.GunColours;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>The gear a hunter buys with the gun: knife, hearing and eye protection, the cleaning kit and the targets.</summary>
public static class Outfitting
{
    /// <summary>A drop-point knife lying on its side, walnut handle with brass guard, rivets and pommel.</summary>
    public static GoodsModel HuntingKnife => new("hunting_knife", () =>
    {
        var side = new MeshBuilder();
        var blade = Outline((0f, -0.012f), (0.1f, -0.013f), (0.125f, -0.004f), (0.135f, 0.006f), (0.1f, 0.014f), (0f, 0.014f));
        side.Extrude(blade, 0.004f, C.Stainless, 0.0015f);
        side.Plane(new Vector3(0.05f, -0.003f, -0.0021f), new Vector2(0.08f, 0.003f), -Vector3.UnitZ, C.Stainless.Scaled(1.2f));
        side.BevelledBox(new Vector3(-0.004f, 0, 0), new Vector3(0.008f, 0.04f, 0.016f), 0.002f, C.Brass);
        var handle = Outline((-0.008f, -0.013f), (-0.1f, -0.015f), (-0.11f, -0.008f), (-0.11f, 0.008f), (-0.1f, 0.014f), (-0.008f, 0.013f));
        side.Extrude(handle, 0.02f, C.Walnut, 0.005f);
        foreach (var x in new[] { -0.035f, -0.075f })
            side.Plane(new Vector3(x, 0, -0.0101f), new Vector2(0.005f, 0.005f), -Vector3.UnitZ, C.Brass);
        side.BevelledBox(new Vector3(-0.114f, 0, 0), new Vector3(0.01f, 0.03f, 0.022f), 0.002f, C.Brass);
        // Laid down: the side with the rivets faces up.
        return Grounded(new MeshBuilder().Append(side, Vector3.Zero, new Vector3(-90, 0, 0)));
    });

    /// <summary>Ear defenders standing on their cups: an orange headband arching over two olive cups.</summary>
    public static GoodsModel EarMuffs => new("ear_muffs", () =>
    {
        var b = new MeshBuilder();
        var arch = Enumerable.Range(0, 7).Select(i =>
        {
            float a = MathF.PI * i / 6;
            return new Vector2(MathF.Cos(a) * 0.075f, 0.06f + MathF.Sin(a) * 0.1f);
        }).ToArray();
        Profile(b, Bows.Strip(arch, 0.007f, 0.007f), 0.03f, Palette.Accent, 0.003f);
        foreach (var sx in new[] { -1f, 1f })
        {
            // Cup outward, cushion towards the other cup.
            Rod(b, new Vector3(sx * 0.055f, 0.045f, 0), new Vector3(sx * 0.09f, 0.045f, 0), 0.045f, 10, Palette.Olive);
            Rod(b, new Vector3(sx * 0.04f, 0.045f, 0), new Vector3(sx * 0.055f, 0.045f, 0), 0.04f, 10, Palette.Ink.Scaled(1.4f));
            Block(b, sx * 0.08f - 0.006f, sx * 0.08f + 0.006f, 0.075f, 0.1f, 0.014f, C.DarkMetal);
        }
        return Grounded(b);
    });

    /// <summary>Amber shooting glasses standing on their arms, lenses to -Z.</summary>
    public static GoodsModel SafetyGlasses => new("safety_glasses", () =>
    {
        var b = new MeshBuilder();
        var lens = Outline((0.006f, 0.0f), (0.055f, -0.004f), (0.068f, 0.012f), (0.066f, 0.03f), (0.04f, 0.036f), (0.006f, 0.03f));
        var tint = Palette.Brass.Scaled(1.1f);
        foreach (var sx in new[] { -1f, 1f })
        {
            var l = lens.Select(p => new Vector2(p.X * sx, p.Y)).ToArray();
            Profile(b, l, 0.003f, tint, 0, -0.06f);
            // The arm runs back from the lens's outer corner and hooks down.
            Block(b, sx * 0.068f - 0.002f, sx * 0.068f + 0.002f, 0.018f, 0.028f, 0.12f, Palette.Ink, 0, 0.0f);
            Block(b, sx * 0.068f - 0.002f, sx * 0.068f + 0.002f, 0.0f, 0.028f, 0.012f, Palette.Ink, 0, 0.055f);
        }
        Block(b, -0.07f, 0.07f, 0.032f, 0.04f, 0.006f, Palette.Ink, 0, -0.06f);
        Block(b, -0.008f, 0.008f, 0.01f, 0.034f, 0.008f, Palette.Ink, 0, -0.06f);
        return Grounded(b);
    });

    /// <summary>A gun-cleaning kit in an olive hard case with a handle, brass latches and a label.</summary>
    public static GoodsModel CleaningKit => new("cleaning_kit", () =>
    {
        var b = new MeshBuilder();
        var size = new Vector3(0.3f, 0.075f, 0.16f);
        b.BevelledBoxOnFloor(Vector3.Zero, size, 0.012f, Palette.Olive.Scaled(0.9f));
        b.Plane(new Vector3(0, size.Y * 0.55f, -size.Z / 2 - 0.0008f), new Vector2(size.X - 0.02f, 0.003f), -Vector3.UnitZ, Palette.Olive.Scaled(0.55f));
        foreach (var sx in new[] { -1f, 1f })
            b.BoxOnFloor(new Vector3(sx * 0.09f, size.Y * 0.45f, -size.Z / 2 - 0.003f), new Vector3(0.022f, 0.022f, 0.006f), C.Brass);
        // The handle on the front edge, as a carrying case has it.
        b.BoxOnFloor(new Vector3(0, size.Y, -0.03f), new Vector3(0.1f, 0.012f, 0.018f), Palette.Ink.Scaled(1.3f));
        foreach (var sx in new[] { -1f, 1f })
            b.BoxOnFloor(new Vector3(sx * 0.045f, size.Y - 0.002f, -0.03f), new Vector3(0.012f, 0.012f, 0.018f), Palette.Ink.Scaled(1.3f));
        b.Plane(new Vector3(0, size.Y + 0.0008f, 0.035f), new Vector2(0.14f, 0.05f), Vector3.UnitY, Palette.Paper);
        var text = new MeshBuilder();
        Lettering.Add(text, "CLEAN", 0.018f, 0, Palette.Ink, FontWeight.Bold);
        b.Append(text, new Vector3(0, size.Y + 0.0014f, 0.035f - 0.009f), new Vector3(90, 0, 0));
        return b;
    });

    /// <summary>A wrapped pad of paper targets stood up, the ringed target printed on its front.</summary>
    public static GoodsModel PaperTargets => new("paper_targets", () =>
    {
        var b = new MeshBuilder();
        var size = new Vector3(0.28f, 0.3f, 0.025f);
        b.BoxOnFloor(Vector3.Zero, size, Palette.Paper);
        b.BoxOnFloor(new Vector3(0, 0, 0.0127f), new Vector3(size.X, size.Y, 0.001f), Palette.Cardboard);
        float z = -size.Z / 2 - 0.0006f;
        var centre = new Vector3(0, size.Y * 0.52f, z);
        var rings = new[] { (0.11f, Palette.Ink), (0.088f, Palette.Paper), (0.066f, Palette.Ink), (0.044f, Palette.Paper), (0.022f, Palette.Error) };
        for (int i = 0; i < rings.Length; i++)
        {
            // Disks face up; turned to face -Z and stepped forward so the smaller lies over the larger.
            var disk = new MeshBuilder().Disk(Vector3.Zero, rings[i].Item1, 16, rings[i].Item2);
            b.Append(disk, centre + new Vector3(0, 0, -i * 0.0004f), new Vector3(-90, 0, 0));
        }
        b.Plane(new Vector3(0, 0.024f, z), new Vector2(size.X, 0.036f), -Vector3.UnitZ, Palette.Accent);
        var word = new MeshBuilder();
        Lettering.Add(word, "TARGETS", 0.018f, 0, Palette.Paper, FontWeight.Bold);
        b.Append(word, new Vector3(0, 0.015f, z - 0.0004f));
        return b;
    });
}
