using System.Numerics;

namespace Quillvane.Engine.Physics;

/// <summary>
/// Told, after each physics step, of colliders overlapping a trigger: enter once, stay on every step of the overlap,
/// exit once. Raised on components of the trigger's node and of the other collider's node (and of their rigid bodies').
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerStay(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

/// <summary>Told, after each physics step, of solid contacts of its colliders: enter once, stay, exit once.</summary>
public interface ICollisionListener
{
    void OnCollisionEnter(in Collision collision) { }
    void OnCollisionStay(in Collision collision) { }
    void OnCollisionExit(in Collision collision) { }
}

/// <summary>One contact as seen from the listener's side: the normal points from the other collider towards ours.</summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public RigidBody? OtherBody => Other.AttachedBody;
}
