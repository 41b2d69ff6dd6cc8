using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Keeps facing a transform set in the scene.</summary>
public sealed class LookAtEditor : Component, IUpdatable
{
    public Transform? lookAt;

    public void Update()
    {
        if (lookAt is { } target && target.Node.IsAlive) Transform.Face(target);
    }
}
