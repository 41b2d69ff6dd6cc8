/*
 * Follows input actions from their JSON asset to the value read each frame. Rig loads the shared
 * asset into a TestWorld, enables it, and lets a test queue keys, write the left stick and step
 * one frame. Input shows in Go only after a frame has run, so tests feed first and then call
 * Frame. Go is bound to both the stick and the W, A, S, D keys, which lets tests set the two
 * sources against each other. A separate theory passes in assets that must be refused.
 */
using System.Numerics;
using Quillvane.Engine.Input;

namespace Quillvane.Engine.Tests.Input;

public class InputActionTests
{
    /// <summary>
    /// The four parts follow the composite they belong to, which is how they are tied to it. Only
    /// the stick binding has a group, which the mask test relies on. One id is written with braces
    /// and the other without, so lookups can be tried with the opposite form.
    /// </summary>
    const string Asset = """
        { "name": "Test", "version": 2, "controlSchemes": [ { "name": "Touch" } ],
          "maps": [ { "name": "Walk", "id": "{0A1B}",
            "actions": [ { "name": "Go", "id": "77aa", "type": "PassThrough", "expectedControlType": "Vector2" },
                         { "name": "Jump", "type": "Button" } ],
            "bindings": [ { "path": "<Gamepad>/leftStick", "action": "Go", "groups": "Pad" },
                          { "name": "Keys", "path": "2DVector", "action": "Go", "isComposite": true },
                          { "name": "up", "path": "<Keyboard>/w", "action": "Go", "isPartOfComposite": true },
                          { "name": "down", "path": "<Keyboard>/s", "action": "Go", "isPartOfComposite": true },
                          { "name": "left", "path": "<Keyboard>/a", "action": "Go", "isPartOfComposite": true },
                          { "name": "right", "path": "<Keyboard>/d", "action": "Go", "isPartOfComposite": true },
                          { "path": "<Keyboard>/space", "action": "Jump" } ] } ] }
        """;

    sealed class Rig : IDisposable
    {
        public readonly TestWorld Test = new();
        public readonly InputActionAsset Asset;
        public readonly InputAction Go;
        public readonly StickControl Stick;

        public Rig()
        {
            var system = InputSystem.Of(Test.World);
            // The class name is needed because inside Rig plain Asset means the field being
            // assigned.
            Asset = InputActionAsset.FromJson(InputActionTests.Asset, system);
            Go = Asset.FindAction("Walk/Go", throwIfNotFound: true)!;
            // Taken from the same InputSystem the asset was read with, so a write here reaches the
            // asset's own stick binding.
            Stick = (StickControl)system.Control("<Gamepad>/leftStick")!;
            Asset.Enable();
        }

        /// <summary>
        /// The event waits in the queue until the next Frame; several calls before it land in the
        /// same frame.
        /// </summary>
        public void Key(Key key, bool down) => Test.World.Input.Queue(new KeyEvent(key, down));
        /// <summary>
        /// Steps the world once before reading, so the result includes everything fed since the
        /// last call.
        /// </summary>
        public Vector2 Frame() { Test.Frames(1); return Go.ReadValue<Vector2>(); }
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_asset_reads_its_maps_actions_and_bindings_and_finds_them_by_name_path_or_id()
    {
        using var rig = new Rig();
        var a = rig.Asset;
        Assert.Equal(("Test", 2, "Touch"), (a.Name, a.Version, a.ControlSchemes.Single()));
        Assert.Equal(["Go", "Jump"], a.Select(x => x.Name));
        // Names match whatever their case, and ids match whatever their case and with or without
        // braces.
        Assert.Same(rig.Go, a.FindAction("go"));
        Assert.Same(rig.Go, a.FindAction("{77AA}"));
        Assert.Same(a.ActionMaps[0], a.FindActionMap("0a1b"));
        Assert.Null(a.FindAction("Fly"));
        Assert.Throws<ArgumentException>(() => a.FindAction("Fly", throwIfNotFound: true));
        Assert.Equal(InputActionType.PassThrough, rig.Go.Type);
        Assert.Equal(6, rig.Go.Bindings.Count);
        // Counted from 0 in the order of the asset: stick, composite, up, down. A search without a
        // match gives -1 and a null owner.
        Assert.Equal(3, a.FindBinding(new InputBinding { Path = "<Keyboard>/s" }, out var owner));
        Assert.Same(rig.Go, owner);
        Assert.Equal(-1, a.FindBinding(new InputBinding { Path = "<Mouse>/left" }, out owner));
        Assert.Null(owner);
        Assert.True(a.Contains(rig.Go));
    }

