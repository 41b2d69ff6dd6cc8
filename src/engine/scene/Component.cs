using Quillvane.Engine.Timing;

namespace Quillvane.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The world calls the life-cycle hooks in the order of a frame:
/// created, enabled, started before the first update, updated, late-updated, destroyed at the end of the frame.
/// From the moment <see cref="Destroy()"/> is called the component reads as gone (<see cref="IsAlive"/> is false).
/// </summary>
public abstract class Component
{
    Node? node;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");
    public World World => Node.World ?? throw new InvalidOperationException($"{Node.Name} is not in a world");
    public Transform Transform => Node.Transform;

    internal bool Created;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool DestroyRequested;
    bool enabled = true;

    /// <summary>True until the component or its node is destroyed.</summary>
    public bool IsAlive => node != null && !DestroyRequested && node.IsAlive;

    /// <summary>Whether this component takes part in updates; it still needs its node to be active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            node?.World?.RefreshEnabled(this);
        }
    }

    /// <summary>True when the component is enabled and its node is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && node != null && node.IsActiveInHierarchy && IsAlive;

    internal bool IsAttached => node != null;
    internal void Attach(Node owner) => node = owner;

    /// <summary>Run once, when the component's node first becomes active in a world and its tree is wholly built.</summary>
    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunOnDisable() => OnDisable();
    internal void RunStart() => Start();
    internal void RunOnDestroy() => OnDestroy();

    public void Destroy() => node?.World?.DestroyComponent(this);

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Node.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Node.GetComponentInParent<T>();

    public Routine StartRoutine(IEnumerator<object?> body) => World.Routines.Start(this, body);
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => node?.World?.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name} on {node?.Name ?? "(detached)"}";
}

/// <summary>Per-frame hook.</summary>
public interface IUpdatable { void Update(); }

/// <summary>Hook after every component has updated and routines and tweens have run.</summary>
public interface ILateUpdatable { void LateUpdate(); }

/// <summary>Hook on every fixed physics step, before the simulation steps.</summary>
public interface IFixedUpdatable { void FixedUpdate(); }

/// <summary>The platform's focus notification: the window gained or lost focus (closing the window is a loss, then quit).</summary>
public interface IFocusListener { void OnApplicationFocus(bool focus); }

/// <summary>Raised once as the application quits, after the last focus loss.</summary>
public interface IQuitListener { void OnApplicationQuit(); }
