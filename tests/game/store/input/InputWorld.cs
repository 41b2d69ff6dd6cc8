/*
 * Builds the fixture that input tests act on: a world with controls that are worked through queued
 * pointer and key events. Queue and Key only store an event, and it takes effect at the next
 * Frame, so a test queues, steps and then reads the public fields. Disposing it also checks the
 * log, which makes an error logged at any point fail the test.
 */
using System.Numerics;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.UI;
using Quillvane.PelloranGame.Input;

namespace Quillvane.PelloranGame.Tests.Input;

/// <summary>
/// A headless world with the input front and a small set of controls: the look area over the whole screen, a floating
/// joystick on the left half and a button on the right. Pointer positions are pixels from the bottom left.
/// </summary>
public sealed class InputWorld : IDisposable
{
    public readonly RecordingLog Log = new();
    public readonly World World;
    public readonly PlayerInputSystem Front;
    public readonly JoystickControllerUI Joystick;
    public readonly CanvasGroup JoystickGroup;
    public readonly UiRect JoystickRect;
    public int Clicks;
    public static readonly Vector2 BasePosition = new(320, 820);

    public InputWorld(int width = 2000, int height = 1000)
    {
        World = new World(TestHost.Services(Log, width: width, height: height));
        UiSystem.Of(World);
        Front = World.Spawn(new Node("Input") { new PlayerInputSystem() }).GetComponent<PlayerInputSystem>()!;
        // Placed by its offset from the top-left corner, so BasePosition is in canvas units
        // measured downwards, unlike pointer positions.
        JoystickRect = new UiRect { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.TopLeft, Size = new(240, 240), Offset = BasePosition };
        JoystickGroup = new CanvasGroup { Interactable = false };
        Joystick = new JoystickControllerUI { MainJoystickObject = JoystickGroup };
        World.Spawn(new Node("Controls")
        {
            new Canvas(),
            new Node("Look") { UiRect.Stretch(), new Image(Rgba.Clear), new ControllerRotationAreaUI() },
            new Node("Move area")
            {
                new UiRect { AnchorMin = Anchor.TopLeft, AnchorMax = new(0.5f, 1f), Pivot = Anchor.TopLeft },
                new Image(Rgba.Clear), Joystick,
                new Node("Joystick")
                {
                    JoystickRect, JoystickGroup,
                    new Node("Stick") { UiRect.Stretch(), new Image(Rgba.White), new OnScreenStick { ControlPath = "<Gamepad>/rightStick" } },
                },
            },
            new Node("Button") { new UiRect(Anchor.TopRight, new(200, 100), new(-100, 100)), new Panel(Rgba.White), new Button(() => Clicks++) },
        });
        // One tick before the constructor returns means that tests start from controls that have
        // already been through a frame.
        Frame();
    }

    /// <summary>
    /// Found by node name, so renaming the node in the constructor breaks this lookup.
    /// </summary>
    public Node Button => World.FindRoot("Controls")!.Find("Button")!;
    /// <summary>
    /// Converts a control's centre from canvas to screen coordinates, the form that Queue expects
    /// for a pointer.
    /// </summary>
    public Vector2 ScreenPointOf(Node node) => UiSystem.Of(World).ToScreen(node.GetComponent<UiRect>()!.Box.Centre);

    public void Frame() => World.Tick(1 / 60f);
    public void Queue(PointerPhase phase, Vector2 at, int pointer = 0) => World.Input.Queue(new PointerEvent(phase, at, PointerId: pointer));
    public void Key(Key key, bool down) => World.Input.Queue(new KeyEvent(key, down));

    /// <summary>Presses, moves through each point in its own frame, and lets go at the last.</summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        // No frame follows the press, so it is handled in the same tick as the first move. At
        // least one point is needed, because the release reads the last one and an empty list
        // would throw.
        Queue(PointerPhase.Down, from);
        foreach (var p in through) { Queue(PointerPhase.Move, p); Frame(); }
        Queue(PointerPhase.Up, through[^1]);
        Frame();
    }

    public void Dispose()
    {
        // The world goes first, so errors logged while it is being torn down are counted too.
        World.Dispose();
        Assert.Empty(Log.Errors);
    }
}
