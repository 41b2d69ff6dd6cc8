/*
 * Checks that a physics scene at rest can be stepped and queried without allocating. SleepingStore
 * builds the scene and runs it for four seconds so that its boxes fall asleep. The test then
 * repeats one Frame, which ticks the world, makes six queries and moves the character. The result
 * arrays are made once, outside Frame, so only what the engine itself allocates is counted.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;
using Quillvane.Tests.Support;

namespace Quillvane.Engine.Tests.Physics;

public class SteadyStateTests
{
    /// <summary>A store-sized scene at rest: 60 boxes on a floor among 3,000 static colliders, a trigger and a character.</summary>
    internal static (PhysicsScene, CharacterController) SleepingStore()
    {
        var s = new PhysicsScene();
        s.Floor();
        // Fills a grid of 50 columns, 5 layers and 12 rows. For i = 299 the column is 49, the
        // layer 5 % 5 = 0 and the row 1, giving (19.2, 3, -16). With the lowest centres at y = 3,
        // the grid stays clear of the boxes at 0.5.
        for (int i = 0; i < 3000; i++)
            s.Static(new Vector3(-20 + (i % 50) * 0.8f, 3 + (i / 50) % 5, -20 + i / 250 * 4f), new Vector3(0.5f));
        s.Static(new Vector3(0, 1, 8), new Vector3(2), trigger: true);
        for (int i = 0; i < 60; i++) s.Box(new Vector3(-9 + (i % 10) * 2, 0.5f, -9 + (i / 10) * 2), 0.5f);
        var cc = new CharacterController { Radius = 0.4f, Height = 1.8f, Centre = new Vector3(0, 0.9f, 0) };
        s.World.Spawn(new Node("Player") { cc }.At(new Vector3(0, 0, 10)));
        s.Seconds(4);
        return (s, cc);
    }

    [Fact]
    public void A_steady_step_of_a_sleeping_scene_with_queries_allocates_nothing()
    {
        var (s, cc) = SleepingStore();
        using var scene = s;
        var physics = s.Physics;
        var hits = new RayHit[8];
        var found = new Collider[16];
        void Frame()
        {
            s.World.Tick(World.FixedStep);
            physics.Raycast(new Vector3(0, 1.5f, 10), Vector3.UnitZ * -1, 30, LayerMask.Everything, out _);
            physics.RaycastAll(new Vector3(-20, 3, -20), Vector3.UnitX, 40, LayerMask.Everything, true, hits);
            physics.RaycastDown(new Vector3(1, 20, 1), LayerMask.Everything, false, out _);
            physics.SphereCast(new Vector3(0, 1, 10), 0.2f, Vector3.UnitX, 5, LayerMask.Everything, false, out _);
            physics.OverlapSphere(new Vector3(0, 1, 8), 0.5f, found, LayerMask.Everything, includeTriggers: true);
            physics.OverlapBox(new Vector3(0, 0.5f, 0), new Vector3(2), Quaternion.Identity, found, LayerMask.Everything);
            cc.Move(new Vector3(0, -0.01f, 0));
        }
        // Warm-up frames, so that what the first calls allocate is not counted in the 50 measured
        // ones.
        for (int i = 0; i < 20; i++) Frame();
        Assert.Equal(0, SteadyAllocation.BytesOver(50, Frame));
        // Guards the premise: with a box awake, the measurement would not be of a sleeping scene.
        Assert.All(s.World.FindAll<RigidBody>(), b => Assert.True(b.IsSleeping));
    }
}
