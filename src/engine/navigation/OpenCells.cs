using System.Runtime.CompilerServices;

namespace Quillvane.Engine.Navigation;

/// <summary>
/// The search's open cells as a binary heap keyed by estimated total cost, cheapest first; between equal totals the one
/// nearer the goal comes first, so that a search across open floor runs straight at the goal instead of widening over
/// every path of equal length. Each cell knows its place in the heap, so a cheaper way to it moves it up in place.
/// Keys sit in the heap's own entries, next to each other in memory. Sized once for the whole grid: nothing is
/// allocated per search.
/// </summary>
sealed class OpenCells
{
    struct Entry
    {
        public float Total;
        public float Remaining;
        public int Cell;
    }

    readonly Entry[] heap;
    readonly int[] place;
    int count;

    public OpenCells(int cells)
    {
        heap = new Entry[cells];
        place = new int[cells];
        Array.Fill(place, -1);
    }

    public int Count => count;

    public void Clear()
    {
        for (int i = 0; i < count; i++) place[heap[i].Cell] = -1;
        count = 0;
    }

    /// <summary>Adds the cell, or lowers its key when it is already open.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Push(int cell, float total, float remaining)
    {
        int i = place[cell];
        if (i < 0) i = count++;
        var entry = new Entry { Total = total, Remaining = remaining, Cell = cell };
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Less(entry, heap[parent])) break;
            heap[i] = heap[parent];
            place[heap[i].Cell] = i;
            i = parent;
        }
        heap[i] = entry;
        place[cell] = i;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Pop()
    {
        int top = heap[0].Cell;
        place[top] = -1;
        if (--count == 0) return top;
        var entry = heap[count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && Less(heap[child + 1], heap[child])) child++;
            if (!Less(heap[child], entry)) break;
            heap[i] = heap[child];
            place[heap[i].Cell] = i;
            i = child;
        }
        heap[i] = entry;
        place[entry.Cell] = i;
        return top;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Less(in Entry a, in Entry b) => a.Total < b.Total || (a.Total == b.Total && a.Remaining < b.Remaining);
}
