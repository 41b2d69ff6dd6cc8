/*
 * Groups the actions of one asset and passes enabling, disabling and lookup on to them; it keeps
 * no on/off state of its own, so actions may also be switched singly.
 */
using System.Collections;

namespace Quillvane.Engine.Input;

/// <summary>A named set of actions that are switched on and off together.</summary>
public sealed class InputActionMap : IEnumerable<InputAction>
{
    readonly List<InputAction> actions = new();

    internal InputActionMap(InputActionAsset asset, string name, string? id)
    {
        Asset = asset;
        Name = name;
        // An empty id matches no lookup, because SameId rejects it.
        Id = id ?? "";
    }

    public InputActionAsset Asset { get; }
    public string Name { get; }
    public string Id { get; }
    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>True while every action of the map is enabled.</summary>
    public bool Enabled => actions.Count > 0 && actions.TrueForAll(static a => a.Enabled);

    /// <summary>
    /// Actions already enabled are left as they are; on a disposed asset, the first action not yet
    /// enabled throws.
    /// </summary>
    public void Enable() { foreach (var a in actions) a.Enable(); }
    /// <summary>
    /// An action with a nonzero value raises Cancelled here.
    /// </summary>
    public void Disable() { foreach (var a in actions) a.Disable(); }

    /// <summary>An action by name or identifier.</summary>
    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var a in actions)
            if (a.Name.Equals(nameOrId, StringComparison.OrdinalIgnoreCase) || InputActionAsset.SameId(a.Id, nameOrId)) return a;
        return throwIfNotFound ? throw new ArgumentException($"no action '{nameOrId}' in map '{Name}'", nameof(nameOrId)) : null;
    }

    /// <summary>
    /// Does not check for duplicates; InputActionJson does so before calling. The new action starts
    /// disabled and without bindings.
    /// </summary>
    internal InputAction AddAction(string name, InputActionType type, string? id, string? expectedControlType)
    {
        var action = new InputAction(this, name, type, id, expectedControlType);
        actions.Add(action);
        return action;
    }

    public IEnumerator<InputAction> GetEnumerator() => actions.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
