using Quillvane.Engine.Hosting;
using Quillvane.Engine.Input;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;

namespace Quillvane.Engine.Scene;

/// <summary>
/// The scene and its frame loop. One frame: input; fixed physics steps of 0.02 s; start of new components; updates;
/// routines, awaited delays and tweens; late updates; destruction; layout; the end of the frame (the screens drawn, the
/// sound commands). The rest of the frame's draw list, the scene, is recorded when the host first reads it, so a world
/// that nothing draws culls and records no scene.
/// Time, wall clock, randomness, files and logging are handed in by the host through <see cref="HostServices"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    public const float FixedStep = 0.02f;

    readonly List<Node> roots = new();
    readonly List<Component> pendingCreate = new();
    readonly List<Component> pendingStart = new();
    readonly List<IUpdatable> updatables = new();
    readonly List<ILateUpdatable> lateUpdatables = new();
    readonly List<IFixedUpdatable> fixedUpdatables = new();
    readonly List<Component> pendingDestroy = new();
    readonly List<Node> pendingDestroyNodes = new();
    readonly List<Action> teardown = new();
    readonly List<IFrameSystem> systems = new();
    readonly Dictionary<object, object?> statics = new();
    // A double, like the clocks: hours of adding frame steps and taking physics steps off must not drift the slot.
    double fixedAccumulator;

    /// <summary>Game time since the last physics step, below one step: how far a frame is into the next step.</summary>
    public float UnsteppedTime => (float)fixedAccumulator;
    bool disposed;

    [ThreadStatic] static World? current;

    /// <summary>
    /// The world this thread booted or ticked last; statics such as singletons reach it through this. Each thread has
    /// its own, so worlds run on two threads never see each other's.
    /// </summary>
    public static World? Current { get => current; private set => current = value; }

    public World(HostServices host)
    {
        Host = host;
        Time = new GameTime();
        Random = new GameRandom(host.Seed);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        FrameLoop = new FrameLoopContext();
        Input = new InputState();
        Screen = new ScreenInfo(host.ScreenWidth, host.ScreenHeight);
        Current = this;
        SynchronizationContext.SetSynchronizationContext(FrameLoop);
    }

    public HostServices Host { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public FrameLoopContext FrameLoop { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    /// <summary>
    /// What the last frame shows. Its scene is recorded on the first read after the frame: a headless run, which reads
    /// none, spends nothing on culling and recording a scene it will never show.
    /// </summary>
    public DrawList DrawList
    {
        get
        {
            if (drawListStale) BuildDrawList();
            return drawList;
        }
    }
    readonly DrawList drawList = new();
    bool drawListStale;
    public ILog Log => Host.Log;
    public TimeProvider Clock => Host.Clock;
    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Asked to end: a quit was requested by the game or the host.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Engine systems that take part in the frame (physics, layout, drawing); added by the host or content.</summary>
    public void AddSystem(IFrameSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    /// <summary>The first system of this type, or that implements this interface (such as the interface ray tests).</summary>
    public T? GetSystem<T>() where T : class => systems.OfType<T>().FirstOrDefault();

    /// <summary>Runs an action when the world is disposed: what must not outlive it is released here.</summary>
    public void AtTeardown(Action reset) => teardown.Add(reset);

    // The values of this world's statics (see WorldStatic): they go with the world.
    internal bool TryGetStatic(object slot, out object? value) => statics.TryGetValue(slot, out value);
    internal void SetStatic(object slot, object? value) => statics[slot] = value;

    /// <summary>Adds a built tree to the scene. Its components are created and enabled once the whole tree is attached.</summary>
    public Node Spawn(Node root, Node? parent = null)
    {
        if (parent != null) { root.SetParent(parent, keepWorld: false); return root; }
        roots.Add(root);
        Attach(root);
        return root;
    }

    /// <summary>Builds a fresh tree from a template and adds it to the scene.</summary>
    public Node Instantiate(Func<Node> template, Node? parent = null) => Spawn(template(), parent);

    public Node? FindRoot(string name) => roots.FirstOrDefault(r => r.Name == name && r.IsAlive);

    /// <summary>Every live component of this type in the scene, active or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        foreach (var r in roots) if (r.IsAlive) Collect(r, list);
        return list;
        static void Collect(Node n, List<T> into)
        {
            n.GetComponents(into);
            foreach (var c in n.Children) if (c.IsAlive) Collect(c, into);
        }
    }

    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public void RequestQuit() => QuitRequested = true;

    // ---- the frame ----

    /// <summary>Advances the world by one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Tick(float deltaSeconds)
    {
        Bind();
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame();

        fixedAccumulator += Time.DeltaTime;
        while (fixedAccumulator >= FixedStep)
        {
            fixedAccumulator -= FixedStep;
            Time.InFixedStep = true;
            for (int i = 0; i < fixedUpdatables.Count; i++) if (Runs(fixedUpdatables[i])) Guard(fixedUpdatables[i], static u => u.FixedUpdate());
            foreach (var s in systems) s.FixedStep(FixedStep);
            Time.InFixedStep = false;
        }

        CreatePending();
        StartPending();

        for (int i = 0; i < updatables.Count; i++) if (Runs(updatables[i])) Guard(updatables[i], static u => u.Update());

        Routines.Tick();
        FrameLoop.Drain(Log);
        Tweens.Tick(Time.DeltaTime, Time.UnscaledDeltaTime);

        for (int i = 0; i < lateUpdatables.Count; i++) if (Runs(lateUpdatables[i])) Guard(lateUpdatables[i], static u => u.LateUpdate());

        FlushDestroyed();

        foreach (var s in systems) s.Layout();
        drawList.Clear();
        foreach (var s in systems) s.EndFrame(drawList);
        drawListStale = true;
        Input.EndFrame();
    }

    void BuildDrawList()
    {
        Bind();
        drawListStale = false;
        foreach (var s in systems) s.Draw(drawList);
    }

    /// <summary>The platform's focus notification, passed to every listening component.</summary>
    public void SetFocus(bool focus)
    {
        Bind();
        foreach (var l in FindAll<IFocusListener>())
            if (l is Component c && c.IsActiveAndEnabled) Guard(l, x => x.OnApplicationFocus(focus));
    }

    /// <summary>What closing the window does: focus is lost, then the app quits.</summary>
    public void CloseApplication()
    {
        Bind();
        SetFocus(false);
        foreach (var l in FindAll<IQuitListener>()) Guard(l, static x => x.OnApplicationQuit());
        QuitRequested = true;
    }

    // A component destroyed earlier in the frame reads as gone and takes no further part in it.
    static bool Runs(object hook) => !((Component)hook).DestroyRequested;

    void Guard<T>(T target, Action<T> call)
    {
        try { call(target); }
        catch (Exception e) { Log.Exception(e, $"in {target}"); }
    }

    // ---- life cycle bookkeeping ----

    // Component code about to run reaches this world's statics, whichever world this thread ran before.
    void Bind() => Current = this;

    internal void Attach(Node node)
    {
        Bind();
        AssignWorld(node);
        if (node.IsActiveInHierarchy) QueueCreate(node);
        CreatePending();
    }

    void AssignWorld(Node node)
    {
        node.World = this;
        foreach (var c in node.Children) AssignWorld(c);
    }

    void QueueCreate(Node node)
    {
        if (!node.ActiveSelf || node.DestroyRequested) return;
        foreach (var c in node.Components) if (!c.Created && !c.DestroyRequested) pendingCreate.Add(c);
        foreach (var child in node.Children) QueueCreate(child);
    }

    void CreatePending()
    {
        // Created in tree order: a tree is wholly wired before any of its components runs.
        while (pendingCreate.Count > 0)
        {
            var batch = pendingCreate.ToArray();
            pendingCreate.Clear();
            foreach (var c in batch) if (!c.Created && c.IsAlive) { c.Created = true; Guard(c, static x => x.RunAwake()); }
            foreach (var c in batch) if (c.IsActiveAndEnabled && !c.EnabledCalled) Enable(c);
        }
    }

    void Enable(Component c)
    {
        c.EnabledCalled = true;
        if (c is IUpdatable u) updatables.Add(u);
        if (c is ILateUpdatable l) lateUpdatables.Add(l);
        if (c is IFixedUpdatable f) fixedUpdatables.Add(f);
        if (!c.Started) pendingStart.Add(c);
        Guard(c, static x => x.RunOnEnable());
    }

    void Disable(Component c)
    {
        c.EnabledCalled = false;
        if (c is IUpdatable u) updatables.Remove(u);
        if (c is ILateUpdatable l) lateUpdatables.Remove(l);
        if (c is IFixedUpdatable f) fixedUpdatables.Remove(f);
        pendingStart.Remove(c);
        Routines.StopAll(c);
        Guard(c, static x => x.RunOnDisable());
    }

    void StartPending()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
                if (!c.Started && c.IsActiveAndEnabled) { c.Started = true; Guard(c, static x => x.RunStart()); }
            CreatePending();
        }
    }

    internal void OnComponentAdded(Component c)
    {
        Bind();
        if (c.Node.IsActiveInHierarchy) { pendingCreate.Add(c); CreatePending(); }
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.Created) return;
        bool shouldRun = c.IsActiveAndEnabled;
        if (shouldRun && !c.EnabledCalled) Enable(c);
        else if (!shouldRun && c.EnabledCalled) Disable(c);
    }

    /// <summary>A live node was given another parent; systems that keep something per subtree (physics) follow it.</summary>
    internal event Action<Node>? Reparented;

    internal void OnReparented(Node node)
    {
        // A root given a parent is reached through it from now on; one whose parent is taken away becomes a root.
        if (node.Parent != null) roots.Remove(node);
        else if (!roots.Contains(node)) roots.Add(node);
        Reparented?.Invoke(node);
    }

    internal void OnActiveChanged(Node node)
    {
        Bind();
        if (node.IsActiveInHierarchy) { QueueCreate(node); CreatePending(); }
        Refresh(node);
        void Refresh(Node n)
        {
            foreach (var c in n.Components) RefreshEnabled(c);
            foreach (var child in n.Children) Refresh(child);
        }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.DestroyRequested) return;
        c.DestroyRequested = true;
        pendingDestroy.Add(c);
    }

    internal void DestroyNode(Node node)
    {
        if (node.DestroyRequested) return;
        MarkDestroyed(node);
        pendingDestroyNodes.Add(node);
        void MarkDestroyed(Node n)
        {
            n.DestroyRequested = true;
            foreach (var c in n.Components) DestroyComponent(c);
            foreach (var child in n.Children) MarkDestroyed(child);
        }
    }

    void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0 && pendingDestroyNodes.Count == 0) return;
        var comps = pendingDestroy.ToArray();
        pendingDestroy.Clear();
        foreach (var c in comps)
        {
            if (c.EnabledCalled) Disable(c);
            Tweens.KillTarget(c);
            if (c.Created) Guard(c, static x => x.RunOnDestroy());
            c.Node.ForgetComponent(c);
        }
        var nodes = pendingDestroyNodes.ToArray();
        pendingDestroyNodes.Clear();
        foreach (var n in nodes)
        {
            Tweens.KillTarget(n);
            n.DetachFromParentForDestroy();
            roots.Remove(n);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        // The components' last calls reach this world's statics even when another world on this thread ran since.
        var before = Current;
        Bind();
        foreach (var r in roots.ToArray()) DestroyNode(r);
        FlushDestroyed();
        foreach (var s in systems) (s as IDisposable)?.Dispose();
        foreach (var reset in teardown) reset();
        teardown.Clear();
        statics.Clear();
        Tweens.Clear();
        Current = before == this ? null : before;
        if (SynchronizationContext.Current == FrameLoop) SynchronizationContext.SetSynchronizationContext(null);
    }
}

public sealed partial class World
{
    /// <summary>An awaitable delay of game seconds; the await resumes on the frame loop.</summary>
    public Task Delay(float seconds) => FrameLoop.Delay(this, seconds);
}
