using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.Store.Shelves;

/// <summary>One layout of product spots on a shelf, for the products that name its placing type.</summary>
public sealed class ShelfPlacing : Component
{
    public ShelfPlacingType PlacingType { get; set; }
    /// <summary>The spots in the order they fill.</summary>
    public List<Transform> spots { get; set; } = [];
}
