using System.Collections;

namespace Quillvane.Engine.Scene;

/// <summary>
/// A list that callers may read and not change. A <c>foreach</c> over it walks the list's own enumerator in place:
/// through the read-only list interface every walk would allocate one, and the scene walks its nodes' children and
/// components each time a body is switched on or off. The default view (an empty collection expression) is empty.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    static readonly List<T> None = [];

    List<T> Items => items ?? None;
    public int Count => Items.Count;
    public T this[int index] => Items[index];
    public List<T>.Enumerator GetEnumerator() => Items.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => Items.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => Items.GetEnumerator();
}
