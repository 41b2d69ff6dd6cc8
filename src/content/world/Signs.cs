using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Text;
using Quillvane.PelloranGame.Content.Models;

namespace Quillvane.PelloranGame.Content.Scenery;

/// <summary>
/// Painted boards with lettering for the walls inside, faces to -Z and backs to the wall. The letters are read from
/// across the room, so their outlines are kept only as fine as that distance shows.
/// </summary>
public static class Signs
{
    const float WarehouseWidth = 2.2f, WarehouseHeight = 0.36f;

    public static MeshBuilder WarehouseBoard() => Board(null, WarehouseWidth, WarehouseHeight, Palette.ForestGreen, Palette.Paper, raised: false);

    /// <summary>The warehouse board's word, in the player's language.</summary>
    public static Node WarehouseWord() => WorldLettering.Painted("Warehouse word", "WORLD_WAREHOUSE",
        text => Word(text, WarehouseWidth, WarehouseHeight, Palette.Paper, raised: false));

    /// <summary>The store's name, which stays as it is in every language.</summary>
    public static MeshBuilder StoreName() => Board("PELLORAN OUTFITTERS", 3.7f, 0.62f, Palette.Walnut, Palette.Paper, lift: 0.07f, raised: false);

    /// <summary>The line under the store's name, in the player's language.</summary>
    public static Node StoreLine() => WorldLettering.Painted("Store line", "WORLD_STORE_LINE", text =>
    {
        var line = new MeshBuilder();
        float w = Lettering.Add(line, text, 0.085f, 0, Palette.Paper.Scaled(0.9f), FontWeight.SemiBold, tolerance: SmallTolerance);
        float fit = MathF.Min(1f, 3.4f / MathF.Max(w, 1e-3f));
        return new MeshBuilder().Append(line, new Vector3(0, -0.22f, -0.0205f), default, new Vector3(fit, fit, 1));
    });

    // Shares of the cap height an outline may stray: the small line is finer still, but a stray shows less on it.
    const float Tolerance = 0.025f;
    const float SmallTolerance = 0.08f;

    static MeshBuilder Board(string? word, float width, float height, Rgba board, Rgba ink, float lift = 0, bool raised = true)
    {
        var b = new MeshBuilder();
        b.Board(Vector3.Zero, new Vector3(width, height, 0.04f), 0.012f, board, -Vector3.UnitZ);
        if (word != null) b.Append(Word(word, width, height, ink, lift, raised));
        return b.WithoutFacesToward(Vector3.UnitZ);
    }

    // A word on a board of the given size, on its face (-Z), narrowed to fit within its margins.
    static MeshBuilder Word(string word, float width, float height, Rgba ink, float lift = 0, bool raised = true)
    {
        var text = new MeshBuilder();
        float w = Lettering.Add(text, word, height * 0.38f, raised ? 0.012f : 0, ink, FontWeight.Bold, sideColour: Palette.Brass, tolerance: Tolerance);
        float fit = MathF.Min(1f, (width - 0.2f) / MathF.Max(w, 1e-3f));
        return new MeshBuilder().Append(text, new Vector3(0, -height * 0.19f * fit + lift, raised ? -0.026f : -0.0205f), default, new Vector3(fit, fit, 1))
            .WithoutFacesToward(Vector3.UnitZ);
    }
}
