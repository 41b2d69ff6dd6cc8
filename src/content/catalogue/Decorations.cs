using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue;

/// <summary>Pieces that hold nothing and make the store feel like a lodge. Their ids follow the furniture's.</summary>
static class Decorations
{
    public static IReadOnlyList<FurnitureData> Build() =>
    [
        Piece(6, "deco_potted_fern", price: 35f, order: 0),
        Piece(7, "deco_rug", price: 60f, order: 1),
        Piece(8, "deco_canoe_paddles", price: 75f, order: 2),
        Piece(9, "deco_bench", price: 90f, order: 3),
        Piece(10, "deco_deer_mount", price: 180f, order: 4),
    ];

    public static string NameKey(string model) => model.ToUpperInvariant();

    // A decoration holds nothing, so what it is marked to hold is never read.
    static FurnitureData Piece(int id, string model, float price, int order) =>
        Fixtures.Piece(id, model, NameKey(model), StorageType.Shelf, price, order, licence: null);
}
