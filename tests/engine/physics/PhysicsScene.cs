using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

/// <summary>A test world with its physics and a few builders for floors, walls and boxes.</summary>
sealed class PhysicsScene : IDisposable
{
    public readonly TestWorld Test = new();
    public World World => Test.World;
    public PhysicsSystem Physics => PhysicsSystem.Of(World);

    public Node Static(Vector3 position, Vector3 size, int layer = 0, bool trigger = false) =>
        World.Spawn(new Node("Static", layer) { new BoxCollider { Size = size, IsTrigger = trigger } }.At(position));

    /// <summary>A 40 m square slab whose top is at height 0.</summary>
    public Node Floor(int layer = 0) => Static(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), layer);

    public RigidBody Box(Vector3 position, float size = 1f, int layer = 0)
    {
        var body = new RigidBody();
        World.Spawn(new Node("Box", layer) { new BoxCollider { Size = new Vector3(size) }, body }.At(position));
        return body;
    }

    /// <summary>Runs whole physics steps, one a frame.</summary>
    public void Steps(int count) => Test.Frames(count, World.FixedStep);

    public void Seconds(float seconds) => Steps((int)MathF.Round(seconds / World.FixedStep));

    // Disposed first so that an error raised by tearing the scene down is shown in full.
    public void Dispose()
    {
        World.Dispose();
        Assert.Equal("", string.Join("\n", Test.Log.Errors));
        Test.Dispose();
    }
}

static class NodePlacing
{
    public static Node At(this Node node, Vector3 position)
    {
        node.Transform.Position = position;
        return node;
    }
}
