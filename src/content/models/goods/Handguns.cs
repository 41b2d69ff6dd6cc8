using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using static Quillvane.PelloranGame.Content.Models.Goods.Shapes;
using C = Quillvane.PelloranGame.Content.Models.Goods.GunColours;

namespace Quillvane.PelloranGame.Content.Models.Goods;

/// <summary>
/// Pistols and the revolver, as side profiles: muzzle to +X, up +Y, the gun's width along Z. Each slide, frame and
/// grip is its own extrusion so that its colour and bevel catch the light on their own.
/// </summary>
public static class Handguns
{
    /// <summary>A full-size service pistol: dark slide, walnut grip panels.</summary>
    public static GoodsModel Service => new("pistol_service", () => Pistol(1f, C.Metal, C.DarkMetal, C.Walnut),
        FarForms.Silhouette(0.028f, (PistolOutline(1f), C.Metal)));

    /// <summary>A short carry pistol: stainless slide over a dark olive frame.</summary>
    public static GoodsModel Compact => new("pistol_compact", () => Pistol(0.8f, C.Stainless, C.DarkMetal, C.Polymer.Scaled(0.7f)),
        FarForms.Silhouette(0.024f, (PistolOutline(0.8f), C.Stainless)));

    static MeshBuilder Pistol(float s, Rgba slide, Rgba frame, Rgba grip)
    {
        var b = new MeshBuilder();
        float L = 0.1f * s;
        // The slide and the frame beneath it.
        Block(b, -L, L, 0.095f * s, 0.135f * s, 0.028f * s, slide, 0.004f * s);
        Block(b, -0.08f * s, L * 0.92f, 0.074f * s, 0.097f * s, 0.025f * s, frame);
        // Grip serrations on the slide's rear and the ejection port.
        for (int i = 0; i < 4; i++)
            foreach (var z in new[] { -1f, 1f })
                b.Plane(new Vector3(-L * 0.8f + i * 0.007f * s, 0.115f * s, z * 0.01405f * s), new Vector2(0.003f * s, 0.03f * s), new Vector3(0, 0, z), C.Bore);
        b.Plane(new Vector3(0.01f * s, 0.127f * s, 0.0141f * s), new Vector2(0.035f * s, 0.012f * s), Vector3.UnitZ, C.Bore);
        // The grip, raked back, with panels standing proud of it.
        var gripOutline = Scaled(s, (-0.04f, 0.078f), (-0.055f, 0f), (-0.098f, 0f), (-0.09f, 0.078f), (-0.1f, 0.094f), (-0.082f, 0.096f));
        Profile(b, gripOutline, 0.024f * s, frame, 0.003f * s);
        Profile(b, Scaled(s, (-0.046f, 0.07f), (-0.058f, 0.01f), (-0.09f, 0.01f), (-0.082f, 0.07f)), 0.029f * s, grip, 0.004f * s);
        Block(b, -0.1f * s, -0.053f * s, -0.007f * s, 0.003f * s, 0.026f * s, C.DarkMetal, 0.002f * s);
        TriggerGuard(b, s, frame);
        // Sights and muzzle.
        Block(b, 0.086f * s, 0.094f * s, 0.135f * s, 0.143f * s, 0.005f * s, C.DarkMetal, 0.001f * s);
        Block(b, -0.096f * s, -0.084f * s, 0.135f * s, 0.144f * s, 0.016f * s, C.DarkMetal, 0.001f * s);
        b.Plane(new Vector3(L + 0.0005f, 0.117f * s, 0), new Vector2(0.011f * s, 0.011f * s), Vector3.UnitX, C.Bore);
        return Grounded(b);
    }

    static void TriggerGuard(MeshBuilder b, float s, Rgba colour)
    {
        var outer = Scaled(s, (-0.045f, 0.078f), (0.028f, 0.078f), (0.028f, 0.06f), (0.012f, 0.046f), (-0.038f, 0.046f));
        var hole = Scaled(s, (-0.036f, 0.073f), (0.02f, 0.073f), (0.02f, 0.062f), (0.008f, 0.053f), (-0.032f, 0.053f));
        Profile(b, outer, 0.012f * s, colour, 0.002f * s, hole: hole);
        Block(b, -0.012f * s, -0.004f * s, 0.056f * s, 0.076f * s, 0.006f * s, C.Bore, 0.001f * s);
    }

