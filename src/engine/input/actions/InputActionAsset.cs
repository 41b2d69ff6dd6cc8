using System.Collections;

namespace Quillvane.Engine.Input;

/// <summary>
/// A set of action maps read from JSON (<see cref="InputActionJson"/>), working against one world's devices.
/// A binding mask and a device list, when set, narrow the bindings that count.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    readonly List<InputActionMap> maps = new();
    InputBinding? bindingMask;
    IReadOnlyList<string>? devices;

    internal InputActionAsset(InputSystem system, string name, int version, IReadOnlyList<string> controlSchemes)
    {
        System = system;
        Name = name;
        Version = version;
        ControlSchemes = controlSchemes;
    }

    public static InputActionAsset FromJson(string json, InputSystem system) => InputActionJson.Read(json, system);

    public InputSystem System { get; }
    public string Name { get; }
    public int Version { get; }
    public IReadOnlyList<InputActionMap> ActionMaps => maps;
    /// <summary>Names of the control schemes the asset declares.</summary>
    public IReadOnlyList<string> ControlSchemes { get; }
    public bool IsDisposed { get; private set; }

    /// <summary>When set, only bindings that match it count.</summary>
    public InputBinding? BindingMask
    {
        get => bindingMask;
        set { bindingMask = value; ResolveEnabled(); }
    }

    /// <summary>When set, only controls of the named devices ("Keyboard", "Gamepad") count.</summary>
    public IReadOnlyList<string>? Devices
    {
        get => devices;
        set { devices = value; ResolveEnabled(); }
    }

    public void Enable() { foreach (var m in maps) m.Enable(); }
    public void Disable() { foreach (var m in maps) m.Disable(); }

    public InputActionMap? FindActionMap(string nameOrId) =>
        maps.Find(m => m.Name.Equals(nameOrId, StringComparison.OrdinalIgnoreCase) || SameId(m.Id, nameOrId));

    /// <summary>An action by "Map/Action", by name in any map, or by identifier.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        int slash = nameOrId.IndexOf('/');
        if (slash > 0 && FindActionMap(nameOrId[..slash]) is { } map && map.FindAction(nameOrId[(slash + 1)..]) is { } inMap)
            return inMap;
        foreach (var m in maps)
            if (m.FindAction(nameOrId) is { } found) return found;
        return throwIfNotFound ? throw new ArgumentException($"no action '{nameOrId}' in '{Name}'", nameof(nameOrId)) : null;
    }

    /// <summary>The index, among its action's bindings, of the first binding that matches the mask; -1 when none does.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var a in this)
            for (int i = 0; i < a.Bindings.Count; i++)
                if (mask.Matches(a.Bindings[i])) { action = a; return i; }
        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => action.ActionMap.Asset == this && maps.Contains(action.ActionMap);

    /// <summary>Disables every action; the asset cannot be enabled again.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        Disable();
        IsDisposed = true;
    }

    internal void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(IsDisposed, this);

    internal InputActionMap AddMap(string name, string? id)
    {
        var map = new InputActionMap(this, name, id);
        maps.Add(map);
        return map;
    }

    void ResolveEnabled()
    {
        foreach (var a in this) if (a.Enabled) a.Resolve();
    }

    /// <summary>Identifiers compare without case and with or without braces.</summary>
    internal static bool SameId(string id, string text) =>
        id.Length > 0 && id.AsSpan().Trim("{}").Equals(text.AsSpan().Trim("{}"), StringComparison.OrdinalIgnoreCase);

    public IEnumerator<InputAction> GetEnumerator() => maps.SelectMany(static m => m.Actions).GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
