namespace Quillvane.Engine.Navigation;

/// <summary>
/// The search's open cells as a binary heap keyed by estimated total cost, cheapest first; between equal totals the one
/// nearer the goal comes first, so that a search across open floor runs straight at the goal instead of widening over
/// every path of equal length. Each cell knows its place in the heap, so a cheaper way to it moves it up in place.
/// Sized once for the whole grid: nothing is allocated per search.
/// </summary>
sealed class OpenCells
{
    readonly int[] heap;
    readonly int[] place;
    readonly float[] total;
    readonly float[] remaining;
    int count;

    public OpenCells(int cells)
    {
        heap = new int[cells];
        place = new int[cells];
        total = new float[cells];
        remaining = new float[cells];
        Array.Fill(place, -1);
    }

    public int Count => count;

    public void Clear()
    {
        for (int i = 0; i < count; i++) place[heap[i]] = -1;
        count = 0;
    }

    public bool Contains(int cell) => place[cell] >= 0;

    /// <summary>Adds the cell, or lowers its key when it is already open.</summary>
    public void Push(int cell, float estimate, float toGoal)
    {
        total[cell] = estimate;
        remaining[cell] = toGoal;
        int i = place[cell];
        if (i < 0)
        {
            i = count++;
            heap[i] = cell;
            place[cell] = i;
        }
        Up(i);
    }

    public int Pop()
    {
        int top = heap[0];
        place[top] = -1;
        count--;
        if (count > 0)
        {
            heap[0] = heap[count];
            place[heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    bool Less(int a, int b) => total[a] < total[b] || (total[a] == total[b] && remaining[a] < remaining[b]);

    void Up(int i)
    {
        int cell = heap[i];
        while (i > 0)
        {
            int parent = (i - 1) >> 1;
            if (!Less(cell, heap[parent])) break;
            heap[i] = heap[parent];
            place[heap[i]] = i;
            i = parent;
        }
        heap[i] = cell;
        place[cell] = i;
    }

    void Down(int i)
    {
        int cell = heap[i];
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && Less(heap[child + 1], heap[child])) child++;
            if (!Less(heap[child], cell)) break;
            heap[i] = heap[child];
            place[heap[i]] = i;
            i = child;
        }
        heap[i] = cell;
        place[cell] = i;
    }
}
