/*
 * Checks components that change how the scene looks at start, and those that turn or scale
 * something over time. The random ones run over a fixed row of seeds, each in its own world, so
 * the outcome is repeatable and every choice can be shown to occur. The timed ones sample a door
 * or shelf before, during and after its movement. The last test resizes the screen and reads the
 * scale that follows.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.PelloranGame.Store.Behaviours;
using Quillvane.PelloranGame.Store.Shelves;

namespace Quillvane.PelloranGame.Tests.Behaviours;

public class LookAndDoorTests
{
    /// <summary>
    /// The two meshes share their shape and differ in colours and name. The test tells them apart
    /// by comparing the renderer's mesh with the one it expects.
    /// </summary>
    static readonly Mesh Plain = new("tri", [new(Vector3.Zero, Vector3.UnitY, Rgba.White), new(Vector3.UnitX, Vector3.UnitY, Rgba.White), new(Vector3.UnitZ, Vector3.UnitY, Rgba.White)], [0, 1, 2]);
    static readonly Mesh Striped = new("tri striped", [new(Vector3.Zero, Vector3.UnitY, Rgba.Black), new(Vector3.UnitX, Vector3.UnitY, Rgba.White), new(Vector3.UnitZ, Vector3.UnitY, Rgba.Black)], [0, 1, 2]);

    [Fact]
    public void Each_start_dresses_every_renderer_in_one_look_and_every_look_comes_up()
    {
        // The first two looks change the tint and the third changes the mesh under a white tint,
        // so both ways of dressing a renderer are covered.
        var options = new List<SurfaceMaterial> { new(new Rgba(200, 0, 0)), new(new Rgba(0, 200, 0)), new(Rgba.White, Striped) };
        var seen = new HashSet<SurfaceMaterial>();
        for (int seed = 1; seed <= 20; seed++)
        {
            using var t = new TestWorld(seed);
            var a = new MeshRenderer(Plain);
            var b = new MeshRenderer(Plain);
            t.At(Vector3.Zero, a, b, new ApplyRandomMaterial { renderers = [a, b], materialsOptions = options });
            t.Tick();
            // An option without a variant leaves the renderer on its Plain mesh, hence the
            // fallback. Single throws unless exactly one option fits, so a mixture such as a red
            // tint on the striped mesh fails here.
            var worn = options.Single(o => o.Tint == a.Tint && (o.Variant ?? Plain) == a.Mesh);
            Assert.Equal((a.Tint, a.Mesh), (b.Tint, b.Mesh));
            seen.Add(worn);
        }
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Each_start_shows_just_one_of_the_objects_and_every_one_comes_up()
    {
        var shown = new HashSet<int>();
        for (int seed = 1; seed <= 20; seed++)
        {
            using var t = new TestWorld(seed);
            // ToList runs the spawning once. Left as a lazy query, each pass over the objects
            // would spawn three more nodes.
            var objects = Enumerable.Range(0, 3).Select(i => t.At(Vector3.Zero)).ToList();
            t.At(Vector3.Zero, new RandomActiveObject { objects = objects });
            t.Tick();
            Assert.Single(objects, o => o.ActiveSelf);
            // Collects the index of the object left showing, so the final count of three proves
            // that no position in the list is passed over.
            shown.Add(objects.FindIndex(o => o.ActiveSelf));
        }
        Assert.Equal(3, shown.Count);
    }

    [Fact]
    public void Empty_lists_leave_the_scene_as_it_is()
    {
        using var t = new TestWorld();
        var r = new MeshRenderer(Plain);
        // No looks are given to the first component and no objects to the second, so picking at
        // random from either list must be skipped, not attempted.
        t.At(Vector3.Zero, r, new ApplyRandomMaterial { renderers = [r] }, new RandomActiveObject());
        t.Tick();
        Assert.Equal(Rgba.White, r.Tint);
    }

    [Fact]
    public void A_door_swings_about_its_up_axis_after_its_delay_or_at_once_keeping_its_tilt()
    {
        using var t = new TestWorld();
        var leaf = t.At(Vector3.Zero);
        leaf.Transform.LocalEulerAngles = new Vector3(10, 0, 0);
        var door = new OpenDoor { doorTransform = leaf.Transform, closedRotation = 0, openRotation = 100, duration = 1f, delay = 0.3f };
        t.At(Vector3.Zero, door);
        door.SetDoorOpen(instant: false);
        // Fifteen ticks are a quarter of a second, still inside the delay of 0.3, so the door must
        // not have moved.
        t.Seconds(0.25f);
        Assert.Equal(0f, leaf.Transform.LocalEulerAngles.Y, 2);
        // The total is now 1.35 seconds, just past the delay and the swing together (1.3). The
        // tilt of 10 on X must come through unchanged.
        t.Seconds(1.1f);
        Assert.Equal(new Vector3(10, 100, 0), leaf.Transform.LocalEulerAngles, new Near(0.01f));

        // The opening is still waiting out its delay when the instant close arrives. Running 1.5
        // seconds covers delay and swing, so an opening that was not cancelled would show as 100
        // degrees.
        door.SetDoorOpen(instant: false);
        door.SetDoorClosed(instant: true);
        t.Seconds(1.5f);
        Assert.Equal(new Vector3(10, 0, 0), leaf.Transform.LocalEulerAngles, new Near(0.01f));
    }

    [Fact]
    public void A_shelf_let_go_mid_turn_turns_back_to_its_rest()
    {
        using var t = new TestWorld();
        var pivot = t.At(Vector3.Zero);
        var anim = new RotateShelfSelectAnim { pivot = pivot.Transform, duration = 0.4f, openLocalEulerAngles = new Vector3(0, 0, 30) };
        IShelfSelectAnim shelf = anim;
        t.At(Vector3.Zero, anim);
        shelf.PlayForward();
        // Half of the 0.4 seconds, so the shelf is let go partway and must return from there. Each
        // later wait of 0.5 is longer than a full turn.
        t.Seconds(0.2f);
        shelf.PlayBack();
        t.Seconds(0.5f);
        Assert.Equal(Vector3.Zero, pivot.Transform.LocalEulerAngles, new Near(0.01f));
        shelf.PlayForward();
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(0, 0, 30), pivot.Transform.LocalEulerAngles, new Near(0.01f));
    }

    /// <summary>
    /// The reference aspect is 1280 / 720, or 1.7778. A square screen gives 1 / 1.7778 = 0.5625, a
    /// plain ratio. At 1600 by 720 the ratio is 1.25 but the expected scale is 1.1125, so growth on
    /// wide screens is weaker than the ratio itself.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1000, 1000, 0.5625f)]
    [InlineData(1600, 720, 1.1125f)]
    public void The_aspect_scaler_grows_on_screens_wider_than_the_reference_and_shrinks_on_narrower(int width, int height, float expected)
    {
        using var t = new TestWorld();
        t.World.Screen.Resize(width, height);
        // The remembered ratio of 0.5 matches none of the three screens, so the first tick meets a
        // changed aspect in every case.
        var scaler = new ScreenAspectScaler { referenceScreenSize = new Vector2(1280, 720), referenceScale = Vector3.One, scale = 1f, lastAspectRatio = 0.5f };
        var node = t.At(Vector3.Zero, scaler);
        t.Tick();
        Assert.Equal(new Vector3(expected), node.Transform.LocalScale, new Near());
    }
}
