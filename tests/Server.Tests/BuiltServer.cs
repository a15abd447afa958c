using System.Diagnostics;

namespace Windage.Server.Tests;

/// <summary>The server's own program, built beside the tests by their reference to it.</summary>
internal static class BuiltServer
{
    /// <summary>How to start it on a port of its own choosing and the store given, with what it says kept to read.</summary>
    public static ProcessStartInfo On(string store) =>
        new(
            Path.Combine(
                AppContext.BaseDirectory,
                OperatingSystem.IsWindows() ? "Windage.Server.exe" : "Windage.Server"
            ),
            ["0", store]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
}
