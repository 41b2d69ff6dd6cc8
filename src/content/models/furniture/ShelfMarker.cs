using System.Numerics;
using Quillvane.Engine.Geometry;

namespace Quillvane.PelloranGame.Content.Models.Furniture;

/// <summary>
/// The tab under a board's front edge that flips down to show which board the goods in hand go onto: an orange card
/// with a paper chevron pointing up at the board. Modelled hanging from its hinge at the origin, facing the aisle (-Z).
/// </summary>
public static class ShelfMarker
{
    public static readonly Vector2 Size = new(0.09f, 0.07f);
    const float Thickness = 0.006f;

    public static MeshBuilder Body()
    {
        var b = new MeshBuilder();
        b.BevelledBox(new Vector3(0, -Size.Y / 2, -Thickness / 2), new Vector3(Size.X, Size.Y, Thickness), 0.002f, Palette.Accent);
        var arm = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.032f, 0.009f, 0.002f), Palette.Paper);
        // The left arm rises to the right and the right arm to the left: a chevron pointing up.
        foreach (float side in new[] { -1f, 1f })
            b.Append(arm, new Vector3(side * 0.011f, -Size.Y / 2, -Thickness - 0.001f), new Vector3(0, 0, -side * 40f));
        return b;
    }
}
