using System.Runtime.CompilerServices;
using Quillvane.Engine.Hosting;
using Quillvane.Engine.Scene;

namespace Quillvane.Engine.Input;

/// <summary>
/// The world's input devices and the actions read from them. Once a frame, right after the frame's events are taken
/// and before anything updates: on-screen controls settle, fingers go down, move and up, every control takes its
/// value, and enabled actions report what changed. Devices: the keyboard (<c>&lt;Keyboard&gt;/w</c>...), a gamepad
/// whose sticks are written by on-screen controls (<c>&lt;Gamepad&gt;/leftStick</c>, <c>rightStick</c>), and the fingers.
/// </summary>
public sealed class InputSystem
{
    public const string Keyboard = "Keyboard", Gamepad = "Gamepad";
    static readonly string[] GamepadSticks = ["leftStick", "rightStick"];

    readonly World world;
    readonly Dictionary<string, InputControl> byPath = new(StringComparer.OrdinalIgnoreCase);
    readonly List<InputControl> controls = new();
    readonly List<InputAction> enabledActions = new();
    readonly List<OnScreenControl> onScreen = new();

    InputSystem(World world)
    {
        this.world = world;
        Touch = new TouchFingers(world.Log);
        world.Input.FrameBegun += Step;
    }

    static readonly ConditionalWeakTable<World, InputSystem> systems = new();

    public static InputSystem Of(World world) => systems.GetValue(world, static w => new InputSystem(w));

    public TouchFingers Touch { get; }
    public long FrameCount => world.Time.FrameCount;
    internal ILog Log => world.Log;

    /// <summary>The control at a path, made on first use; none for a path that names no control of these devices.</summary>
    public InputControl? Control(string path)
    {
        if (byPath.TryGetValue(path, out var known)) return known;
        if (!ControlPath.TryParse(path, out var device, out var name)) return null;
        InputControl? made = null;
        // Keys go by name only: the enum parser would also take "3" for the third key.
        if (device.Equals(Keyboard, StringComparison.OrdinalIgnoreCase) && char.IsLetter(name[0])
            && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None)
            made = new KeyControl(path, key);
        else if (device.Equals(Gamepad, StringComparison.OrdinalIgnoreCase)
            && Array.Exists(GamepadSticks, s => s.Equals(name, StringComparison.OrdinalIgnoreCase)))
            made = new StickControl(path, Gamepad);
        if (made == null) return null;
        byPath[path] = made;
        controls.Add(made);
        made.Settle(world.Input);
        return made;
    }

    internal void Enabled(InputAction action) { if (!enabledActions.Contains(action)) enabledActions.Add(action); }
    internal void Disabled(InputAction action) => enabledActions.Remove(action);
    internal void Register(OnScreenControl control) { if (!onScreen.Contains(control)) onScreen.Add(control); }
    internal void Unregister(OnScreenControl control) => onScreen.Remove(control);

    void Step()
    {
        for (int i = 0; i < onScreen.Count; i++) Guard(onScreen[i], static c => c.RunBeginInputFrame());
        Touch.Pump(world.Input);
        for (int i = 0; i < controls.Count; i++) controls[i].Settle(world.Input);
        for (int i = 0; i < enabledActions.Count; i++) enabledActions[i].Refresh();
    }

    void Guard(OnScreenControl c, Action<OnScreenControl> call)
    {
        try { call(c); }
        catch (Exception e) { world.Log.Exception(e, $"in {c}"); }
    }
}
