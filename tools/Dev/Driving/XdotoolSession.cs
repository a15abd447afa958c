using System.Diagnostics;

namespace Windage.Dev;

/// <summary>
/// One xdotool that stays for the play and takes a line of acts at a time (a relative move, buttons and keys), so
/// that a hand can act at every frame: a new xdotool for each act costs more than a frame's length. Each line is done
/// by the time <see cref="Do"/> returns, the display having taken its events.
/// </summary>
internal sealed class XdotoolSession : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process _xdotool;

    private XdotoolSession(Process xdotool) => _xdotool = xdotool;

    /// <summary>Starts one, or fails naming why.</summary>
    public static XdotoolSession Start()
    {
        // Lines come back as they are printed, rather than once a pipe's buffer has filled.
        var start = new ProcessStartInfo("stdbuf", ["-oL", "xdotool", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            return new(Process.Start(start) ?? throw new DriverException("xdotool did not start."));
        }
        catch (System.ComponentModel.Win32Exception fault)
        {
            throw new DriverException(
                $"xdotool did not start ({fault.Message}); ./test installs it with the X display."
            );
        }
    }

    /// <summary>
    /// Does the acts, in xdotool's own words ("mousemove_relative -- 3 -2 mousedown 1"), and returns once the display
    /// has done them: the pointer is read back after them, which the display answers only once it has.
    /// </summary>
    public void Do(string acts)
    {
        _xdotool.StandardInput.WriteLine(acts + " getmouselocation");
        _xdotool.StandardInput.Flush();
        var answer = _xdotool.StandardOutput.ReadLineAsync();
        if (!answer.Wait(Patience) || answer.Result is null)
            throw new DriverException($"xdotool did not do \"{acts}\": {Said()}");
    }

    private string Said() => _xdotool.HasExited ? _xdotool.StandardError.ReadToEnd() : "no answer";

    public void Dispose()
    {
        _xdotool.StandardInput.Close();
        if (!_xdotool.WaitForExit(Patience))
            _xdotool.Kill();
        _xdotool.Dispose();
    }
}
