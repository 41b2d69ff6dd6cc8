namespace Quillvane.Engine.Physics;

/// <summary>
/// How a surface rubs (friction from 0) and bounces (0 to 1). The simulation holds one material a body, so the colliders
/// of one rigid body share the material of the last of them set.
/// </summary>
public sealed record PhysicsMaterial(float Friction = 0.6f, float Bounciness = 0f)
{
    public static readonly PhysicsMaterial Default = new();
}
