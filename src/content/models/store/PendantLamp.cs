using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>A hanging enamel lamp: ceiling rose, cord, green shade with a cream inside, and a warm bulb.</summary>
public static class PendantLamp
{
    /// <summary>The lamp hangs from its origin (the ceiling); the bulb sits this far below it.</summary>
    public const float BulbDrop = 1.25f;

    const float ShadeRadius = 0.3f;
    // The shade's crown above the bulb, and how far its rim hangs below the crown.
    const float CrownAboveBulb = 0.15f, RimBelowCrown = 0.22f;

    /// <summary>
    /// The room the shade takes, for the lamp hung at <paramref name="hangPoint"/>: a solid here keeps a head that
    /// climbs onto something beneath the lamp out of the shade.
    /// </summary>
    public static BoxBounds ShadeBounds(Vector3 hangPoint)
    {
        float crown = hangPoint.Y - (BulbDrop - CrownAboveBulb);
        return new BoxBounds(new Vector3(hangPoint.X - ShadeRadius, crown - RimBelowCrown, hangPoint.Z - ShadeRadius),
            new Vector3(hangPoint.X + ShadeRadius, crown, hangPoint.Z + ShadeRadius));
    }

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        // Eight sides to the shade read as round at the size it is seen; the small parts take fewer.
        b.Cylinder(new Vector3(0, -0.03f, 0), 0.06f, 0.03f, 6, Palette.Brass);
        // The shade's crown sits 0.15 m above the bulb's centre; the cord spans the rest.
        float top = -(BulbDrop - 0.15f);
        b.Cylinder(new Vector3(0, top + 0.04f, 0), 0.006f, -top - 0.07f, 3, Palette.Ink, caps: false);
        b.Cylinder(new Vector3(0, top, 0), 0.025f, 0.05f, 6, Palette.Brass);
        // Outside climbs to the crown, the inside comes back down, as one lathe.
        b.Lathe([new(0.3f, top - 0.22f), new(0.3f, top - 0.2f), new(0.2f, top - 0.12f), new(0.06f, top - 0.02f), new(0.02f, top)], 8, Palette.ForestGreen);
        b.Lathe([new(0.02f, top - 0.01f), new(0.3f, top - 0.22f)], 8, Palette.Paper);
        b.Lathe([new(0, -BulbDrop - 0.06f), new(0.05f, -BulbDrop - 0.01f), new(0.03f, -BulbDrop + 0.06f)], 5, Palette.LampGlow);
        return b;
    }
}
