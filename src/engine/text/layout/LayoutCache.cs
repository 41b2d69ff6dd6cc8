namespace Quillvane.Engine.Text;

/// <summary>
/// The most recently used layouts by text, style, width and scale, so a widget that lays out the same text every
/// frame gets the same layout back without allocating. The least recently used one goes when the cache is full.
/// </summary>
sealed class LayoutCache(int capacity)
{
    public readonly record struct Key(string Text, TextStyle Style, float MaxWidth, float Scale);

    readonly Dictionary<Key, LinkedListNode<(Key Key, ITextLayout Layout)>> entries = new();
    readonly LinkedList<(Key Key, ITextLayout Layout)> recency = new();

    public int Count => entries.Count;

    public bool TryGet(in Key key, out ITextLayout layout)
    {
        if (entries.TryGetValue(key, out var node))
        {
            if (node != recency.First)
            {
                recency.Remove(node);
                recency.AddFirst(node);
            }
            layout = node.Value.Layout;
            return true;
        }
        layout = null!;
        return false;
    }

    public void Clear()
    {
        entries.Clear();
        recency.Clear();
    }

    public void Add(in Key key, ITextLayout layout)
    {
        if (entries.Count >= capacity && recency.Last is { } oldest)
        {
            entries.Remove(oldest.Value.Key);
            recency.RemoveLast();
        }
        entries[key] = recency.AddFirst((key, layout));
    }
}
