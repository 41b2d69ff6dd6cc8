using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The meshes of a body's parts, each built about its own joint as it hangs at rest (limbs down -Y from the joint,
/// the trunk up from the waist, the head up from the top of the neck), in a detailed form and a far form of a few
/// faces. Lengths come from the <see cref="PersonBuild"/>, colours from the <see cref="PersonLook"/>.
/// </summary>
static class BodyParts
{
    const int Round = 8, Limb = 6, FarRound = 4, FarLimb = 3;

    static MeshBuilder Shaded(MeshBuilder b) => b.BakeUndersides(0.72f);

    // ---- trunk ----

    static Ring[] TorsoRings(PersonBuild s)
    {
        float w = s.Breadth, belly = s.Belly, t = s.Trunk;
        return
        [
            new(-0.01f, 0.148f * w + belly * 0.6f, 0.1f + belly, belly * 0.6f),
            new(0.3f * t, 0.152f * w + belly * 0.8f, 0.105f + belly * 1.2f, belly),
            new(0.68f * t, 0.165f * w + belly * 0.5f, 0.112f + belly * 0.6f, 0.012f + belly * 0.4f),
            new(0.9f * t, 0.182f * w + belly * 0.4f, 0.098f + belly * 0.3f),
            // The shoulders slope up to the neck over the tops of the arms, so no arm stands proud of them.
            new(0.965f * t, 0.15f * w + belly * 0.3f, 0.085f + belly * 0.2f),
            new(t, 0.085f, 0.068f, 0.004f, Tilt: -0.012f),
        ];
    }

    public static MeshBuilder Torso(PersonBuild s, PersonLook look, bool far)
    {
        var b = new MeshBuilder();
        var rings = TorsoRings(s);
        if (far) { Loft.Build(b, [rings[0], rings[^1]], FarRound, look.Layer == Layer.None ? look.Top : look.LayerColour, bottomCap: false); return b; }
        Loft.Build(b, rings, Round, (band, side) => TorsoColour(look, band, side), bottomCap: false);
        if (look.Layer == Layer.None && look.LongSleeves)
        {
            // A shirt's buttons down the front face.
            float front = FrontOf(rings[2], Round) + 0.003f;
            for (int i = 0; i < 3; i++)
                b.Rect(new Vector3(0, s.Trunk * (0.35f + i * 0.18f), front), new Vector3(0.007f, 0, 0), new Vector3(0, 0.007f, 0), look.Top.Scaled(0.7f));
        }
        return Shaded(b);
    }

    // The front face of a ring, forward of its centre: where a face or buttons sit on it.
    static float FrontOf(Ring r, int sides) => r.Z * MathF.Cos(MathF.PI / sides) + r.Forward;

    static Rgba TorsoColour(PersonLook look, int band, int side)
    {
        bool front = side == 0;
        if (look.Layer != Layer.None && !(front && band < 3)) return look.LayerColour;
        if (look.Check is { } check && (side + band) % 2 == 1) return check;
        return look.Top;
    }

    public static MeshBuilder Pelvis(PersonBuild s, PersonLook look, bool far)
    {
        float w = s.Breadth, belly = s.Belly;
        Ring[] rings =
        [
            new(-0.09f * s.Height, 0.12f * w, 0.085f),
            new(-0.02f * s.Height, 0.158f * w, 0.1f),
            new(s.Waist - 0.035f, 0.154f * w + belly * 0.5f, 0.103f + belly * 0.8f, belly * 0.5f),
            new(s.Waist, 0.15f * w + belly * 0.6f, 0.101f + belly, belly * 0.6f),
        ];
        var b = new MeshBuilder();
        if (far) { Loft.Build(b, [rings[0], rings[3]], FarRound, look.Trousers, topCap: false); return b; }
        Loft.Build(b, rings, Round, (band, _) => band == 2 ? look.Belt : look.Trousers, topCap: false);
        // The buckle.
        b.Rect(new Vector3(0, s.Waist - 0.0175f, FrontOf(rings[2], Round) + 0.003f), new Vector3(0.016f, 0, 0), new Vector3(0, 0.013f, 0), Palette.Brass);
        return Shaded(b);
    }

    public static MeshBuilder Neck(PersonBuild s, PersonLook look, bool far)
    {
        var b = new MeshBuilder();
        if (far) return b;
        Loft.Build(b, [new(-0.02f, 0.048f, 0.045f, 0.005f), new(s.Neck + 0.02f, 0.044f, 0.042f, 0.008f)], Limb, look.Skin, false, false);
        return Shaded(b);
    }

    // ---- limbs ----

