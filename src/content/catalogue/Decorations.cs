using Quillvane.PelloranGame.Core.Data;
using static Quillvane.PelloranGame.Content.Catalogue.Goods.Goods;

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

    static FurnitureData Piece(int id, string model, float price, int order) => new()
    {
        productId = id,
        furnitureName = NameKey(model),
        productPrefabName = model,
        spritePathName = model,
        cardboxPrefabName = FurnitureBox,
        unitPrice = price,
        boxNumber = 1,
        Order = order,
    };
}
