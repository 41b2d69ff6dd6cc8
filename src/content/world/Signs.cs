using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>Painted boards with raised lettering for the walls inside, faces to -Z.</summary>
public static class Signs
{
    public static MeshBuilder Warehouse() => Board("WAREHOUSE", 2.2f, 0.36f, Palette.ForestGreen, Palette.Paper);

    public static MeshBuilder StoreName()
    {
        var b = Board("PELLORAN OUTFITTERS", 4.2f, 0.5f, Palette.Walnut, Palette.Paper);
        var line = new MeshBuilder();
        Lettering.Add(line, "HUNTING  ·  SHOOTING  ·  OUTDOORS", 0.06f, 0.006f, Palette.Brass, FontWeight.SemiBold);
        b.Append(line, new Vector3(0, -0.2f, -0.03f));
        return b;
    }

    static MeshBuilder Board(string word, float width, float height, Engine.Rendering.Rgba board, Engine.Rendering.Rgba ink)
    {
        var b = new MeshBuilder();
        b.BevelledBox(Vector3.Zero, new Vector3(width, height, 0.04f), 0.012f, board);
        var text = new MeshBuilder();
        float w = Lettering.Add(text, word, height * 0.38f, 0.012f, ink, FontWeight.Bold, sideColour: Palette.Brass);
        float fit = MathF.Min(1f, (width - 0.2f) / w);
        b.Append(text, new Vector3(0, -height * 0.19f * fit + (word.Length > 12 ? 0.04f : 0), -0.026f), default, new Vector3(fit, fit, 1));
        return b;
    }
}
