using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Products;

/// <summary>A vehicle sold from a display stand: solid and in the customers' way once it stands there, its tag on its own pivot.</summary>
public interface IShelvedVehicle
{
    Transform? PriceLabelPivot { get; }
    void SetEnabledColliderAndNavmeshObstacle(bool enabled);
}
