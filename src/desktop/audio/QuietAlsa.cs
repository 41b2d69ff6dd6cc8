using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillvane.PelloranGame.Desktop.Audio;

/// <summary>
/// The sound library below the window library prints a dozen lines of its own when it finds no sound card. Its error
/// handler is one for the process: replaced by one that keeps quiet, the game's single line says it all.
/// </summary>
static unsafe class QuietAlsa
{
    [DllImport("libasound.so.2")]
    static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // The handler takes a format and its arguments; a callee that reads none of them may ignore the rest.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }

    public static void Install()
    {
        try { snd_lib_error_set_handler(&Ignore); }
        catch (DllNotFoundException) { } // no such library here, so nothing of it to quieten
        catch (EntryPointNotFoundException) { }
    }
}
