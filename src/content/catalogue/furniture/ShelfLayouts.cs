using System.Numerics;
using Quillvane.PelloranGame.Content.Catalogue.Stock;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue.Furniture;

/// <summary>
/// The spots goods take on one board of a shelf unit, for each layout the shelved goods name. A layout asks for so
/// many columns across, rows deep and items stacked; where the largest product of the layout is too tall to stack
/// that high, the stack goes into rows instead, so every layout keeps its number of spots and nothing floats or
/// pokes through the board above.
/// </summary>
public static class ShelfLayouts
{
    /// <summary>Columns across, rows deep and items high of each layout of the shelf unit.</summary>
    public static readonly IReadOnlyDictionary<ShelfPlacingType, (int Columns, int Rows, int Height)> Shapes =
        new Dictionary<ShelfPlacingType, (int, int, int)>
        {
            [ShelfPlacingType.Rows1xColumns6] = (6, 1, 1),
            [ShelfPlacingType.Rows1xColumns4xHeight3] = (4, 1, 3),
            [ShelfPlacingType.Rows1xColumns5xHeight3] = (5, 1, 3),
            [ShelfPlacingType.Rows1xColumns4xHeight3_MoreSpace] = (4, 1, 3),
            [ShelfPlacingType.Rows1xColumns4xHeight3_MoreSpace2] = (4, 1, 3),
            [ShelfPlacingType.Rows1xColumns5xHeight3_MoreSpace] = (5, 1, 3),
            [ShelfPlacingType.Rows5xColumns4xHeight1] = (4, 5, 1),
            [ShelfPlacingType.Rows1xColumns3xHeight1] = (3, 1, 1),
            [ShelfPlacingType.Arrow] = (2, 3, 2),
            [ShelfPlacingType.Bolt] = (2, 3, 2),
        };

    /// <summary>
    /// The spots of a layout on a board, in the order they fill: the bottom layer first, front row first, left to right.
    /// Positions are on the board's top, relative to the middle of its front-to-back span.
    /// </summary>
    public static List<Vector3> Spots(ShelfPlacingType type, Vector3 item, float width, float depth, float clearHeight)
    {
        var (columns, rows, height) = Shapes[type];
        int count = columns * rows * height;
        const float gap = 0.01f;
        int acrossMax = Math.Max(1, (int)(width / (item.X + gap)));
        int deepMax = Math.Max(1, (int)(depth / (item.Z + gap)));
        int highMax = Math.Max(1, (int)(clearHeight / (item.Y + 0.005f)));
        int across = Math.Min(columns, acrossMax);
        int high = Math.Min(height, highMax);
        int deep = Math.Clamp(Ceil(count, across * high), 1, deepMax);
        // What does not fit as asked goes up as high as the board above allows, then wider, and only then crowds.
        if (across * deep * high < count) high = Math.Min(highMax, Ceil(count, across * deep));
        if (across * deep * high < count) across = Math.Min(acrossMax, Ceil(count, deep * high));
        if (across * deep * high < count) deep = Ceil(count, across * high);
        var spots = new List<Vector3>(count);
        for (int y = 0; spots.Count < count; y++)
            for (int z = 0; z < deep && spots.Count < count; z++)
                for (int x = 0; x < across && spots.Count < count; x++)
                    spots.Add(new Vector3(
                        -width / 2 + width * (x + 0.5f) / across,
                        y * (item.Y + 0.002f),
                        deep == 1 ? -depth / 2 + item.Z / 2 + gap : -depth / 2 + depth * (z + 0.5f) / deep));
        return spots;
    }

    static int Ceil(int a, int b) => (a + b - 1) / b;

    /// <summary>The largest product of each layout among the goods, for spacing its spots.</summary>
    public static Dictionary<ShelfPlacingType, Vector3> LargestItems(IEnumerable<ProductData> products) =>
        products.GroupBy(p => p.ShelfPlacingType).ToDictionary(g => g.Key, g => ProductTemplates.LargestOf(g));
}
