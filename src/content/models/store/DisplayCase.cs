using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.PelloranGame.Content.Scenery;

namespace Quillvane.PelloranGame.Content.Models.Store;

/// <summary>A walnut cabinet with a glazed top case, brass corner posts and a green felt deck, front to -Z.</summary>
public static class DisplayCase
{
    public static readonly Vector3 Size = new(1.4f, 1.0f, 0.65f);
    const float CabinetHeight = 0.62f;

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        b.ContactShadow(Vector3.Zero, new Vector2(Size.X, Size.Z - 0.05f), 0.2f, Palette.Pine, 0.55f);
        b.BoxOnFloor(new Vector3(0, 0, 0.02f), new Vector3(Size.X - 0.06f, 0.08f, Size.Z - 0.1f), Palette.DarkWalnut);
        b.BevelledBox(new Vector3(0, 0.08f + (CabinetHeight - 0.08f) / 2, 0), new Vector3(Size.X, CabinetHeight - 0.08f, Size.Z), 0.015f, Palette.Walnut);
        for (int i = 0; i < 2; i++)
            b.Board(new Vector3((i - 0.5f) * 0.68f, 0.35f, -Size.Z / 2), new Vector3(0.6f, 0.4f, 0.025f), 0.01f, Palette.Walnut.Scaled(1.12f), -Vector3.UnitZ);
        b.Box(new Vector3(0, CabinetHeight + 0.01f, 0), new Vector3(Size.X - 0.04f, 0.02f, Size.Z - 0.04f), Palette.ForestGreen.Scaled(0.85f));
        // Brass frame of the glazed case. Polished metal throws back more of the lamps than a painted board, and its thin
        // sides face away from the light a wall's lamp-lit face gets: a brighter brass lands on the palette's when lit.
        var brass = Palette.Brass.Scaled(1.12f);
        float top = Size.Y, hx = Size.X / 2 - 0.015f, hz = Size.Z / 2 - 0.015f, h = top - CabinetHeight;
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                b.Box(new Vector3(sx * hx, CabinetHeight + h / 2, sz * hz), new Vector3(0.025f, h, 0.025f), brass);
        foreach (var y in new[] { CabinetHeight + 0.0125f, top - 0.0125f })
        {
            b.Box(new Vector3(0, y, -hz), new Vector3(Size.X, 0.025f, 0.025f), brass);
            b.Box(new Vector3(0, y, hz), new Vector3(Size.X, 0.025f, 0.025f), brass);
            b.Box(new Vector3(-hx, y, 0), new Vector3(0.025f, 0.025f, Size.Z), brass);
            b.Box(new Vector3(hx, y, 0), new Vector3(0.025f, 0.025f, Size.Z), brass);
        }
        b.BakeUndersides(0.65f, 0, 0.4f, 0.8f);
        return b;
    }

    /// <summary>The case's panes, drawn see-through after the solid scene.</summary>
    public static MeshBuilder Glass()
    {
        var b = new MeshBuilder();
        float h = Size.Y - CabinetHeight, y = CabinetHeight + h / 2, hx = Size.X / 2 - 0.015f, hz = Size.Z / 2 - 0.015f;
        b.Box(new Vector3(0, y, 0), new Vector3(hx * 2, h - 0.02f, hz * 2), Glazing.Tint);
        return b;
    }
}
