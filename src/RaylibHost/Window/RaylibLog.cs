using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Windage.RaylibHost;

/// <summary>Passes Raylib's warnings to the engine's log.</summary>
internal static unsafe class RaylibLog
{
    private const int NoWindowExitCode = 1;

    public static void Listen()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* arguments)
    {
        var text = Marshal.PtrToStringUTF8((nint)format) ?? "";

        // Raylib carries on after these and crashes, so this is the only chance to tell the player.
        if (
            text.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal)
            || text.StartsWith("GLFW: Failed to determine Monitor", StringComparison.Ordinal)
        )
            Quit("there is no display");
        if (text.StartsWith("GLFW: Failed to initialize Window", StringComparison.Ordinal))
            Quit("the display does not offer OpenGL 3.3");

        // Uniforms and attributes that a shader does without are no fault.
        if (text.Contains("Failed to find shader"))
            return;
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.StartsWith("GLFW:", StringComparison.Ordinal))
            Log.Info(message);
        else
            Log.Warning(message);
    }

    private static void Quit(string reason)
    {
        Console.Error.WriteLine($"Windage cannot open its window: {reason}.");
        Environment.Exit(NoWindowExitCode);
    }
}
