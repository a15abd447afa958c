namespace Windage.Engine;

/// <summary>What the system says about its processor.</summary>
public static class Processor
{
    private const string TopSpeedFile = "/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq";

    /// <summary>The top clock speed in MHz; null where the system does not tell. The setting "ProcessorMHz" overrides it.</summary>
    public static int? Frequency =>
        int.TryParse(App.Setting("ProcessorMHz"), out var given) ? given
        : File.Exists(TopSpeedFile) && int.TryParse(File.ReadAllText(TopSpeedFile), out var kilohertz)
            ? kilohertz / 1000
        : null;
}
