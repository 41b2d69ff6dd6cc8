using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Bench.Runs;

/// <summary>
/// The processor time of the calling thread alone. The drawing thread's own work is the frame's critical path in
/// software GL, and unlike the clock on the wall it barely moves when other programs share the machine.
/// </summary>
static class ThreadClock
{
    const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    public static double Milliseconds() =>
        ClockGetTime(ThreadCpuTime, out var t) == 0 ? t.Seconds * 1e3 + t.Nanoseconds / 1e6 : double.NaN;
}
