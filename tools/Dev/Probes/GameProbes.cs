namespace Windage.Dev.Probes;

/// <summary>The real game, headless, against a server that lies or replays, and a clock that moves both ways.</summary>
internal static class GameProbes
{
    public static IEnumerable<Probe> All() => [];
}
