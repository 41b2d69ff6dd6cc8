using System.Numerics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Physics;

/// <summary>Where a ray or a swept shape first met a collider. A cast that starts inside a collider hits at distance 0.</summary>
public struct RayHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public readonly Node Node => Collider.Node;
    public readonly RigidBody? RigidBody => Collider.AttachedBody;
}
