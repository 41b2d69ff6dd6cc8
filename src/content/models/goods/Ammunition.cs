using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>Arrows and crossbow bolts, sold as bundles lying along X in a printed card sleeve.</summary>
public static class Ammunition
{
    public static GoodsModel Arrows => new("arrows_pack", () => Bundle(0.78f, 6, Palette.Ink.Scaled(1.4f), Palette.Accent, "ARROWS"));
    public static GoodsModel Bolts => new("bolts_pack", () => Bundle(0.42f, 4, Palette.Olive.Scaled(0.8f), Palette.Money, "BOLTS"));

    static MeshBuilder Bundle(float length, int count, Rgba shaft, Rgba vane, string word)
    {
        var b = new MeshBuilder();
        float r = 0.0045f, pitch = 0.013f;
        float x0 = -length / 2, x1 = length / 2;
        for (int i = 0; i < count; i++)
        {
            // Two layers, the upper set in the gaps of the lower.
            int row = i % 2;
            float z = (i / 2 - (count / 2 - 1) / 2f) * pitch + row * pitch * 0.5f;
            float y = r + row * r * 1.7f;
            Rod(b, new Vector3(x0 + 0.02f, y, z), new Vector3(x1 - 0.03f, y, z), r, 4, shaft, caps: false);
            Turned(b, new Vector3(x1 - 0.03f, y, z), Vector3.UnitX, [new(r * 1.3f, 0), new(0, 0.03f)], 4, GunColours.Stainless);
            Rod(b, new Vector3(x0, y, z), new Vector3(x0 + 0.02f, y, z), r * 0.9f, 4, vane, caps: true);
            // Vanes stand up and out, painted on both faces.
            float fx = x0 + 0.025f, fl = length * 0.11f;
            foreach (var side in new[] { -1f, 1f })
            {
                b.Plane(new Vector3(fx + fl / 2, y + r * 2.2f, z), new Vector2(fl, r * 2.4f), new Vector3(0, 0, side), vane);
                b.Plane(new Vector3(fx + fl / 2, y, z + r * 2.2f * side), new Vector2(fl, r * 2.4f), Vector3.UnitY, i == 0 ? Palette.Paper : vane);
            }
        }
        // The sleeve round the middle, with its word on the front (to -Z).
        float depth = count / 2 * pitch + 0.012f, height = r * 4.4f;
        b.BoxOnFloor(new Vector3(0, -0.0005f, 0.002f), new Vector3(0.12f, height + 0.002f, depth + 0.004f), Palette.Cardboard);
        var text = new MeshBuilder();
        Lettering.Add(text, word, height * 0.45f, 0, Palette.Ink, FontWeight.Bold);
        float w = text.Bounds.Size.X, scale = MathF.Min(1f, 0.1f / w);
        b.Append(text, new Vector3(0, height * 0.3f, 0.002f - depth / 2 - 0.0025f), default, new Vector3(scale, scale, 1));
        return Grounded(b);
    }
}
