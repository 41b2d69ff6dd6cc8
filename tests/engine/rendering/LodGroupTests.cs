using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Tests.Rendering;

public class LodGroupTests
{
    static readonly Mesh Near = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.White).Build("near");
    static readonly Mesh Far = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Rgba.Black).Build("far");

    // An eye and a thing with both forms, switching at 3 m.
    static (Node Eye, MeshRenderer Renderer) Scene(TestWorld test)
    {
        var eye = test.World.Spawn(new Node("eye") { new Camera() });
        var thing = test.World.Spawn(new Node("thing") { new MeshRenderer(Near), new LodGroup(Near, Far) { SwitchDistance = 3f, Hysteresis = 0.1f } });
        return (eye, thing.GetComponent<MeshRenderer>()!);
    }

    [Fact]
    public void The_far_form_shows_beyond_the_switch_distance_and_the_near_mesh_returns_only_well_inside_it()
    {
        using var test = new TestWorld();
        var (eye, renderer) = Scene(test);

        // Distance from the eye, and which mesh the renderer then holds once the frame is drawn.
        foreach (var (distance, expected) in new[] { (1f, Near), (3.2f, Far), (2.9f, Far), (2.6f, Near), (2.9f, Near), (10f, Far) })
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
        var (eye, renderer) = Scene(test);
        eye.Transform.LocalPosition = new Vector3(0, 0, -10);
        test.Frames(3);
        Assert.Same(Near, renderer.Mesh);
        Assert.Same(Far, test.World.DrawList.Meshes.Single().Mesh);
    }
}
