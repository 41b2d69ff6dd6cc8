namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>Bounds checks, looped indexes and random picks over lists and arrays; draws use the world's randomness.</summary>
public static partial class MyExtensions
{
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
