using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>Switches the navigation obstacles carried by a furniture piece, so that walking customers go round it or not.</summary>
public interface INavigationObstacles
{
    void SetObstaclesEnabled(Node piece, bool enabled);
}
