using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop;

/// <summary>
/// Raised by Ctrl+C or a termination signal, so the loop can leave the way closing the window does (focus loss,
/// then quit) instead of dying mid-frame.
/// </summary>
public sealed class InterruptFlag : IDisposable
{
    readonly PosixSignalRegistration interrupt;
    readonly PosixSignalRegistration terminate;
    volatile bool raised;

    public InterruptFlag()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Raise);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Raise);
    }

    public bool Raised => raised;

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
