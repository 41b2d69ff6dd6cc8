using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// A head from the top of the neck up: jaw, cheeks, brow and crown with a nose and ears, in skin alone. Faces and
/// hair are parts of their own laid over it, so a body can be given any of several.
/// </summary>
static class Heads
{
    /// <summary>The rings of the skull, heights from the top of the neck; hair and faces are placed against them.</summary>
    public static readonly Ring[] Rings =
    [
        new(-0.012f, 0.05f, 0.055f, 0.024f),
        new(0.035f, 0.074f, 0.08f, 0.014f),
        new(0.095f, 0.084f, 0.092f, 0.01f),
        new(0.15f, 0.087f, 0.095f, 0.008f),
        new(0.2f, 0.076f, 0.086f, 0.002f),
        new(0.232f, 0.04f, 0.046f),
    ];

    public const float EyeHeight = 0.122f;

    /// <summary>How far forward the face is at eye height: the front face of the cheek-to-brow band.</summary>
    public static float FaceFront => FrontAt(EyeHeight);

    /// <summary>How far forward the front face of the head is at a height, between the rings.</summary>
    public static float FrontAt(float y)
    {
        for (int i = 1; i < Rings.Length; i++)
        {
            if (y > Rings[i].Y && i + 1 < Rings.Length) continue;
            var (a, b) = (Rings[i - 1], Rings[i]);
            float t = Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1);
            float Front(Ring r) => r.Z * MathF.Cos(MathF.PI / 8) + r.Forward;
            return Front(a) + (Front(b) - Front(a)) * t;
        }
        return 0;
    }

    public static MeshBuilder Build(PersonLook look, bool far)
    {
        var b = new MeshBuilder();
        if (far)
        {
            Loft.Build(b, [Rings[0], Rings[2], Rings[4]], 4, look.Skin);
            return b;
        }
        Loft.Build(b, Rings, 8, look.Skin);
        // The nose: a wedge standing out of the front face.
        float f = FaceFront;
        var tip = new Vector3(0, 0.085f, f + 0.022f);
        var top = new Vector3(0, 0.118f, f);
        var left = new Vector3(-0.013f, 0.078f, f - 0.002f);
        var right = new Vector3(0.013f, 0.078f, f - 0.002f);
        var nose = look.Skin.Scaled(0.95f);
        b.TriangleFacing(top, tip, left, new Vector3(-1, 0.3f, 0.5f), nose);
        b.TriangleFacing(top, right, tip, new Vector3(1, 0.3f, 0.5f), nose);
        b.TriangleFacing(left, tip, right, -Vector3.UnitY, nose.Scaled(0.85f));
        // Ears, flat against the sides.
        foreach (float side in stackalloc float[] { -1, 1 })
            b.Box(new Vector3(side * 0.088f, 0.105f, -0.005f), new Vector3(0.016f, 0.045f, 0.03f), look.Skin.Scaled(0.94f));
        return b.BakeUndersides(0.75f);
    }
}
