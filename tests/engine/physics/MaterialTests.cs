/*
 * Checks that friction set on colliders decides how far a sliding box gets, both for a body
 * spawned with its collider and for one added later. The boxes settle for half a second, are given
 * 4 m/s along X and are measured a second later, when a frictionless one has gone about 4 m.
 */
using System.Numerics;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Physics;

public class MaterialTests
{
    [Theory]
    [InlineData(0f, 0f, 3.5f, 100f)]
    [InlineData(1f, 0f, 0f, 1.5f)]
    [InlineData(0f, 1f, 0f, 1.5f)]
    public void A_box_slides_as_far_as_the_rougher_of_its_and_the_floors_materials_lets_it(float boxFriction, float floorFriction, float least, float most)
    {
        using var s = new PhysicsScene();
        s.Floor().GetComponent<BoxCollider>()!.Material = new PhysicsMaterial(Friction: floorFriction);
        var box = s.Box(new Vector3(0, 0.5f, 0));
        box.GetComponent<BoxCollider>()!.Material = new PhysicsMaterial(Friction: boxFriction);
        s.Seconds(0.5f);
        box.Velocity = new Vector3(4, 0, 0);
        s.Seconds(1f);
        // Friction 1 stops the box after about 16 / (2 × 9.81) = 0.8 m. The limit of 1.5 also
        // rules out other ways of combining 1 and 0: a mean would allow about 1.6 m and a product
        // the full 4 m.
        Assert.InRange(box.Transform.Position.X, least, most);
    }

    [Fact]
    public void A_material_set_before_a_body_arrives_reaches_the_body_that_takes_the_collider_over()
    {
        using var s = new PhysicsScene();
        s.Floor().GetComponent<BoxCollider>()!.Material = new PhysicsMaterial(Friction: 0f);
        var node = s.World.Spawn(new Node("Crate") { new BoxCollider { Size = Vector3.One, Material = new PhysicsMaterial(Friction: 0f) } }
            .At(new Vector3(0, 0.5f, 0)));
        var body = node.AddComponent(new RigidBody());
        s.Seconds(0.5f);
        body.Velocity = new Vector3(4, 0, 0);
        s.Seconds(1f);
        Assert.True(node.Transform.Position.X > 3.5f, $"slid only to {node.Transform.Position.X}");
    }
}
