using System.Numerics;

namespace Quillvane.Engine.Input;

/// <summary>
/// A named input of the game, bound to one or more controls. While enabled it takes its value once a frame, before
/// anything updates, and reports the changes: started when the value leaves zero, performed on every change,
/// cancelled when it comes back to zero or the action is disabled. Where several bindings move at once the strongest
/// wins, so a key still held keeps the action going when a stick is let go.
/// </summary>
public sealed class InputAction
{
    readonly List<InputBinding> bindings = new();
    readonly List<BoundSource> sources = new();
    Vector2 value;

    internal InputAction(InputActionMap map, string name, InputActionType type, string? id, string? expectedControlType)
    {
        ActionMap = map;
        Name = name;
        Type = type;
        Id = id ?? "";
        ExpectedControlType = expectedControlType ?? "";
    }

    public InputActionMap ActionMap { get; }
    public string Name { get; }
    public string Id { get; }
    public InputActionType Type { get; }
    public string ExpectedControlType { get; }
    public IReadOnlyList<InputBinding> Bindings => bindings;
    public bool Enabled { get; private set; }
    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public event Action<CallbackContext>? Started;
    public event Action<CallbackContext>? Performed;
    public event Action<CallbackContext>? Cancelled;

    /// <summary>The value of this frame: zero while disabled.</summary>
    public T ReadValue<T>() where T : struct => Convert<T>(value);

    internal static T Convert<T>(Vector2 v) where T : struct
    {
        if (typeof(T) == typeof(Vector2)) return (T)(object)v;
        if (typeof(T) == typeof(float)) return (T)(object)v.X;
        throw new InvalidOperationException($"an action's value reads as Vector2 or float, not {typeof(T).Name}");
    }

    internal void AddBinding(InputBinding binding) => bindings.Add(binding);

    public void Enable()
    {
        if (Enabled) return;
        ActionMap.Asset.ThrowIfDisposed();
        Enabled = true;
        Phase = InputActionPhase.Waiting;
        Resolve();
        ActionMap.Asset.System.Enabled(this);
    }

    public void Disable()
    {
        if (!Enabled) return;
        Enabled = false;
        ActionMap.Asset.System.Disabled(this);
        if (value != Vector2.Zero)
        {
            value = Vector2.Zero;
            Raise(Cancelled, InputActionPhase.Cancelled);
        }
        Phase = InputActionPhase.Disabled;
    }

    /// <summary>Finds the controls of the bindings that the asset's binding mask and device list let through.</summary>
    internal void Resolve()
    {
        sources.Clear();
        var asset = ActionMap.Asset;
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.IsPartOfComposite) continue;
            if (!b.IsComposite)
            {
                if (Passes(b) && Usable(b.Path) is { } control) sources.Add(new BoundSource(control));
                continue;
            }
            var composite = new BoundSource(null);
            bool any = Passes(b);
            for (int p = i + 1; p < bindings.Count && bindings[p].IsPartOfComposite; p++)
            {
                any |= Passes(bindings[p]);
                var part = Usable(bindings[p].Path);
                switch (bindings[p].Name?.ToLowerInvariant())
                {
                    case "up": composite.Up = part; break;
                    case "down": composite.Down = part; break;
                    case "left": composite.Left = part; break;
                    case "right": composite.Right = part; break;
                }
            }
            if (any) sources.Add(composite);
        }

        bool Passes(InputBinding b) => asset.BindingMask is not { } mask || mask.Matches(b);
        InputControl? Usable(string? path)
        {
            if (path == null || asset.System.Control(path) is not { } c) return null;
            return asset.Devices is { } only && !only.Contains(c.Device, StringComparer.OrdinalIgnoreCase) ? null : c;
        }
    }

    internal void Refresh()
    {
        var now = Vector2.Zero;
        for (int i = 0; i < sources.Count; i++)
        {
            var v = sources[i].Read();
            if (v.LengthSquared() > now.LengthSquared()) now = v;
        }
        if (now == value) return;
        bool fromRest = value == Vector2.Zero;
        value = now;
        if (now == Vector2.Zero)
        {
            Raise(Cancelled, InputActionPhase.Cancelled);
            Phase = InputActionPhase.Waiting;
            return;
        }
        if (fromRest) Raise(Started, InputActionPhase.Started);
        Raise(Performed, InputActionPhase.Performed);
    }

    void Raise(Action<CallbackContext>? handlers, InputActionPhase phase)
    {
        Phase = phase;
        if (handlers == null) return;
        try { handlers(new CallbackContext(this, phase, value)); }
        catch (Exception e) { Hosting.LogExtensions.Exception(ActionMap.Asset.System.Log, e, $"in a handler of {Name}"); }
    }

    public override string ToString() => $"{ActionMap.Name}/{Name}";

    /// <summary>One control, or the four keys of a 2D composite: (right - left, up - down), diagonals cut to length 1.</summary>
    struct BoundSource(InputControl? control)
    {
        public InputControl? Up, Down, Left, Right;

        public readonly Vector2 Read()
        {
            if (control != null) return control.Value;
            var v = new Vector2(X(Right) - X(Left), X(Up) - X(Down));
            return v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
        }

        static float X(InputControl? c) => c?.Value.X ?? 0f;
    }
}
