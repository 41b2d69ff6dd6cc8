using Quillvane.PelloranGame.Content.Models.Boxes;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Boxes;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>A box of goods whose shipping label pictures what it was filled with.</summary>
public sealed class LabelledCardbox : Cardbox
{
    public override void Init(GeneralProduct product, int number)
    {
        base.Init(product, number);
        if (product is ProductData goods && !string.IsNullOrEmpty(goods.productPrefabName)) DeliveryBoxes.ShowContents(Node, goods.productPrefabName);
    }
}
