using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Text;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// Ammunition in printed cartons: a card box in the maker's colour, its front (to -Z) printed with a paper band that
/// names the calibre and shows the rounds inside, so a customer tells the boxes apart along a shelf by colour and
/// up close by what they say.
/// </summary>
public static class Cartons
{
    public static GoodsModel Nine => Ammo("ammo_9mm", new(0.11f, 0.07f, 0.06f), Palette.ForestGreen, "9mm", Palette.Brass, 0.022f);
    public static GoodsModel FortyFive => Ammo("ammo_45", new(0.12f, 0.075f, 0.065f), Palette.Brick, ".45", Palette.Brass, 0.026f);
    public static GoodsModel TwentyTwo => Ammo("ammo_22", new(0.08f, 0.045f, 0.05f), Palette.Accent, ".22", Palette.Brass.Scaled(0.85f), 0.016f);
    public static GoodsModel Shells => Ammo("shells_12ga", new(0.11f, 0.075f, 0.1f), Palette.Error, "12GA", Palette.Error.Scaled(0.8f), 0.05f);
    public static GoodsModel ThreeOhEight => Ammo("ammo_308", new(0.13f, 0.09f, 0.05f), Palette.Olive, ".308", Palette.Brass, 0.05f);

    static GoodsModel Ammo(string name, Vector3 size, Rgba box, string calibre, Rgba round, float roundLength) => new(name, () =>
    {
        var b = new MeshBuilder();
        b.BevelledBoxOnFloor(Vector3.Zero, size, 0.004f, box);
        // The lid's edge, a dark line round the box near the top.
        float z = -size.Z / 2 - 0.0008f;
        b.Plane(new Vector3(0, size.Y - 0.012f, z), new Vector2(size.X - 0.01f, 0.002f), -Vector3.UnitZ, box.Scaled(0.6f));
        // The printed band: calibre on the left, the rounds on the right.
        float bandHeight = size.Y * 0.5f;
        var bandCentre = new Vector3(0, size.Y * 0.42f, z);
        b.Plane(bandCentre, new Vector2(size.X - 0.012f, bandHeight), -Vector3.UnitZ, Palette.Paper);
        var text = new MeshBuilder();
        float width = Lettering.Add(text, calibre, bandHeight * 0.5f, 0, Palette.Ink, FontWeight.Bold);
        float textScale = MathF.Min(1f, size.X * 0.4f / width);
        b.Append(text, new Vector3(-size.X * 0.2f, bandCentre.Y - bandHeight * 0.25f * textScale, z - 0.0006f), default, new Vector3(textScale, textScale, 1));
        Rounds(b, new Vector3(size.X * 0.27f, bandCentre.Y, z - 0.0006f), bandHeight * 0.78f, round, roundLength > 0.04f ? 3 : 4);
        // A maker's stripe on each end and on the lid.
        foreach (var sx in new[] { -1f, 1f })
            b.Plane(new Vector3(sx * (size.X / 2 + 0.0008f), size.Y * 0.45f, 0), new Vector2(size.Z - 0.012f, size.Y * 0.3f), new Vector3(sx, 0, 0), Palette.Paper);
        b.Plane(new Vector3(0, size.Y + 0.0008f, -size.Z * 0.2f), new Vector2(size.X - 0.012f, size.Z * 0.2f), Vector3.UnitY, Palette.Paper);
        return b;
    }, near => FarForms.Align(Far(size, box), near));

    // Seen across the room a carton is its colour and its white band, 14 triangles.
    static MeshBuilder Far(Vector3 size, Rgba box)
    {
        var b = new MeshBuilder().BoxOnFloor(Vector3.Zero, size, box);
        b.Plane(new Vector3(0, size.Y * 0.42f, -size.Z / 2 - 0.0008f), new Vector2(size.X - 0.012f, size.Y * 0.5f), -Vector3.UnitZ, Palette.Paper);
        return b;
    }

    // Upright rounds printed side by side: case and head in the case colour, the bullet (or the shell's crimp) darker.
    static void Rounds(MeshBuilder b, Vector3 centre, float height, Rgba casing, int count)
    {
        float w = height * 0.28f, gap = w * 0.6f;
        float x0 = centre.X - (count - 1) * (w + gap) / 2;
        for (int i = 0; i < count; i++)
        {
            var p = new Vector3(x0 + i * (w + gap), centre.Y, centre.Z);
            b.Plane(p + new Vector3(0, -height * 0.15f, 0), new Vector2(w, height * 0.7f), -Vector3.UnitZ, casing);
            b.Plane(p + new Vector3(0, height * 0.35f, -0.0003f), new Vector2(w * 0.8f, height * 0.3f), -Vector3.UnitZ, Palette.Brick.Scaled(0.75f));
        }
    }
}
