using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.PelloranGame.Content.Models;
using static Quillvane.PelloranGame.Content.Scenery.StoreLayout;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// The back room's partitions: a front wall with a wide opening to carry boxes through, and a side wall, both to the
/// ceiling, wainscoted on the shop's side and cased in walnut round the opening.
/// </summary>
public static class WarehouseRoom
{
    public const float Thickness = 0.15f;
    const float Front = WarehouseZ - Thickness;
    const float Side = WarehouseX - Thickness;

    public static IEnumerable<BoxBounds> Partitions()
    {
        var (from, to) = WarehouseOpening;
        yield return new(new Vector3(Side, 0, Front), new Vector3(from, Height, WarehouseZ));
        yield return new(new Vector3(to, 0, Front), new Vector3(MaxX, Height, WarehouseZ));
        yield return new(new Vector3(from, OpeningTop, Front), new Vector3(to, Height, WarehouseZ));
        yield return new(new Vector3(Side, 0, WarehouseZ), new Vector3(WarehouseX, Height, Depth));
    }

    /// <summary>Wainscot on the shop's faces of both partitions, and the casing round the opening on both sides.</summary>
    public static void Wainscot(MeshBuilder b)
    {
        var (from, to) = WarehouseOpening;
        StoreShell.WainscotRun(b, new Vector3(Side, 0, Front), Vector3.UnitX, -Vector3.UnitZ, from - Side, []);
        StoreShell.WainscotRun(b, new Vector3(to, 0, Front), Vector3.UnitX, -Vector3.UnitZ, MaxX - to, []);
        StoreShell.WainscotRun(b, new Vector3(Side, 0, Front), Vector3.UnitZ, -Vector3.UnitX, Depth - Front, []);
        foreach (var z in new[] { Front - 0.02f, WarehouseZ + 0.02f })
        {
            var face = z < Front ? -Vector3.UnitZ : Vector3.UnitZ;
            b.Board(new Vector3((from + to) / 2, OpeningTop + 0.06f, z), new Vector3(to - from + 0.24f, 0.12f, 0.05f), 0.01f, Palette.Walnut, face);
            foreach (var x in new[] { from - 0.06f, to + 0.06f })
                b.Board(new Vector3(x, OpeningTop / 2, z), new Vector3(0.12f, OpeningTop, 0.05f), 0.01f, Palette.Walnut, face);
        }
        // Steel edge guards on the jambs, where boxes are knocked carrying them through.
        foreach (var x in new[] { from + 0.015f, to - 0.015f })
            b.Box(new Vector3(x, 0.45f, WarehouseZ - Thickness / 2), new Vector3(0.03f, 0.9f, Thickness + 0.01f), Palette.Gunmetal.Scaled(1.3f));
    }
}
