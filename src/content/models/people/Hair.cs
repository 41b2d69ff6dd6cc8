using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>The hair a head may wear; a cap or a beanie counts as one, worn over short hair.</summary>
public enum HairStyle { Crop, Quiff, Long, Ponytail, Bun, Cap, Beanie }

/// <summary>
/// Hair as shells over the skull: a cap of hair whose front edge is raised to a hairline and whose back falls to the
/// nape, with a fringe, a fall to the shoulders, a tail or a bun for the longer styles.
/// </summary>
static class Hair
{
    static Ring Over(Ring r, float by, float tilt = 0) => r with { X = r.X + by, Z = r.Z + by, Tilt = tilt };

    // The shell every style starts from: from a hairline above the brow, falling to the nape behind.
    static void Shell(MeshBuilder b, Rgba colour, float grow, bool far)
    {
        var r = Heads.Rings;
        var lower = Over(r[3], grow + 0.004f, 0.05f) with { Y = 0.12f };
        if (far) { Loft.Build(b, [lower, Over(r[5], grow + 0.01f)], 4, colour, bottomCap: false); return; }
        Loft.Build(b, [lower, Over(r[4], grow + 0.006f, 0.012f) with { Y = 0.198f }, Over(r[5], grow + 0.01f) with { Y = 0.243f }], 8, colour, bottomCap: false);
    }

    public static MeshBuilder Build(HairStyle style, Rgba hair, Rgba hat, bool far)
    {
        var b = new MeshBuilder();
        switch (style)
        {
            case HairStyle.Cap:
                if (!far) Shell(b, hair, 0, far);
                Dome(b, hat, far);
                // The peak, out over the brow.
                if (!far) b.Box(new Vector3(0, 0.178f, Heads.FaceFront + 0.04f), new Vector3(0.15f, 0.012f, 0.085f), hat.Scaled(0.9f));
                break;
            case HairStyle.Beanie:
                if (!far) Shell(b, hair, 0, far);
                Dome(b, hat, far, brimDepth: 0.035f);
                break;
            default:
                Shell(b, hair, 0, far);
                if (far) break;
                Extra(b, style, hair);
                break;
        }
        return far ? b : b.BakeUndersides(0.8f);
    }

    static void Dome(MeshBuilder b, Rgba colour, bool far, float brimDepth = 0)
    {
        var r = Heads.Rings;
        var rim = Over(r[3], 0.012f) with { Y = 0.16f - brimDepth * 0.5f, Tilt = 0.012f };
        if (far) { Loft.Build(b, [rim, Over(r[5], 0.016f) with { Y = 0.255f }], 4, colour, bottomCap: false); return; }
        Loft.Build(b, [rim with { Y = rim.Y - brimDepth }, rim, Over(r[4], 0.012f) with { Y = 0.215f }, Over(r[5], 0.016f) with { Y = 0.255f }], 8,
            (band, _) => band == 0 && brimDepth > 0 ? colour.Scaled(0.85f) : colour, bottomCap: false);
    }

    static void Extra(MeshBuilder b, HairStyle style, Rgba hair)
    {
        float front = Heads.FaceFront;
        switch (style)
        {
            case HairStyle.Quiff:
                // A swept fringe standing above the forehead.
                b.Append(new MeshBuilder().Box(Vector3.Zero, new Vector3(0.15f, 0.035f, 0.07f), hair), new Vector3(0.008f, 0.19f, front - 0.02f), new Vector3(-18, 0, 6));
                break;
            case HairStyle.Long:
                // A fall down the back to the shoulders, and locks either side of the face.
                b.Append(new MeshBuilder().Box(Vector3.Zero, new Vector3(0.17f, 0.2f, 0.045f), hair), new Vector3(0, 0.06f, -0.085f), new Vector3(8, 0, 0));
                foreach (float side in stackalloc float[] { -1, 1 })
                    b.Box(new Vector3(side * 0.085f, 0.08f, 0.015f), new Vector3(0.022f, 0.13f, 0.07f), hair);
                break;
            case HairStyle.Ponytail:
                b.Append(new MeshBuilder().Box(new Vector3(0, -0.07f, 0), new Vector3(0.045f, 0.15f, 0.04f), hair), new Vector3(0, 0.16f, -0.1f), new Vector3(22, 0, 0));
                break;
            case HairStyle.Bun:
                b.Lathe([new(0, 0), new(0.035f, 0.012f), new(0.04f, 0.035f), new(0.025f, 0.06f), new(0, 0.065f)], 6, hair, new Vector3(0, 0.215f, -0.055f));
                break;
        }
    }
}
