using System.Diagnostics;
using System.Globalization;

namespace Windage.Dev.Bench;

/// <summary>
/// The most that the process has held, and the most during each kind of turn. Linux keeps a high-water mark of the
/// resident size that a write starts again from what is held now, so each turn can say how high it took it; elsewhere
/// only the whole run's peak is known.
/// </summary>
internal sealed class ResidentPeaks
{
    private const string Status = "/proc/self/status",
        Restart = "/proc/self/clear_refs";
    private const double Megabyte = 1 << 20;

    private readonly Dictionary<string, double> _byTurn = [];
    private readonly bool _canRestart = OperatingSystem.IsLinux() && File.Exists(Restart);
    private double _most;

    /// <summary>Each kind of turn's peak, in megabytes, where they can be told apart.</summary>
    public IReadOnlyDictionary<string, double> ByTurn => _byTurn;

    /// <summary>The whole run's peak, in megabytes.</summary>
    public double Most
    {
        get
        {
            if (!_canRestart)
            {
                using var process = Process.GetCurrentProcess();
                return process.PeakWorkingSet64 / Megabyte;
            }
            return Math.Max(_most, HighWater());
        }
    }

    /// <summary>Takes what has been held so far into the run's peak, and starts the mark again for a turn.</summary>
    public void Begin()
    {
        if (!_canRestart)
            return;
        _most = Math.Max(_most, HighWater());
        File.WriteAllText(Restart, "5");
    }

    /// <summary>Counts the mark since <see cref="Begin"/> as the turn's.</summary>
    public void End(string turn)
    {
        if (!_canRestart)
            return;
        var top = HighWater();
        _most = Math.Max(_most, top);
        _byTurn[turn] = Math.Max(_byTurn.GetValueOrDefault(turn), top);
    }

    // The kernel's own line, in kilobytes.
    private static double HighWater()
    {
        foreach (var line in File.ReadLines(Status))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return double.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024;
        return 0;
    }
}