    /// <summary>An upper arm, a forearm, a thigh or a shin: a tapered round from its joint down its length.</summary>
    static MeshBuilder Segment(float length, float top, float bottom, Func<int, Rgba> colourAt, float split, bool far, bool topCap,
        bool rounded = false)
    {
        var b = new MeshBuilder();
        if (far)
        {
            Loft.Build(b, [new(0.01f, top, top), new(-length, bottom, bottom)], FarLimb, colourAt(0), false, false);
            return b;
        }
        var rings = new List<Ring>();
        // A shoulder's round: the top of the arm closes in over its joint instead of ending square and open.
        if (rounded)
        {
            rings.Add(new(0.042f, top * 0.15f, top * 0.2f));
            rings.Add(new(0.032f, top * 0.75f, top * 0.8f));
        }
        rings.Add(new(0.015f, top, top));
        bool banded = split > 0 && split < 1;
        if (banded) rings.Add(new(-length * split, top + (bottom - top) * split, top + (bottom - top) * split));
        rings.Add(new(-length, bottom, bottom));
        int skip = rounded ? 2 : 0;
        Loft.Build(b, rings.ToArray(), Limb, (band, _) => colourAt(banded ? Math.Max(0, band - skip) : 0), false, topCap);
        return Shaded(b);
    }

    public static MeshBuilder UpperArm(PersonBuild s, PersonLook look, bool far) =>
        Segment(s.UpperArm, 0.05f * s.Breadth, 0.039f * s.Breadth, band => look.SleevesToWrist || band == 0 ? look.Sleeve : look.Skin,
            look.SleevesToWrist ? 0 : 0.5f, far, topCap: true, rounded: true);

    public static MeshBuilder Forearm(PersonBuild s, PersonLook look, bool far) =>
        Segment(s.Forearm + 0.01f, 0.04f * s.Breadth, 0.031f * s.Breadth, _ => look.SleevesToWrist ? look.Sleeve : look.Skin, 0, far, topCap: false);

    public static MeshBuilder Thigh(PersonBuild s, PersonLook look, bool far) =>
        Segment(s.Thigh + 0.01f, 0.074f * s.Breadth, 0.056f * s.Breadth, _ => look.Trousers, 0, far, topCap: false);

    public static MeshBuilder Shin(PersonBuild s, PersonLook look, bool far) =>
        look.Shorts
            ? Segment(s.Shin, 0.056f * s.Breadth, 0.04f * s.Breadth, band => band == 0 ? look.Trousers : look.Skin, 0.3f, far, topCap: false)
            : Segment(s.Shin, 0.057f * s.Breadth, 0.05f * s.Breadth, _ => look.Trousers, 0, far, topCap: false);

    /// <summary>A mitten of a hand, its fingers together, and a thumb turned forward (+Z) to the inside.</summary>
    public static MeshBuilder Hand(PersonBuild s, PersonLook look, bool right, bool far)
    {
        var b = new MeshBuilder();
        float l = s.Hand;
        if (far)
        {
            Loft.Build(b, [new(0, 0.035f, 0.02f), new(-l, 0.03f, 0.013f)], FarLimb, look.Skin, false, false);
            return b;
        }
        // Palms face the body: the hand is thin across X... turned so its flat faces the thigh.
        Loft.Build(b, [new(0.005f, 0.02f, 0.04f), new(-0.5f * l, 0.021f, 0.047f), new(-l, 0.013f, 0.034f)], 4, look.Skin, false, true);
        float inside = right ? -1 : 1;
        var thumb = new MeshBuilder().Box(new Vector3(0, -0.02f, 0), new Vector3(0.018f, 0.055f, 0.02f), look.Skin);
        b.Append(thumb, new Vector3(inside * 0.012f, -0.03f, 0.035f), new Vector3(-25, 0, inside * 20));
        return Shaded(b);
    }

    /// <summary>A shoe seen from its side, heel to toe, given its width; the sole darker.</summary>
    public static MeshBuilder Shoe(PersonBuild s, PersonLook look, bool far)
    {
        float h = s.AnkleHeight, k = s.Height;
        (float Z, float Y)[] side = far
            ? [(-0.055f * k, -h), (0.17f * k, -h), (-0.055f * k, 0.02f)]
            : [(-0.055f * k, -h), (0.165f * k, -h), (0.182f * k, -h + 0.03f * k), (0.13f * k, -h + 0.068f * k), (0.03f * k, 0.02f), (-0.058f * k, 0.02f)];
        var outline = side.Select(p => new Vector2(p.Z, p.Y)).ToArray();
        var shoe = new MeshBuilder().Extrude(outline, 0.092f * s.Breadth, look.Shoes);
        // The outline is drawn in X, Y: a quarter turn lays its length along the body's forward (+Z).
        var b = new MeshBuilder().Append(shoe, Vector3.Zero, new Vector3(0, -90, 0));
        b.Shade(v => v.Position.Y < -h + 0.012f ? 0.6f : 1f);
        return far ? b : Shaded(b);
    }
}
