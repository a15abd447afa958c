using System.Diagnostics;

namespace Windage.Dev.Soak;

/// <summary>Runs a command of the machine's own, such as mount, quietly; the server's tests share this file.</summary>
internal static class SystemCommand
{
    /// <summary>Whether it ran and succeeded; false too where the machine has no such command.</summary>
    public static bool Run(string command, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(
                new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
            )!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
