using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Soak;

/// <summary>
/// What the careers met: the modes and windows, the saves and starts, the ends of seasons and holidays that the clock
/// went past, and what the server did. The summary names what a run never met, which random play may leave unseen.
/// </summary>
public sealed class Coverage
{
    public const string NewSave = "new saves",
        AdvancedSave = "advanced saves",
        Start = "starts",
        ArenaSeasonEnd = "arena season ends",
        CoopSeasonEnd = "co-op season ends",
        HolidayEnd = "holiday ends",
        ServerStopped = "server stopped",
        ServerReset = "server store reset",
        ServerLying = "server lying",
        ServerAway = "server away at the start",
        Offline = "gone offline";

    /// <summary>The modes that every run should fight in, by the names the summary gives them.</summary>
    public static readonly string[] Modes = ["story", "boss", "arena", "co-op", "hunt", "gallery"];

    private static readonly string[] Events =
    [
        NewSave,
        AdvancedSave,
        Start,
        ArenaSeasonEnd,
        CoopSeasonEnd,
        HolidayEnd,
        ServerStopped,
        ServerReset,
        ServerLying,
        ServerAway,
        Offline,
    ];

    private readonly Dictionary<string, int> _battles = [];
    private readonly Dictionary<string, int> _events = [];
    private readonly HashSet<WinName> _windows = [];

    // The battle last counted, which each mode's one controller fights until the menus are back, and when the clock
    // stood at the last look, with the ends ahead then.
    private BattleControllerBase? _battle;
    private DateTimeOffset? _lastLook;
    private List<(string Kind, DateTimeOffset End)> _ends = [];

    public void Count(string what) => _events[what] = _events.GetValueOrDefault(what) + 1;

    public void CountBattle(string mode) => _battles[mode] = _battles.GetValueOrDefault(mode) + 1;

    public void Saw(WinName window) => _windows.Add(window);

    /// <summary>How many times the careers met one of the events, such as <see cref="Start"/>.</summary>
    public int CountOf(string what) => _events.GetValueOrDefault(what);

    /// <summary>
    /// Counts the ends that the clock has passed since the last look, in this start or the one before, and notes
    /// the ones ahead.
    /// </summary>
    public void PassTime(DateTimeOffset now, IEnumerable<(string Kind, DateTimeOffset End)> ahead)
    {
        if (_lastLook is { } last)
            foreach (var (kind, end) in _ends)
                if (last < end && end <= now)
                    Count(kind);
        (_lastLook, _ends) = (now, [.. ahead]);
    }

    /// <summary>
    /// Counts the battle that the player fights in, once, when its mode is known, until the menus are back; each mode
    /// keeps one controller.
    /// </summary>
    public void LookAtBattle(bool isFighting)
    {
        var battles = BattleController.Instance;
        if (battles.GameStation == GameStation.UI)
            _battle = null;
        else if (
            isFighting
            && battles.CurrentController is { } battle
            && battle != _battle
            && ModeOf(battle) is { } mode
        )
        {
            _battle = battle;
            CountBattle(mode);
        }
    }

    private static string? ModeOf(BattleControllerBase battle) =>
        battle switch
        {
            BattlePVEController { Mission: null } => null,
            BattlePVEController pve => pve.Mission.modeType switch
            {
                ModeType.Main => "story",
                ModeType.BlackList => "boss",
                var other => other.ToString(),
            },
            _ => battle.GetBattleType() switch
            {
                BattleType.PVP => "arena",
                BattleType.GVE => "co-op",
                BattleType.Hunt => "hunt",
                BattleType.Gamble => "gallery",
                var other => other.ToString(),
            },
        };

    public static Coverage Merge(IEnumerable<Coverage> parts)
    {
        var whole = new Coverage();
        foreach (var part in parts)
        {
            foreach (var (mode, count) in part._battles)
                whole._battles[mode] = whole._battles.GetValueOrDefault(mode) + count;
            foreach (var (what, count) in part._events)
                whole._events[what] = whole._events.GetValueOrDefault(what) + count;
            whole._windows.UnionWith(part._windows);
        }
        return whole;
    }

    /// <summary>A line for the battles, one for the windows and one for the rest, each naming what was never met.</summary>
    public IEnumerable<string> Summary()
    {
        var modes = _battles.Keys.Union(Modes).OrderBy(mode => Array.IndexOf(Modes, mode) is var at and >= 0 ? at : 99);
        yield return $"Battles: {string.Join(", ", modes.Select(mode => $"{_battles.GetValueOrDefault(mode)} {mode}"))}"
            + Never(Modes.Where(mode => !_battles.ContainsKey(mode)));
        var windows = Enum.GetValues<WinName>().Where(window => window != WinName.None).ToList();
        yield return $"Windows shown: {_windows.Count} of {windows.Count}"
            + Never(windows.Where(window => !_windows.Contains(window)).Select(window => $"{window}"));
        yield return string.Join(", ", Events.Select(what => $"{_events.GetValueOrDefault(what)} {what}"))
            + Never(Events.Where(what => !_events.ContainsKey(what)));
    }

    private static string Never(IEnumerable<string> names) =>
        names.ToList() is [_, ..] never ? $"; never: {string.Join(", ", never)}" : "";
}
