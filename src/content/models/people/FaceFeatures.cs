using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The faces a head may wear, drawn on its front: eyes with a glint, brows in the hair's colour, a mouth, and for
/// some glasses, a moustache, a beard or freckles. Each is a few flat pieces a hair in front of the skin.
/// </summary>
public enum Face { Calm, Smiling, Glasses, Moustache, Beard, Freckles }

static class FaceFeatures
{
    static readonly Rgba Eye = Rgba.Hex("#2B2623");
    static readonly Rgba EyeWhite = Rgba.Hex("#F4EFE6");
    static readonly Rgba Lips = Rgba.Hex("#A8574A");
    static readonly Rgba Frame = Rgba.Hex("#2E3238");

    public static MeshBuilder Build(Face face, PersonLook look)
    {
        var b = new MeshBuilder();
        float z = Heads.FaceFront + 0.003f;
        float y = Heads.EyeHeight;
        foreach (float side in stackalloc float[] { -1, 1 })
        {
            float x = side * 0.034f;
            Flat(b, new Vector3(x, y, z), 0.013f, 0.011f, EyeWhite);
            Flat(b, new Vector3(x + side * -0.001f, y - 0.001f, z + 0.001f), 0.0075f, 0.0095f, Eye);
            Flat(b, new Vector3(x - side * 0.003f, y + 0.003f, z + 0.002f), 0.0022f, 0.0022f, Rgba.White);
            // Brows lean a little: in at the middle, level or raised by the face.
            float lift = face == Face.Smiling ? 0.004f : 0;
            Slanted(b, new Vector3(x, y + 0.024f + lift, z + 0.001f), 0.017f, 0.004f, side * (face == Face.Calm ? -0.12f : 0.08f), look.Hair.Scaled(0.85f));
        }
        float mouth = 0.052f;
        float lips = Heads.FrontAt(mouth) + (face == Face.Beard ? 0.01f : 0.003f);
        switch (face)
        {
            case Face.Smiling:
                // A smile: three pieces rising to the corners.
                Slanted(b, new Vector3(-0.016f, mouth + 0.003f, lips), 0.009f, 0.0035f, -0.35f, Lips);
                Flat(b, new Vector3(0, mouth, lips), 0.01f, 0.0035f, Lips);
                Slanted(b, new Vector3(0.016f, mouth + 0.003f, lips), 0.009f, 0.0035f, 0.35f, Lips);
                break;
            case Face.Moustache:
                Flat(b, new Vector3(0, mouth + 0.014f, lips + 0.003f), 0.026f, 0.007f, look.Hair);
                Flat(b, new Vector3(0, mouth - 0.002f, lips), 0.011f, 0.0025f, Lips);
                break;
            case Face.Beard:
                Beard(b, look.Hair, lips);
                break;
            default:
                Flat(b, new Vector3(0, mouth, lips), 0.015f, 0.003f, Lips);
                break;
        }
        if (face == Face.Glasses) Glasses(b, z + 0.006f, y);
        if (face == Face.Freckles)
            foreach (var (fx, fy) in new[] { (-0.042f, 0.097f), (-0.03f, 0.092f), (0.03f, 0.092f), (0.042f, 0.097f) })
                Flat(b, new Vector3(fx, fy, z - 0.002f), 0.003f, 0.003f, look.Skin.Scaled(0.78f));
        return b;
    }

    static void Flat(MeshBuilder b, Vector3 centre, float halfWidth, float halfHeight, Rgba colour) =>
        b.Rect(centre, new Vector3(0, halfHeight, 0), new Vector3(halfWidth, 0, 0), colour);

    static void Slanted(MeshBuilder b, Vector3 centre, float halfWidth, float halfHeight, float slope, Rgba colour)
    {
        var along = Vector3.Normalize(new Vector3(1, slope, 0));
        var up = new Vector3(-along.Y, along.X, 0);
        b.Rect(centre, up * halfHeight, along * halfWidth, colour);
    }

    static void Glasses(MeshBuilder b, float z, float y)
    {
        foreach (float side in stackalloc float[] { -1, 1 })
        {
            float x = side * 0.034f;
            Flat(b, new Vector3(x, y + 0.018f, z), 0.02f, 0.0025f, Frame);
            Flat(b, new Vector3(x, y - 0.016f, z), 0.02f, 0.0025f, Frame);
            Flat(b, new Vector3(x - 0.0185f, y + 0.001f, z), 0.0025f, 0.017f, Frame);
            Flat(b, new Vector3(x + 0.0185f, y + 0.001f, z), 0.0025f, 0.017f, Frame);
        }
        Flat(b, new Vector3(0, y + 0.008f, z), 0.008f, 0.002f, Frame);
    }

    // A beard wraps the jaw below the mouth and up the cheeks, a shell just outside the skin.
    static void Beard(MeshBuilder b, Rgba hair, float lips)
    {
        var r = Heads.Rings;
        Ring Grown(Ring k, float by) => k with { X = k.X + by, Z = k.Z + by };
        Loft.Build(b, [Grown(r[0], 0.008f), Grown(r[1], 0.007f), Grown(r[2], 0.003f) with { Y = 0.07f }], 8, hair, bottomCap: true, topCap: false);
        Flat(b, new Vector3(0, 0.05f, lips), 0.012f, 0.003f, Lips.Scaled(0.8f));
    }
}
