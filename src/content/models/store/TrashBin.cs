using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>A tapered green bin, open at the top, with a dark liner inside and a rolled rim.</summary>
public static class TrashBin
{
    public const float Height = 0.62f;

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        // Ten sides read as round at the size a bin is seen.
        const int sides = 10;
        b.ContactShadowDisk(Vector3.Zero, 0.19f, 0.12f, Palette.Pine, 0.45f, sides);
        // Up the outside, over the rim, down the liner to its floor: one lathe, both faces.
        b.Lathe([new(0, 0), new(0.17f, 0), new(0.2f, Height - 0.03f)], sides, Palette.ForestGreen);
        b.Lathe([new(0.2f, Height - 0.03f), new(0.215f, Height - 0.01f), new(0.195f, Height)], sides, Palette.Gunmetal);
        b.Lathe([new(0.195f, Height), new(0.16f, 0.06f), new(0, 0.06f)], sides, Palette.Ink);
        b.BakeUndersides(0.6f, 0, 0.3f, 0.8f);
        return b;
    }
}
