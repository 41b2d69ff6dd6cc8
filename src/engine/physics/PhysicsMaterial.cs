namespace Quillvane.Engine.Physics;

/// <summary>How a surface rubs and bounces. Where two meet, the friction is averaged and the greater bounciness wins.</summary>
public sealed record PhysicsMaterial(float Friction = 0.6f, float Bounciness = 0f)
{
    public static readonly PhysicsMaterial Default = new();
}
