using System.Numerics;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;

namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>Extension helpers on vectors, nodes, layer masks and collections.</summary>
public static class MyExtensions
{
    // ---- vectors ----

    /// <summary>
    /// Each component rounded to <paramref name="precision"/> decimal places, ties to the even digit, through a decimal
    /// so that what is written as 0.12345 rounds as written rather than as its binary neighbour.
    /// </summary>
    public static Vector3 RoundToPlaces(this Vector3 value, int precision) =>
        new(Round(value.X, precision), Round(value.Y, precision), Round(value.Z, precision));

    // Values a decimal cannot hold (infinities, NaN, beyond 7.9e28) have no decimal places to round.
    static float Round(float v, int precision) =>
        float.IsFinite(v) && MathF.Abs(v) < 7.9e27f
            ? (float)Math.Round((decimal)v, Math.Clamp(precision, 0, 28), MidpointRounding.ToEven)
            : v;

    public static Vector3 AlignWithHeight(this Vector3 point, Vector3 heightOf) => point with { Y = heightOf.Y };
    public static Vector3 AlignWithHeight(this Vector3 point, Transform heightOf) => point with { Y = heightOf.Position.Y };
    public static Vector3 AlignWithHeight(this Transform point, Transform heightOf) => point.Position with { Y = heightOf.Position.Y };
    public static Vector3 AlignWithHeight(this Transform point, Vector3 heightOf) => point.Position with { Y = heightOf.Y };

    /// <summary>Distance in the horizontal plane, height ignored.</summary>
    public static float FlatDistance(this Vector3 one, Vector3 two)
    {
        float dx = one.X - two.X, dz = one.Z - two.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>The renderer's tint with its alpha clamped; returned, not applied.</summary>
    public static Rgba ClampAlpha(this MeshRenderer renderer, float value, float min, float max) =>
        renderer.Tint.WithAlpha(Math.Clamp(value, min, max));

    // ---- text ----

    public static bool StringHasValue(this string? text) => !string.IsNullOrEmpty(text);

    // ---- nodes and components ----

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

    // ---- layer masks (one bit a layer) ----

    public static int ToMask(this int layer) => 1 << (layer & 31);
    public static int ToLayerMask(this int bits) => bits;
    public static bool ContainsLayer(this int mask, int layerAsBits) => (layerAsBits & mask) != 0;
    /// <summary>Exactly the same set of layers.</summary>
    public static bool OnlyLayer(this int mask, int layerAsBits) => layerAsBits == mask;
    public static bool NoLayer(this int mask, int layerAsBits) => (layerAsBits & mask) == 0;
    public static bool AmongOtherLayers(this int mask, int layerAsBits) => (layerAsBits & mask) != 0 && layerAsBits != mask;
    public static bool OtherLayersThan(this int mask, int layerAsBits) => layerAsBits != mask;

    // ---- collections ----

    public static bool Exists<T>(this T[] array, Predicate<T> match) => Array.Exists(array, match);

    public static void ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        int index = 0;
        foreach (var item in source) action(item, index++);
    }

    public static T Identity<T>(T x) => x;
    public static (T1, T2) TupleIdentity<T1, T2>(T1 x, T2 y) => (x, y);

    public static bool InBounds<T>(this IList<T>? list, int index) => list != null && list.Count > 0 && index >= 0 && index < list.Count;
    public static bool InBounds<T>(this T[]? array, int index) => array != null && index >= 0 && index < array.Length;

    /// <summary>The element at the index wrapped into the list: -1 is the last, Count the first.</summary>
    public static T IndexAtLooped<T>(this IList<T> list, int index)
    {
        if (list.Count == 0) throw new ArgumentException("an empty list has no element to loop to", nameof(list));
        int wrapped = index % list.Count;
        return list[wrapped < 0 ? wrapped + list.Count : wrapped];
    }

    public static T PickUpRandom<T>(this T[] array)
    {
        if (array.Length == 0) throw new ArgumentException("an empty array has nothing to pick", nameof(array));
        return array[Utils.Random.Range(0, array.Length)];
    }

    /// <summary>The elements in random order, each drawn a fresh key as the sequence is read.</summary>
    public static IEnumerable<T> Randomized<T>(this IEnumerable<T> source) => source.OrderBy(_ => Utils.Random.Value());
}
