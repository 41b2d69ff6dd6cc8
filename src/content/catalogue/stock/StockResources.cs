using Quillvane.PelloranGame.Content.Catalogue.Furniture;
using Quillvane.PelloranGame.Content.Catalogue.Resources;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Content.Catalogue.Stock;

/// <summary>
/// The store's working objects by resource path: each product as a unit for sale, the delivery boxes of goods, the
/// cupboards of every storage type and the price tag. They take the place of the bare models of the same names.
/// </summary>
public static class StockResources
{
    public const string PriceTag = "price_tag";

    public static ContentResourceRegistry AddStock(this ContentResourceRegistry registry)
    {
        var licences = Licences.Build();
        var goods = licences.All.SelectMany(l => l.licensedProducts.OfType<ProductData>()).ToList();
        foreach (var model in goods.Select(p => p.productPrefabName).Distinct()) registry.AddModel(model, ProductTemplates.For(model));
        registry.AddModel("cardbox_small", BoxTemplates.Small);
        registry.AddModel("cardbox_long", BoxTemplates.Long);
        foreach (var (model, template) in CupboardTemplates.For(goods, Fixtures.Build(licences))) registry.AddModel(model, template);
        registry.AddModel(PriceTag, PriceTagTemplate.Build);
        return registry;
    }
}
