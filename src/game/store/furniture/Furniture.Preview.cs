using Quillvane.Engine.Rendering;
using Environment = Quillvane.PelloranGame.Store.Hub.Environment;

namespace Quillvane.PelloranGame.Store.Furniture;

// The look of a piece being placed: the scene hub's tint where it may be set down, its other tint where it may not.
public partial class Furniture
{
    static Rgba PreviewMaterial(bool placeable)
    {
        if (Environment.Instance is not { } hub) return Rgba.White;
        return placeable ? hub.PlacingFurnitureMaterial : hub.PlacingFailFurnitureMaterial;
    }
}
