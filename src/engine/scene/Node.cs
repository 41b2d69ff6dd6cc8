/*
 * Holds the scene tree as parent and child links with each node's components, while World runs
 * their life cycle. A tree can be built with no world; it counts as inactive until Spawn or
 * SetParent joins it to one. Changes edit the node first and then notify World, which reads the
 * new state. In a world, destruction sets flags at once and cuts links when the frame flushes, so
 * lookups here test IsAlive.
 */
using System.Collections;

namespace Quillvane.Engine.Scene;

/// <summary>
/// An object of the scene: a name, a layer, an active switch, a transform, components and child nodes.
/// Content builds trees with collection initialisers: <c>new Node("Bin") { new Model(...), new Node("Lid") }</c>.
/// </summary>
public sealed class Node : IEnumerable
{
    readonly List<Component> components = new();
    readonly List<Node> children = new();
    bool activeSelf = true;
    int layer;

    public Node(string name, int layer = 0)
    {
        Name = name;
        this.layer = layer;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string? Tag { get; set; }
    public Transform Transform { get; }
    public Node? Parent { get; private set; }
    public World? World { get; internal set; }
    public ListView<Node> Children => new(children);
    public ListView<Component> Components => new(components);
    public bool IsAlive => !DestroyRequested;
    internal bool DestroyRequested;

    public int Layer { get => layer; set => layer = value; }

    /// <summary>Sets the layer of this node and all its descendants.</summary>
    public void SetLayerRecursively(int value)
    {
        layer = value;
        foreach (var c in children) c.SetLayerRecursively(value);
    }

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// The test climbs towards the root, and a root counts as active only inside a world, so an
    /// unspawned tree is inactive throughout.
    /// </summary>
    public bool IsActiveInHierarchy => activeSelf && (Parent?.IsActiveInHierarchy ?? World != null);

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // Read before the switch flips: under an inactive ancestor both readings are false, and
        // World has nothing to start or stop.
        bool wasActive = IsActiveInHierarchy;
        activeSelf = value;
        if (World != null && wasActive != IsActiveInHierarchy) World.OnActiveChanged(this);
    }

    public void Add(Component component)
    {
        if (component.IsAttached) throw new InvalidOperationException($"{component.GetType().Name} is on another node already");
        // Comes before World is told, because OnComponentAdded reads the component's node and may
        // run Awake before this call returns.
        component.Attach(this);
        components.Add(component);
        World?.OnComponentAdded(component);
    }

    public void Add(Node child) => child.SetParent(this, keepWorld: false);

    public T AddComponent<T>(T component) where T : Component { Add(component); return component; }

    public void SetParent(Node? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become its own descendant");
        // Taken while the old parent still applies. Scale is not captured, so a scaled parent
        // still changes the node's size in the world.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        bool wasActive = IsActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        // The subtree's cached matrices were built on the old parent; with keepWorld false nothing
        // else here discards them.
        Transform.MarkDirty();
        if (keepWorld)
        {
            // The setter converts through the new parent: world (12, 0, 0) under an unturned,
            // unscaled parent at (10, 0, 0) becomes local (2, 0, 0).
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        var newWorld = parent?.World;
        if (newWorld != null && World != newWorld) newWorld.Attach(this);
        else if (World != null && wasActive != IsActiveInHierarchy) World.OnActiveChanged(this);
        // Comes after Attach, which sets World on a new arrival; this call also keeps the world's
        // list of roots in step.
        World?.OnReparented(this);
    }

    /// <summary>This node's place among its parent's children, which is the order they are laid out and drawn in.</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this node to a place among its siblings (clamped to the list), keeping the others' order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } parent) return;
        var siblings = parent.children;
        siblings.Remove(this);
        // Clamped after the removal: moving A in [A, B, C] to int.MaxValue leaves [B, C], clamps
        // to 2 and gives [B, C, A].
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Moves this node after all its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Outside a world IsActiveInHierarchy is false, so the test is skipped there and switches
        // are ignored.
        if (!includeInactive && !IsActiveInHierarchy && World != null) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Tests the node's own switch, so an inactive ancestor above the starting node does not
        // empty the result.
        if (!includeInactive && !activeSelf) return;
        GetComponents(list);
        foreach (var child in children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
            if (n.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names, e.g. "Panel/Confirm".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            // Takes the first living match at each level without going back: if only the second of
            // two Panels holds Confirm, "Panel/Confirm" gives null.
            node = node.children.FirstOrDefault(c => c.Name == part && c.IsAlive);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>Depth-first search of the whole subtree for a node of this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && child.IsAlive) return child;
            if (child.FindDeep(name) is { } found) return found;
        }
        return null;
    }

    public void Destroy()
    {
        // World flags the whole subtree now and unlinks it in the flush, after OnDestroy; without
        // a world only this node is flagged and no hooks run.
        if (World != null) World.DestroyNode(this);
        else DestroyRequested = true;
    }

    /// <summary>
    /// Bypasses SetParent, which would refresh components and raise Reparented for a node that is
    /// going away.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void ForgetComponent(Component c) => components.Remove(c);

    IEnumerator IEnumerable.GetEnumerator() => children.Concat<object>(components).GetEnumerator();

    public override string ToString() => Name;
}