    static Vector2[] PistolOutline(float s) => Scaled(s, (-0.1f, 0.094f), (-0.1f, 0.135f), (0.1f, 0.135f), (0.1f, 0.075f),
        (0.028f, 0.075f), (0.012f, 0.046f), (-0.045f, 0.046f), (-0.055f, 0f), (-0.098f, 0f));

    /// <summary>A long-barrelled ranch revolver: octagonal barrel, fluted drum, a walnut bird's-head grip.</summary>
    public static GoodsModel Revolver => new("revolver_ranch", RevolverNear,
        FarForms.Silhouette(0.03f, (Outline((-0.08f, 0.105f), (0.175f, 0.105f), (0.175f, 0.08f), (0.0f, 0.075f), (-0.02f, 0.05f), (-0.07f, 0.05f)), C.Metal),
            (Outline((-0.06f, 0.07f), (-0.075f, 0.0f), (-0.115f, 0.005f), (-0.1f, 0.07f), (-0.085f, 0.11f)), C.Walnut)));

    static MeshBuilder RevolverNear()
    {
        var b = new MeshBuilder();
        // Frame: the top strap over the drum window, down to the grip frame.
        var frame = Outline((-0.085f, 0.108f), (0.02f, 0.108f), (0.035f, 0.1f), (0.035f, 0.072f), (0.0f, 0.068f), (-0.05f, 0.066f), (-0.07f, 0.075f), (-0.09f, 0.098f));
        Profile(b, frame, 0.018f, C.Metal, 0.003f);
        // Drum, with its flutes painted dark on the side that faces out.
        Rod(b, new Vector3(-0.035f, 0.088f, 0), new Vector3(0.025f, 0.088f, 0), 0.024f, 8, C.Stainless.Scaled(0.8f));
        foreach (var z in new[] { -1f, 1f })
            b.Plane(new Vector3(-0.005f, 0.088f, z * 0.0245f), new Vector2(0.04f, 0.007f), new Vector3(0, 0, z), C.Bore);
        // Octagonal barrel, ejector rod under it, front blade.
        Rod(b, new Vector3(0.035f, 0.095f, 0), new Vector3(0.175f, 0.095f, 0), 0.0095f, 8, C.Metal);
        Rod(b, new Vector3(0.035f, 0.079f, 0), new Vector3(0.13f, 0.079f, 0), 0.0045f, 6, C.DarkMetal);
        b.Plane(new Vector3(0.1755f, 0.095f, 0), new Vector2(0.009f, 0.009f), Vector3.UnitX, C.Bore);
        Block(b, 0.163f, 0.171f, 0.103f, 0.113f, 0.003f, C.DarkMetal, 0.001f);
        // Hammer spur and trigger guard.
        Profile(b, Outline((-0.085f, 0.1f), (-0.07f, 0.106f), (-0.09f, 0.124f), (-0.1f, 0.12f)), 0.01f, C.DarkMetal, 0.002f);
        var guard = Outline((-0.045f, 0.068f), (0.005f, 0.068f), (-0.005f, 0.045f), (-0.035f, 0.042f));
        var hole = Outline((-0.038f, 0.064f), (-0.003f, 0.064f), (-0.01f, 0.05f), (-0.032f, 0.049f));
        Profile(b, guard, 0.008f, C.Metal, 0.0015f, hole: hole);
        Block(b, -0.024f, -0.017f, 0.05f, 0.066f, 0.005f, C.Bore, 0.001f);
        // Bird's-head grip: the walnut sweeps down and back and ends in a brass cap.
        var grip = Outline((-0.05f, 0.07f), (-0.062f, 0.03f), (-0.075f, 0.004f), (-0.105f, 0.0f), (-0.118f, 0.012f), (-0.105f, 0.05f), (-0.092f, 0.09f), (-0.072f, 0.074f));
        Profile(b, grip, 0.028f, C.Walnut, 0.006f);
        Block(b, -0.11f, -0.082f, -0.004f, 0.006f, 0.022f, C.Brass, 0.003f);
        return Grounded(b);
    }
}
