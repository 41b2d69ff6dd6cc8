using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Store.Behaviours;

/// <summary>Keeps the offset to a transform it was given, wherever that transform goes.</summary>
public sealed class FollowingObject : Component, IUpdatable
{
    public Transform? followedTransform;
    public Vector3 followDelta;

    /// <summary>Follows <paramref name="tr"/> from the offset it has now; none stops the following where it is.</summary>
    public void SetFollowed(Transform? tr)
    {
        followedTransform = tr;
        if (tr != null) followDelta = Transform.Position - tr.Position;
    }

    public void Update()
    {
        if (followedTransform is { } tr && tr.Node.IsAlive) Transform.Position = tr.Position + followDelta;
    }
}