    /// <summary>
    /// The rows are, in order: a binding to an undeclared action, an unknown composite, a part with
    /// no composite before it, a processor, an unknown action type, and two actions whose names
    /// differ only in case, which lookups that ignore case could not tell apart.
    /// </summary>
    [Theory]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [], "bindings": [ { "path": "<Keyboard>/w", "action": "Nope" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "path": "Dpad", "action": "A", "isComposite": true } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" } ], "bindings": [ { "name": "up", "path": "<Keyboard>/w", "action": "A", "isPartOfComposite": true } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "processors": "invert" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A", "type": "Sometimes" } ] } ] }""")]
    [InlineData("""{ "maps": [ { "name": "M", "actions": [ { "name": "A" }, { "name": "a" } ] } ] }""")]
    public void An_asset_that_cannot_be_read_as_meant_is_refused(string json)
    {
        using var test = new TestWorld();
        Assert.Throws<FormatException>(() => InputActionAsset.FromJson(json, InputSystem.Of(test.World)));
    }

    /// <summary>
    /// W with D adds up to (1, 1), of length 1.414, and is scaled back to 0.7071 on each axis.
    /// Opposite keys cancel first, so W, S and D leave (1, 0) at full length.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.S }, 0f, -1f)]
    [InlineData(new[] { Key.W, Key.D }, 0.70710677f, 0.70710677f)]
    [InlineData(new[] { Key.S, Key.A }, -0.70710677f, -0.70710677f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.W, Key.S, Key.D }, 1f, 0f)]
    public void The_key_composite_gives_up_right_directions_with_diagonals_of_length_one(Key[] held, float x, float y)
    {
        using var rig = new Rig();
        foreach (var k in held) rig.Key(k, true);
        var v = rig.Frame();
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    [Fact]
    public void A_key_tap_and_a_stick_flick_shorter_than_a_frame_each_count_for_one_frame()
    {
        using var rig = new Rig();
        rig.Key(Key.W, true);
        // Press and release are both queued before the frame runs. Reading only the final key
        // state would miss the tap.
        rig.Key(Key.W, false);
        Assert.Equal(Vector2.UnitY, rig.Frame());
        Assert.Equal(Vector2.Zero, rig.Frame());

        rig.Stick.Write(new Vector2(0.6f, 0));
        // The stick is back at zero before the frame, yet that frame must still report 0.6, and
        // the next one zero.
        rig.Stick.Write(Vector2.Zero);
        Assert.Equal(new Vector2(0.6f, 0), rig.Frame());
        Assert.Equal(Vector2.Zero, rig.Frame());
    }

    [Fact]
    public void The_strongest_binding_wins_so_a_key_held_outlasts_a_stick_let_go()
    {
        using var rig = new Rig();
        rig.Key(Key.W, true);
        // Length 0.36 against 1 for the held key, so the key wins.
        rig.Stick.Write(new Vector2(0.3f, 0.2f));
        Assert.Equal(Vector2.UnitY, rig.Frame());
        // Length 1.118, just above the key's 1, so now the stick wins.
        rig.Stick.Write(new Vector2(1f, 0.5f));
        Assert.Equal(new Vector2(1f, 0.5f), rig.Frame());
        // W has been down all along and takes over again without a new press.
        rig.Stick.Write(Vector2.Zero);
        Assert.Equal(Vector2.UnitY, rig.Frame());
    }

    [Fact]
    public void Changes_are_reported_started_performed_and_cancelled_and_a_disabled_action_reads_zero()
    {
        using var rig = new Rig();
        var seen = new List<string>();
        rig.Go.Started += c => seen.Add($"started {c.ReadValue<Vector2>()}");
        rig.Go.Performed += c => seen.Add($"performed {c.ReadValue<Vector2>()}");
        rig.Go.Cancelled += c => seen.Add($"cancelled {c.ReadValue<Vector2>()}");

        rig.Stick.Write(new Vector2(0.5f, 0));
        rig.Frame();
        // A second frame with the stick unmoved adds nothing to the list.
        rig.Frame();
        // A change from one non-zero value to another is performed again, without a new start.
        rig.Stick.Write(new Vector2(1f, 0));
        rig.Frame();
        rig.Stick.Write(Vector2.Zero);
        rig.Frame();
        rig.Stick.Write(new Vector2(0, 1f));
        rig.Frame();
        // The stick is still pushed, so disabling has to cancel the action itself, with a value of
        // zero. The list is compared before another frame runs, so the notice must come from the
        // call.
        rig.Asset.Disable();

        Assert.Equal(["started <0.5, 0>", "performed <0.5, 0>", "performed <1, 0>", "cancelled <0, 0>",
            "started <0, 1>", "performed <0, 1>", "cancelled <0, 0>"], seen);
        Assert.Equal(Vector2.Zero, rig.Frame());
        Assert.Equal(InputActionPhase.Disabled, rig.Go.Phase);
    }

    [Fact]
    public void A_binding_mask_or_device_list_narrows_the_bindings_and_a_disposed_asset_stays_off()
    {
        using var rig = new Rig();
        // At length 1 the key would beat the stick's 0.4, so a reading of the stick's value proves
        // that the key was left out.
        rig.Key(Key.D, true);
        rig.Stick.Write(new Vector2(0, -0.4f));
        rig.Asset.Devices = [InputSystem.Gamepad];
        Assert.Equal(new Vector2(0, -0.4f), rig.Frame());
        rig.Asset.Devices = null;
        // Only the stick binding is in this group; the key composite and its parts have none.
        rig.Asset.BindingMask = new InputBinding { Groups = "Pad" };
        Assert.Equal(new Vector2(0, -0.4f), rig.Frame());
        rig.Asset.BindingMask = null;
        Assert.Equal(Vector2.UnitX, rig.Frame());

        // D is still held and won the frame before, so a zero can only come from the disposal.
        rig.Asset.Dispose();
        Assert.Equal(Vector2.Zero, rig.Frame());
        Assert.Throws<ObjectDisposedException>(rig.Asset.Enable);
    }
}
