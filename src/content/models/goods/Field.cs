using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>What goes into the field: the duck call, a decoy and the blaze-orange cap.</summary>
public static class Field
{
    /// <summary>A turned walnut duck call lying along X, a dark reed insert at its mouth end and a brass band.</summary>
    public static GoodsModel GameCall => new("game_call", () =>
    {
        var b = new MeshBuilder();
        Turned(b, new Vector3(-0.065f, 0.016f, 0), Vector3.UnitX,
            [new(0f, 0f), new(0.013f, 0.002f), new(0.016f, 0.05f), new(0.012f, 0.075f), new(0.011f, 0.09f), new(0.008f, 0.092f), new(0f, 0.092f)],
            10, Palette.Walnut);
        Turned(b, new Vector3(0.027f, 0.016f, 0), Vector3.UnitX, [new(0.009f, 0f), new(0.01f, 0.035f), new(0.007f, 0.04f), new(0f, 0.04f)], 8, Palette.Ink.Scaled(1.4f));
        Turned(b, new Vector3(0.005f, 0.016f, 0), Vector3.UnitX, [new(0.0122f, 0f), new(0.0122f, 0.008f)], 10, Palette.Brass);
        return Grounded(b);
    });

    /// <summary>A mallard drake decoy: grey-brown body on a flat keel, green head, yellow bill.</summary>
    public static GoodsModel DuckDecoy => new("duck_decoy", () =>
    {
        var body = new MeshBuilder().Lathe([new(0f, 0f), new(0.06f, 0.012f), new(0.085f, 0.045f), new(0.08f, 0.075f), new(0.05f, 0.095f), new(0f, 0.1f)], 10, Palette.Bone.Scaled(0.62f));
        var b = new MeshBuilder().Append(body, Vector3.Zero, default, new Vector3(1.7f, 0.85f, 1f));
        b.Append(new MeshBuilder().Lathe([new(0f, 0f), new(0.06f, 0.012f), new(0.086f, 0.045f), new(0.0f, 0.045f)], 10, Palette.Walnut.Scaled(1.2f)),
            new Vector3(0, 0.0005f, 0), default, new Vector3(1.71f, 0.86f, 1.01f));
        // Tail feathers lifted at the back, the breast chestnut at the front.
        b.Append(new MeshBuilder().Extrude([new(0f, 0f), new(0.1f, 0.03f), new(0.095f, 0.05f), new(0f, 0.035f)], 0.05f, Palette.Ink.Scaled(1.6f)), new Vector3(-0.12f, 0.05f, 0), new Vector3(0, 180, 0));
        var head = new MeshBuilder().Lathe([new(0f, 0f), new(0.025f, 0.005f), new(0.035f, 0.025f), new(0.03f, 0.05f), new(0f, 0.058f)], 8, Palette.ForestGreen);
        b.Append(new MeshBuilder().Lathe([new(0.045f, 0f), new(0.05f, 0.03f), new(0.0f, 0.05f)], 8, Palette.Walnut.Scaled(1.3f)), new Vector3(0.09f, 0.045f, 0), new Vector3(0, 0, -35));
        b.Append(new MeshBuilder().Lathe([new(0.02f, 0f), new(0.02f, 0.012f)], 8, Palette.Paper), new Vector3(0.11f, 0.085f, 0));
        b.Append(head, new Vector3(0.115f, 0.095f, 0), default, new Vector3(1.3f, 1.05f, 1f));
        Turned(b, new Vector3(0.155f, 0.118f, 0), new Vector3(1f, -0.25f, 0), [new(0.013f, 0f), new(0.008f, 0.035f), new(0f, 0.037f)], 6, Palette.Brass);
        return Grounded(b);
    }, near =>
    {
        // A six-sided body and a five-sided head: still a duck, not a brick.
        var body = new MeshBuilder().Lathe([new(0f, 0f), new(0.085f, 0.04f), new(0f, 0.1f)], 6, Palette.Bone.Scaled(0.62f));
        var far = new MeshBuilder().Append(body, Vector3.Zero, default, new Vector3(1.7f, 0.85f, 1f));
        far.Append(new MeshBuilder().Lathe([new(0f, 0f), new(0.035f, 0.025f), new(0f, 0.058f)], 5, Palette.ForestGreen), new Vector3(0.115f, 0.095f, 0), default, new Vector3(1.3f, 1.05f, 1f));
        return FarForms.Align(far, near);
    });

    /// <summary>A blaze-orange cap: a round crown with a button, a stiff brim to -Z and a dark band.</summary>
    public static GoodsModel BlazeCap => new("blaze_cap", () =>
    {
        var b = new MeshBuilder();
        b.Lathe([new(0.09f, 0f), new(0.09f, 0.02f), new(0.085f, 0.05f), new(0.07f, 0.08f), new(0.04f, 0.1f), new(0f, 0.105f)], 12, Palette.Accent);
        b.Lathe([new(0.0905f, 0.0f), new(0.0905f, 0.014f)], 12, Palette.Ink.Scaled(1.3f));
        b.Lathe([new(0.08f, 0f), new(0f, 0.003f)], 12, Palette.Accent.Scaled(0.55f));
        b.Cylinder(new Vector3(0, 0.102f, 0), 0.008f, 0.006f, 6, Palette.Accent.Scaled(0.9f));
        var brim = Enumerable.Range(0, 9).Select(i =>
        {
            float a = MathF.PI * i / 8;
            return new Vector2(MathF.Cos(a) * 0.085f, -MathF.Sin(a) * 0.075f - 0.06f);
        }).ToArray();
        b.Append(new MeshBuilder().Extrude(brim, 0.006f, Palette.Accent.Scaled(0.92f), 0.002f), new Vector3(0, 0.006f, 0), new Vector3(85, 0, 0));
        return Grounded(b);
    }, near =>
    {
        // Seen from across the room a cap is a dome and its brim: five sides, and the brim as the flat it shows.
        var far = new MeshBuilder().Lathe([new(0.09f, 0f), new(0.075f, 0.07f), new(0f, 0.105f)], 5, Palette.Accent);
        far.Plane(new Vector3(0, 0.008f, -0.12f), new Vector2(0.15f, 0.08f), Vector3.UnitY, Palette.Accent.Scaled(0.92f));
        return FarForms.Align(far, near);
    });
}
