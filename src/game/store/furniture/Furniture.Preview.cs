using Quillvane.Engine.Rendering;

namespace Quillvane.PelloranGame.Store.Furniture;

// The look of a piece being placed: one tint where it may be set down, another where it may not.
public partial class Furniture
{
    static Rgba PreviewMaterial(bool placeable) => Rgba.White;
}
