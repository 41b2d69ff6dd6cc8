using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>Child lists and component searches over the node tree.</summary>
public static partial class MyExtensions
{
    /// <summary>The first component in the node or its active descendants of the first listed type that has one.</summary>
    public static Component? GetAnyComponentInChildren(this Node node, Type[] oneOf)
    {
        foreach (var type in oneOf)
            if (FindInChildren(node, type) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The component in the node or its ancestors; failing that, in each sibling subtree in child order, then the
    /// same one level up, until the root.
    /// </summary>
    public static Component? GetComponentInParentChildren(this Node node, Type type)
    {
        for (var n = node; n != null; n = n.Parent)
            if (FindOn(n, type) is { } own) return own;
        for (var current = node; current.Parent is { } parent; current = parent)
            foreach (var sibling in parent.Children)
                if (sibling != current && FindInChildren(sibling, type) is { } found) return found;
        return null;
    }

    public static T? GetComponentInParentChildren<T>(this Node node) where T : class =>
        node.GetComponentInParentChildren(typeof(T)) as T;

    public static List<Transform> GetChildren(this Transform parent)
    {
        var list = new List<Transform>(parent.ChildCount);
        for (int i = 0; i < parent.ChildCount; i++) list.Add(parent.GetChild(i));
        return list;
    }

    /// <summary>Every descendant, depth first: each child's own descendants come before the child.</summary>
    public static List<Transform> GetAllChildren(this Transform parent)
    {
        var list = new List<Transform>();
        Collect(parent, list);
        return list;
        static void Collect(Transform t, List<Transform> into)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                Collect(child, into);
                into.Add(child);
            }
        }
    }

    /// <summary>Components of type T in the node and its active descendants whose node carries the tag.</summary>
    public static List<T> FindChildrenComponentWithTag<T>(this Node node, string tag) where T : Component =>
        node.GetComponentsInChildren<T>().Where(c => c.Node.Tag == tag).ToList();

    /// <summary>
    /// Components implementing the interface T: in the node and its descendants when <paramref name="inChildrenAlso"/>,
    /// else in the node and its ancestors when <paramref name="inParent"/>, else on the node alone.
    /// </summary>
    public static List<T> GetComponentsImplementing<T>(this Node node, bool inChildrenAlso, bool inParent) where T : class
    {
        if (inChildrenAlso) return node.GetComponentsInChildren<T>();
        var list = new List<T>();
        if (!inParent) { node.GetComponents(list); return list; }
        for (var n = node; n != null; n = n.Parent) n.GetComponents(list);
        return list;
    }

    public static T? GetComponentImplementing<T>(this Node node, bool inChildrenAlso) where T : class =>
        node.GetComponentsImplementing<T>(inChildrenAlso, false).FirstOrDefault();

    static Component? FindOn(Node node, Type type)
    {
        foreach (var c in node.Components)
            if (c.IsAlive && type.IsInstanceOfType(c)) return c;
        return null;
    }

    static Component? FindInChildren(Node node, Type type)
    {
        if (!node.ActiveSelf || !node.IsAlive) return null;
        if (FindOn(node, type) is { } own) return own;
        foreach (var child in node.Children)
            if (FindInChildren(child, type) is { } found) return found;
        return null;
    }
}
