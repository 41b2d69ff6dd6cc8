/*
 * Exercises helpers that walk the node tree, find components, and answer questions about the
 * camera and pointer. Pure tree searches run on loose nodes, while anything needing destruction,
 * input or a camera uses a TestWorld. Pointer tests queue an event and tick once before asking,
 * and FakeRaycaster supplies the interface elements found under the pointer.
 */
using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Utils;
using static Quillvane.PelloranGame.Core.Utils.Utils;

namespace Quillvane.PelloranGame.Tests.Core.Utils;

public class SceneHelperTests
{
    sealed class Marker : Component;
    interface IMarked;
    sealed class Marked : Component, IMarked;

    /// <summary>
    /// Reports one hit per given layer wherever it is asked, and keeps the point so the test can
    /// check which position was used.
    /// </summary>
    sealed class FakeRaycaster(params int[] layers) : IFrameSystem, IUiRaycaster
    {
        public int Order => 200;
        public Vector2 AskedAt;
        public void RaycastAll(Vector2 screenPoint, List<UiHit> hits)
        {
            AskedAt = screenPoint;
            foreach (var layer in layers) hits.Add(new UiHit(new Node("Element", layer), layer));
        }
    }

    [Fact]
    public void All_children_come_depth_first_with_each_childs_descendants_before_it()
    {
        // A2x precedes A2 and both precede A, so a caller working through the list handles
        // descendants before their parent. GetChildren stops at the first level.
        var root = new Node("Root") { new Node("A") { new Node("A1"), new Node("A2") { new Node("A2x") } }, new Node("B") };
        Assert.Equal(["A1", "A2x", "A2", "A", "B"], root.Transform.GetAllChildren().Select(t => t.Node.Name));
        Assert.Equal(["A", "B"], root.Transform.GetChildren().Select(t => t.Node.Name));
    }

    [Fact]
    public void Cleaning_children_destroys_every_one_by_the_end_of_the_frame()
    {
        using var t = new TestWorld();
        var root = t.Spawn(new Node("Root") { new Node("A"), new Node("B"), new Node("C") });
        CleanChildrens(root.Transform);
        // Destruction completes with the frame, so the children are checked only after a tick.
        // Three children also catch a loop that skips siblings while removing.
        t.Tick();
        Assert.Empty(root.Children);
    }

    [Fact]
    public void A_component_in_parent_children_is_sought_upwards_then_in_siblings_then_a_level_up()
    {
        var inUncle = new Marker();
        var inSibling = new Marker();
        var me = new Node("Me");
        var root = new Node("Root")
        {
            new Node("Uncle") { new Node("Deep") { inUncle } },
            new Node("Parent") { me, new Node("Sibling") { new Node("Deeper") { inSibling } } },
        };
        // Me has no marker, and neither has Parent, so the search goes down into Sibling before it
        // climbs to Root and reaches Uncle.
        Assert.Same(inSibling, me.GetComponentInParentChildren<Marker>());
        inSibling.Node.Parent!.Destroy();   // the sibling subtree is gone: the search climbs to the uncle
        Assert.Same(inUncle, me.GetComponentInParentChildren<Marker>());
        var own = new Marker();
        root.Add(own);
        Assert.Same(own, me.GetComponentInParentChildren<Marker>());   // an ancestor's own comes first
    }

    [Fact]
    public void Components_are_found_by_listed_type_by_interface_and_by_tag()
    {
        var marked = new Marked();
        var child = new Node("Child") { marked };
        child.Tag = "Target";
        var root = new Node("Root") { new Node("Other") { new Marked() }, child };

        // Marker is listed first but absent, so the search must go on to the next type; with
        // Marker alone the result is null.
        Assert.IsType<Marked>(root.GetAnyComponentInChildren([typeof(Marker), typeof(Marked)]));
        Assert.Null(root.GetAnyComponentInChildren([typeof(Marker)]));
        Assert.Equal(2, root.GetComponentsImplementing<IMarked>(inChildrenAlso: true, inParent: false).Count);
        // Root itself carries no component, so without its children there is nothing to find.
        Assert.Empty(root.GetComponentsImplementing<IMarked>(inChildrenAlso: false, inParent: false));
        Assert.Same(marked, child.GetComponentImplementing<IMarked>(inChildrenAlso: false));
        // Other also holds a Marked but lacks the tag; Single fails if it is returned too.
        Assert.Same(marked, root.FindChildrenComponentWithTag<Marked>("Target").Single());
    }

    /// <summary>
    /// Hits on layer 13 do not count, but they do not hide others either: 13 with 5 is over the
    /// interface, 13 alone is not.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { 13 }, false)]
    [InlineData(new[] { 13, 5 }, true)]
    [InlineData(new[] { 0 }, true)]
    public void The_pointer_is_over_the_interface_when_an_element_off_layer_13_is_under_it(int[] layers, bool over)
    {
        using var t = new TestWorld();
        var raycaster = new FakeRaycaster(layers);
        t.World.AddSystem(raycaster);
        // The move is only queued here; the tick makes it the current pointer position, which the
        // raycaster must then receive.
        t.World.Input.Queue(new Quillvane.Engine.Input.PointerEvent(Quillvane.Engine.Input.PointerPhase.Move, new Vector2(30, 40)));
        t.Tick();
        Assert.Equal(over, IsInputOverUI());
        Assert.Equal(new Vector2(30, 40), raycaster.AskedAt);
    }

    [Fact]
    public void Without_an_interface_nothing_is_under_the_pointer()
    {
        using var t = new TestWorld();
        Assert.False(IsInputOverUI());
    }

    [Fact]
    public void The_main_camera_is_cached_and_sought_again_once_destroyed()
    {
        using var t = new TestWorld();
        var first = new Camera();
        var firstNode = t.Spawn(new Node("Eye") { first });
        Assert.Same(first, GetMainCamera());

        firstNode.Destroy();
        // Lets the destruction finish before the second camera appears, so the cached one must be
        // recognised as gone.
        t.Tick();
        var second = new Camera();
        t.Spawn(new Node("Eye 2") { second });
        Assert.Same(second, GetMainCamera());
    }

    [Fact]
    public void The_pointer_position_carries_the_cameras_distance_and_its_ray_runs_through_it()
    {
        using var t = new TestWorld(width: 1280, height: 720);
        var eye = t.Spawn(new Node("Eye") { new Camera() });
        eye.Transform.Position = new Vector3(0, 1.6f, -10);
        t.World.Input.Queue(new Quillvane.Engine.Input.PointerEvent(Quillvane.Engine.Input.PointerPhase.Move, new Vector2(640, 360)));
        t.Tick();

        // The third part is the camera's distance from z = 0, here 10 for an eye at z = -10.
        Assert.Equal(new Vector3(640, 360, 10), GetMousePos());
        var onPlane = GetMouseWorldPos();   // 10 m ahead of an eye at z = -10 lies on z = 0
        Assert.Equal(0f, onPlane.Z, 4);
        Assert.Equal(1.6f, onPlane.Y, 4);
        // (640, 360) is the centre of a 1280 by 720 screen, so the ray runs straight ahead and the
        // height stays at the eye's 1.6.
        Assert.Equal(Vector3.UnitZ, GetMouseRay().Direction);
    }
}
