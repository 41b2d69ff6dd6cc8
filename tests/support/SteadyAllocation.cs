namespace Quillvane.Tests.Support;

/// <summary>
/// What a steady stretch of frames allocates on the calling thread. The runtime itself now and then allocates on a
/// thread that is running code (recompiling a hot method, growing a lookup it keeps), which would fail a single window
/// at random; a frame that allocates does so in every window, so the least of a few windows is the frames' own.
/// </summary>
public static class SteadyAllocation
{
    public static long BytesOver(int frames, Action frame, int windows = 3)
    {
        long least = long.MaxValue;
        for (int w = 0; w < windows && least > 0; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
