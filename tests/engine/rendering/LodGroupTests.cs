using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Rendering;

public class LodGroupTests
{
    [Fact]
    public void The_far_form_shows_beyond_the_switch_distance_and_the_near_mesh_returns_only_well_inside_it()
    {
        using var test = new TestWorld();
        var near = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("near");
        var far = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.Black).Build("far");
        var eye = test.World.Spawn(new Node("eye") { new Camera() });
        var thing = test.World.Spawn(new Node("thing") { new MeshRenderer(near), new LodGroup(near, far) { SwitchDistance = 3f, Hysteresis = 0.1f } });
        var renderer = thing.GetComponent<MeshRenderer>()!;

        // Distance from the eye, and which mesh the renderer then holds once the frame is drawn.
        foreach (var (distance, expected) in new[] { (1f, near), (3.2f, far), (2.9f, far), (2.6f, near), (2.9f, near), (10f, far) })
        {
            eye.Transform.LocalPosition = new Vector3(0, 0, -distance);
            test.Frames(1);
            // The choice is made as the frame is drawn.
            _ = test.World.DrawList;
            Assert.Same(expected, renderer.Mesh);
        }
    }

    [Fact]
    public void A_frame_nobody_draws_leaves_the_choice_as_it_was()
    {
        using var test = new TestWorld();
        var near = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("near");
        var far = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.Black).Build("far");
        var eye = test.World.Spawn(new Node("eye") { new Camera() });
        var thing = test.World.Spawn(new Node("thing") { new MeshRenderer(near), new LodGroup(near, far) });
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        test.Frames(3);
        Assert.Same(near, thing.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(far, test.World.DrawList.Meshes.Single().Mesh);
    }
}
