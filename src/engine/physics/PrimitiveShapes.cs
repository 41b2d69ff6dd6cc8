using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillvane.Engine.Physics;

/// <summary>Places a primitive shape, centred on its own origin, at a collider's centre within the host body's frame.</summary>
static class PrimitiveShapes
{
    /// <summary>The scale the node space carries, which primitive colliders bake into their sizes.</summary>
    public static Vector3 ScaleOf(in Matrix4x4 toHost) =>
        Matrix4x4.Decompose(toHost, out var scale, out _, out _) ? Vector3.Abs(scale) : Vector3.One;

    public static RigidBodyShape Place(RigidBodyShape shape, Vector3 centre, in Matrix4x4 toHost)
    {
        Matrix4x4.Decompose(toHost, out _, out var rotation, out _);
        var offset = Vector3.Transform(centre, toHost);
        bool turned = MathF.Abs(rotation.W) < 0.999999f;
        if (!turned && offset.LengthSquared() < 1e-12f) return shape;
        return new TransformedShape(shape, offset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()));
    }
}
