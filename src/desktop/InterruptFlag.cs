using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop;

/// <summary>
/// Raised by Ctrl+C or a termination signal, so the loop can leave the way closing the window does (focus loss,
/// then quit) instead of dying mid-frame. Also raised once the process that started the game has gone (a launcher or
/// script killed outright): the game would otherwise run on unseen and keep its data folder from the next start.
/// </summary>
public sealed partial class InterruptFlag : IDisposable
{
    readonly int launcher = getppid();

    readonly PosixSignalRegistration interrupt;
    readonly PosixSignalRegistration terminate;
    volatile bool raised;

    public InterruptFlag()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Raise);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Raise);
    }

    // An orphan is handed to another parent, so a changed parent means the launcher is gone.
    public bool Raised => raised || getppid() != launcher;

    [LibraryImport("libc")]
    private static partial int getppid();

    void Raise(PosixSignalContext context)
    {
        // Handled here: the frame loop sees the flag and leaves on its own thread.
        context.Cancel = true;
        raised = true;
    }

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }
}
