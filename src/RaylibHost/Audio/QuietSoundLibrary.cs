using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Windage.RaylibHost.Audio;

/// <summary>
/// Linux's sound library writes every step of a failed search for a sound card to the console, some thirty lines on a
/// machine that has none, though the game then runs silent as it should and says so in its log. Its complaints go to a
/// handler of ours that keeps them to itself.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    private const string Library = "libasound.so.2";

    /// <summary>Before the sound device is first asked for; a system without that library has nothing to quiet.</summary>
    public static void Install()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            return;
        // The library stays loaded, so the handler stays set for whatever opens the device later.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
            &Ignore
        );
    }

    // The library's handler also takes the format's arguments, which this one never reads.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
