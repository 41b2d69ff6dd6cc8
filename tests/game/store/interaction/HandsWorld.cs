/*
 * Builds the scene shared by the interaction tests and gives them the player's moves: look, tap,
 * press, drag and release. The constructor sets up the world and its systems, then the display,
 * the room, the eye with its aim and hand points, and last the hands, which need all of these.
 * Each move queues its input and runs a frame, so its effect can be read as soon as the call
 * returns. What the hands report is kept as text in Events, and errors logged along the way fail
 * the test on Dispose. Two small interactables at the end stand in for a furniture piece and a
 * long-press object.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Physics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;
using Quillvane.PelloranGame.Store.Interaction.Props;
using Quillvane.PelloranGame.UI;
using Quillvane.PelloranGame.UI.Hud;

namespace Quillvane.PelloranGame.Tests.Interaction;

/// <summary>
/// A headless room for the hands: a floor, a table 3 m ahead of an eye at 1 m, a box on the table in the middle of
/// the view, and a small display with two action buttons, the hint line and the hold bar.
/// </summary>
public sealed class HandsWorld : IDisposable
{
    public const float TableTop = 0.8f;
    /// <summary>
    /// On the table this box spans 0.8 to 1.16 m in height, so a level look from 1 m meets it.
    /// </summary>
    public static readonly Vector3 BoxSize = new(0.5f, 0.36f, 0.4f);

    public readonly RecordingLog Log = new();
    public readonly World World;
    public readonly MainUIManager Hud;
    public readonly InteractionSystem Hands;
    public readonly Camera Camera;
    public readonly Node Room;
    /// <summary>
    /// One line for each report of the hands, in the order raised, such as "grabbed Box" or "done
    /// THROW".
    /// </summary>
    public readonly List<string> Events = new();

    public HandsWorld()
    {
        World = new World(TestHost.Services(Log, width: 1280, height: 720));
        // The results are not needed here; the three systems are asked for before anything is
        // spawned.
        UiSystem.Of(World);
        RenderSystem.Of(World);
        PhysicsSystem.Of(World);
        Hud = World.Spawn(BuildHud()).GetComponent<MainUIManager>()!;
        Room = World.Spawn(new Node("Room")
        {
            Solid("Floor", new Vector3(0, -0.2f, 0), new Vector3(40, 0.4f, 40)),
            Solid("Table", new Vector3(0, TableTop / 2, 3f), new Vector3(2f, TableTop, 1f)),
        });
        // Aim point and hand are children of the eye and turn with it. At yaw 0 the hand is at (0,
        // 0.6, 0.8) in the world.
        var aim = new Node("Aim point");
        aim.Transform.LocalPosition = new Vector3(0, 0, 1);
        var hand = new Node("Hand");
        hand.Transform.LocalPosition = new Vector3(0, -0.4f, 0.8f);
        var eye = new Node("Eye") { new Camera { FieldOfView = 60 }, aim, hand };
        eye.Transform.LocalPosition = new Vector3(0, 1f, 0);
        World.Spawn(eye);
        Camera = eye.GetComponent<Camera>()!;
        Hands = World.Spawn(new Node("Interaction")
        {
            new InteractionSystem { RayStart = eye.Transform, RayPoint = aim.Transform, PlayerCamera = Camera, GrabPosition = hand.Transform, Hud = Hud, CardboxParent = Room },
        }).GetComponent<InteractionSystem>()!;
        // The display and the hands refer to each other. The display exists first, so this half of
        // the link is made once the hands are there.
        Hud.ActionPerformer = Hands;
        Hands.OnActionDone += a => Events.Add("done " + a);
        Hands.OnObjectGrabbed += o => Events.Add("grabbed " + o.Node.Name);
        Hands.OnGrabbedThrowed += o => Events.Add("let go " + o.Node.Name);
        Frame();
    }

    /// <summary>A box resting on the table, straight ahead of the eye.</summary>
    public T AddOnTable<T>(T interactable, string name = "Box", float x = 0, bool body = true) where T : Interactable
    {
        var renderer = new MeshRenderer(new Quillvane.Engine.Geometry.MeshBuilder().Box(Vector3.Zero, BoxSize, Rgba.White).Build(name));
        interactable.ToOutline = renderer;
        // The interaction layer is what lets the aim find the object, and the collider has the
        // same size as the mesh, so what is seen is what is hit.
        var node = new Node(name, InteractionSystem.InteractionLayer) { renderer, new BoxCollider { Size = BoxSize }, interactable };
        if (body) node.Add(new RigidBody { Ccd = true });
        // Half the box's height above the table top: 0.8 + 0.18 = 0.98.
        node.Transform.LocalPosition = new Vector3(x, TableTop + BoxSize.Y / 2, 3f);
        World.Spawn(node, Room);
        // With the eye looking straight ahead, a box at x = 0 has the focus when this returns,
        // unless input is locked.
        Frame();
        return interactable;
    }

    public static Node Solid(string name, Vector3 centre, Vector3 size)
    {
        // No layer is given, so callers that need another one set it on the returned node.
        var node = new Node(name) { new BoxCollider { Size = size } };
        node.Transform.LocalPosition = centre;
        return node;
    }

    /// <summary>
    /// The yaw is absolute, in degrees, with positive turning right. A second call replaces the
    /// first.
    /// </summary>
    public void Look(float yaw) { Camera.Transform.LocalEulerAngles = new Vector3(0, yaw, 0); Frame(); }

    /// <summary>
    /// Half of the 1280 by 720 screen set up in the constructor; change the two together.
    /// </summary>
    public static Vector2 Centre => new(640, 360);

    public void Tap(Vector2 at)
    {
        // Down and up fall into the same frame, so a tap has no length. A long press uses Press,
        // Run and Release.
        World.Input.Queue(new PointerEvent(PointerPhase.Down, at));
        World.Input.Queue(new PointerEvent(PointerPhase.Up, at));
        Frame();
    }

    public void Press(Vector2 at) { World.Input.Queue(new PointerEvent(PointerPhase.Down, at)); Frame(); }
    public void Drag(Vector2 to) { World.Input.Queue(new PointerEvent(PointerPhase.Move, to)); Frame(); }
    public void Release(Vector2 at) { World.Input.Queue(new PointerEvent(PointerPhase.Up, at)); Frame(); }

    /// <summary>Taps the action button showing <paramref name="action"/>, as the player would.</summary>
    public void TapAction(ActionType action)
    {
        // Single throws when no visible button, or more than one, shows the action, so this also
        // checks that it is on offer exactly once.
        var button = Hud.ActionsScreen!.ActionButtons.Single(b => b.Node.IsActiveInHierarchy && b.CurrentAction?.actionType == action);
        var ui = UiSystem.Of(World);
        // The button's box is in canvas units while pointer events use screen pixels, hence the
        // conversion.
        Tap(ui.ToScreen(button.Node.GetComponent<UiRect>()!.Box.Centre));
    }

    /// <summary>
    /// A hidden container counts as no actions at all, whatever its buttons still hold.
    /// </summary>
    public IEnumerable<ActionType> ShownActions =>
        Hud.ActionsScreen!.ActionContainer!.IsActiveInHierarchy
            ? Hud.ActionsScreen.ActionButtons.Where(b => b.Node.ActiveSelf).Select(b => b.CurrentAction!.actionType)
            : [];

    public Node HintLine => Hud.BottomMessageScreen!.InteractionHint!;
    /// <summary>
    /// Null while the line is hidden, so text left over from an earlier hint is not taken for a
    /// shown one.
    /// </summary>
    public string? HintText => HintLine.ActiveSelf ? Hud.BottomMessageScreen!.ActionName!.Text : null;

    public void Frame() => World.Tick(1 / 60f);

    public void Run(float seconds)
    {
        // Rounds up to whole frames: 0.04 s runs three of them.
        for (float t = 0; t < seconds; t += 1 / 60f) Frame();
    }

    public void Dispose()
    {
        World.Dispose();
        // Comes after the world is gone, so errors logged during its teardown count too.
        Assert.Empty(Log.Errors);
    }

    static Node BuildHud()
    {
        // ToArray fixes the two buttons. Without it each pass over the sequence would make new
        // ones, and the screen would hold other buttons than those in the container.
        var buttons = Enumerable.Range(0, 2).Select(_ => new ActionButton()).ToArray();
        var container = new Node("Actions") { new UiRect(Anchor.BottomRight, new(0, 96), new(-24, -24)), new LayoutGroup(LayoutAxis.Horizontal) { FitContent = true } };
        foreach (var b in buttons)
        {
            var label = new Label();
            b.ActionName = label;
            container.Add(new Node("Action") { new UiRect(Anchor.TopLeft, new(200, 96)), new Panel(Rgba.White), new Button(), b, new Node("Label") { label } });
        }
        Label main = new(), extra = new();
        var hint = new Node("Hint") { new UiRect(Anchor.BottomCentre, new(800, 56), new(0, -160)), main };
        var extraHint = new Node("Extra hint") { new UiRect(Anchor.BottomCentre, new(800, 40), new(0, -110)), extra };
        // Both hint lines start hidden, so HintText is null until something is shown.
        hint.SetActive(false);
        extraHint.SetActive(false);
        var bar = new ProgressBar { ImageFill = new Image() };
        // The fill image has to be in the node as well as in the bar's field: the field is how the
        // bar reaches it, the node is what puts it in the tree.
        var hold = new Node("Hold") { new UiRect(Anchor.BottomCentre, new(320, 16)), new HoldControl { progress = bar }, new Node("Bar") { UiRect.Stretch(), bar, bar.ImageFill } };
        hold.SetActive(false);
        var manager = new MainUIManager();
        var actions = new ActionsScreen { ActionContainer = container, ActionButtons = buttons };
        var messages = new MessageScreen { ActionName = main, InteractionHint = hint, ExtraActionName = extra, ExtraInteractionHint = extraHint };
        var root = new Node("Hud")
        {
            new Canvas(), manager,
            new Node("In game") { UiRect.Stretch(), new View(), actions, container },
            new Node("Messages") { UiRect.Stretch(), new View(), messages, hint, extraHint },
            hold,
        };
        // The links are set before the tree is returned and spawned, so they are in place when the
        // display comes to life.
        manager.ActionsScreen = actions;
        manager.BottomMessageScreen = messages;
        manager.HoldControl = hold.GetComponent<HoldControl>();
        return root;
    }
}

/// <summary>A furniture piece as the hands see it: carried without the default handling and set down with its place verb.</summary>
public sealed class TestPiece : GrabbedObject, Quillvane.PelloranGame.Store.Interaction.Seams.IFurniturePiece
{
    public int SetDowns;
    /// <summary>
    /// Counts the call and moves nothing, so the piece is still in front of the eye after a place.
    /// </summary>
    public void SetOnPlace() => SetDowns++;
    public override void OnInteractionAction(InteractionSystem context) => context.GrabObject(this, false, true);
}

/// <summary>A shelf-like object that offers a long press.</summary>
public sealed class LongPressTarget : Interactable
{
    public int Fired;
    /// <summary>
    /// The time held for each press that ended too soon; its count tells how many did.
    /// </summary>
    public readonly List<float> EndedEarly = new();
    /// <summary>
    /// Empty on purpose: a plain tap must not take this object into the hand.
    /// </summary>
    public override void OnInteractionAction(InteractionSystem context) { }
    public override bool SupportsLongClick() => true;
    public override void HandleLongClick() => Fired++;
    public override void LongClickEndBeforeFire(float heldFor) => EndedEarly.Add(heldFor);
    /// <summary>
    /// The press starts the check, which then ends in HandleLongClick when held long enough or in
    /// LongClickEndBeforeFire when not.
    /// </summary>
    public override void OnInteraction(InteractionSystem context) => StartLongClickCheck();
}
