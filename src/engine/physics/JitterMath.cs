using System.Numerics;
using Jitter2.LinearMath;

namespace Quillvane.Engine.Physics;

/// <summary>Conversions between the engine's vectors and the simulation's; both rotate vectors the same way.</summary>
static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}
