using Quillvane.PelloranGame.Content.Catalogue.Resources;

namespace Quillvane.PelloranGame.Content.Catalogue.Furnishings;

/// <summary>The decorations and the furniture box, registered over their bare models.</summary>
public static class FurnitureResources
{
    public static ContentResourceRegistry AddFurnishings(this ContentResourceRegistry registry)
    {
        foreach (var (model, template) in DecorationTemplates.All) registry.AddModel(model, template);
        registry.AddModel(FurnitureBoxTemplate.Model, FurnitureBoxTemplate.Build);
        return registry;
    }
}
