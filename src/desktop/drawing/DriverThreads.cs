using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop.Drawing;

/// <summary>
/// How many threads software GL fills pixels with. By default it takes one for every processor, and while they are
/// busy the frame thread, which sends every vertex itself, has to win a processor back from them; one processor is
/// left to it. A count the player has set is kept. It must be chosen before the driver is loaded.
/// </summary>
static class DriverThreads
{
    const string Setting = "LP_NUM_THREADS";

    public static void Choose()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Setting))) return;
        int threads = Math.Max(1, Environment.ProcessorCount - 1);
        // The driver reads the process's own environment, which the runtime's copy does not reach.
        SetEnv(Setting, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetEnv(string name, string value, int overwrite);
}
