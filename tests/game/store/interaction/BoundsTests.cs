/*
 * Checks boundsInfo, the box a prop measures around its renderers relative to its own origin. Each
 * test builds a small node tree, spawns it and reads the result without running a frame.
 */
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.Tests.UI;

namespace Quillvane.PelloranGame.Tests.Interaction;

public class BoundsTests
{
    /// <summary>
    /// The offset is built into the mesh and the node stays unmoved, so the bounds have to come
    /// from the mesh itself.
    /// </summary>
    static MeshRenderer Cube(float size, Vector3 centre) =>
        new(new MeshBuilder().Box(centre, new Vector3(size), Rgba.White).Build("Cube"));

    [Fact]
    public void Bounds_are_measured_about_the_object_wherever_it_stands_and_turned_as_it_is()
    {
        using var w = new HandsWorld();
        var prop = new LooseProp();
        var node = new Node("Prop") { Cube(1f, new Vector3(0, 0.5f, 0)), new Node("Handle") { Cube(0.2f, new Vector3(0.6f, 0.5f, 0)) }, prop };
        node.Transform.LocalPosition = new Vector3(7, 2, -3);
        // A quarter turn right carries the handle's side (+X) round to the back (-Z).
        node.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        w.World.Spawn(node);

        // After the turn the handle spans z from -0.7 to -0.5 and the body from -0.5 to 0.5.
        // Together that is -0.7 to 0.5: centre -0.1, extent 0.6.
        Assert.Equal(new Vector3(0, 0.5f, -0.1f), prop.boundsInfo.Centre);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.6f), prop.boundsInfo.Extents);
        // Measuring must not leave the node moved.
        Assert.Equal(new Vector3(7, 2, -3), node.Transform.Position);
    }

    [Fact]
    public void A_main_renderer_alone_makes_the_bounds_but_the_origin_is_always_inside()
    {
        using var w = new HandsWorld();
        var main = Cube(0.4f, new Vector3(0, 1f, 0));
        var prop = new LooseProp { mainRenderer = main };
        // The big cube would stretch the bounds to 1.5 m each way if it were counted.
        var node = new Node("Prop") { main, new Node("Big") { Cube(3f, Vector3.Zero) }, prop };
        w.World.Spawn(node);

        // From the origin up to the top of the small cube at 1.2 m; the big cube is left out.
        Assert.Equal(new Vector3(0, 0.6f, 0), prop.boundsInfo.Centre);
        Assert.Equal(new Vector3(0.2f, 0.6f, 0.2f), prop.boundsInfo.Extents);
    }
}
