using System.Collections.Concurrent;
using System.Diagnostics;
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;

namespace Windage.Dev.Missions;

/// <summary>How one mode went for a person: what he managed, and whether that is what a person must manage there.</summary>
public sealed record ModeVerdict(string Mode, string Figures, bool Holds)
{
    public override string ToString() => $"{Mode}: {Figures}; {(Holds ? "holds" : "FALLS SHORT")}";
}

/// <summary>
/// Every mode played as a person would, each from new saves, several games at a time: the story to its last chapter,
/// the bosses and the monster mode, arena matches at entry level, a defence of each of the first co-op tiers, duels on
/// each hunting ground and a run of the shooting gallery. A person loses now and then, so each verdict asks what a
/// newcomer should manage, not that every battle is won.
/// </summary>
public sealed class HumanRun(
    int seed,
    int chapters,
    int jobs,
    Action<string> say,
    IReadOnlyCollection<string>? only = null
)
{
    /// <summary>The modes, by the names that <c>--modes</c> takes, in the order that their lines are printed.</summary>
    public static readonly string[] Modes = ["story", "monsters", "arena", "coop", "hunts", "gallery"];

    /// <summary>Tries at a boss, a monster, a co-op tier, a hunting ground or the gallery before a person gives up.</summary>
    public const int Tries = 3;

    /// <summary>The share of arena matches that a newcomer should end in the first three places.</summary>
    public const float ArenaTopThree = 1 / 3f;

    // The share of each chapter that a person must win at the first try, the first chapter and every later one.
    public const float FirstChapterTarget = 0.8f,
        LaterChapterTarget = 0.6f;

    private const int ArenaMatches = 9;
    private const int CoopTiers = 3;
    private const int HuntGrounds = 2;
    private const int GalleryRounds = 10;
    private const float MissionSeconds = 240;
    private const float HuntSeconds = 300;

    // Games at once, over every mode.
    private readonly SemaphoreSlim _slots = new(Math.Max(1, jobs));

    public List<ModeVerdict> Verdicts { get; } = [];

    /// <summary>Plays every mode, says a line for each and the count that hold; the exit code is 0 only when all do.</summary>
    public int Run()
    {
        if (only?.FirstOrDefault(name => !Modes.Contains(name)) is { } unknown)
        {
            say($"There is no mode '{unknown}': the modes are {string.Join(", ", Modes)}.");
            return 1;
        }
        var watch = Stopwatch.StartNew();
        var verdicts = new ConcurrentDictionary<int, ModeVerdict[]>();
        Func<ModeVerdict[]>[] plays = [Story, Swarm, Arena, Coop, Hunts, Gallery];
        var modes = plays
            .Select((play, order) => (Order: order, Play: play))
            .Where(mode => only is not { Count: > 0 } || only.Contains(Modes[mode.Order]))
            .ToArray();
        // The story is the longest, so it starts first; the others share the slots that are left.
        Parallel.ForEach(
            modes,
            new ParallelOptions { MaxDegreeOfParallelism = modes.Length },
            mode => verdicts[mode.Order] = Guard(mode.Play)
        );
        Verdicts.AddRange(verdicts.OrderBy(pair => pair.Key).SelectMany(pair => pair.Value));
        foreach (var verdict in Verdicts)
            say(verdict.ToString());
        say($"{Summary(Verdicts)} (seed {seed}, {watch.Elapsed.TotalMinutes:0.0} min)");
        return ExitCode(Verdicts);
    }

    /// <summary>"N of M modes hold".</summary>
    public static string Summary(IReadOnlyCollection<ModeVerdict> verdicts) =>
        $"{verdicts.Count(verdict => verdict.Holds)} of {verdicts.Count} modes hold";

    /// <summary>0 when there are verdicts and every one holds, else 1.</summary>
    public static int ExitCode(IReadOnlyCollection<ModeVerdict> verdicts) =>
        verdicts.Count > 0 && verdicts.All(verdict => verdict.Holds) ? 0 : 1;

    /// <summary>The story: each chapter reached, and its share won at the first try on target.</summary>
    /// <param name="firstTries">For each chapter, its missions and how many of them were won at the first try.</param>
    public static ModeVerdict StoryVerdict(IReadOnlyList<(int Missions, int WonFirst)> firstTries, int chapters)
    {
        var shares = firstTries.Select(
            (chapter, index) =>
                (
                    Share: chapter.Missions > 0 ? (float)chapter.WonFirst / chapter.Missions : 0,
                    Target: index == 0 ? FirstChapterTarget : LaterChapterTarget,
                    chapter.WonFirst,
                    chapter.Missions
                )
        );
        var list = shares.ToList();
        var figures = string.Join(
            ", ",
            list.Select(
                (chapter, index) => $"chapter {index + 1} {chapter.WonFirst}/{chapter.Missions} ({chapter.Share:P0})"
            )
        );
        var reached = list.Count(chapter => chapter.Missions > 0);
        return new(
            "story",
            $"{reached} of {chapters} chapters reached; won at the first try: {figures}",
            reached == chapters && list.Count == chapters && list.TrueForAll(chapter => chapter.Share >= chapter.Target)
        );
    }

    /// <summary>Each of these won within <see cref="Tries"/>: the tries that took, or null where it never fell.</summary>
    public static ModeVerdict WithinTries(
        string mode,
        IReadOnlyList<(string Name, int? Tries)> results,
        string more = ""
    )
    {
        // Those won at the first try are counted; the others are named.
        var first = results.Count(result => result.Tries == 1);
        var others = results
            .Where(result => result.Tries != 1)
            .Select(result => $"{result.Name} {TriesText(result.Tries)}");
        var figures = string.Join(", ", first > 0 ? others.Prepend($"{first} at the first try") : others);
        var held = results.Count(result => result.Tries is <= Tries);
        return new(
            mode,
            $"{held} of {results.Count} won within {Tries} tries ({figures}){more}",
            results.Count > 0 && held == results.Count
        );
    }

    /// <summary>Arena matches at entry level: enough of them in the first three places.</summary>
    public static ModeVerdict ArenaVerdict(IReadOnlyList<int> places, int faults)
    {
        var top = places.Count(place => place is >= 1 and <= 3);
        var share = places.Count > 0 ? (float)top / places.Count : 0;
        return new(
            "arena",
            $"{top} of {places.Count} matches in the top three ({share:P0}, wanted {ArenaTopThree:P0}); places {string.Join(" ", places)}"
                + (faults > 0 ? $"; {faults} FAILED" : ""),
            faults == 0 && places.Count > 0 && share >= ArenaTopThree - 1e-4f
        );
    }

    private static string TriesText(int? tries) => tries is { } took ? $"in {took} tries" : "NOT WON";

    // A mode that breaks is a verdict of its own, so that the others are still told.
    private static ModeVerdict[] Guard(Func<ModeVerdict[]> play)
    {
        try
        {
            return play();
        }
        catch (Exception failure)
        {
            return [new("a mode", "FAILED: " + failure.Message.Split('\n')[0], false)];
        }
    }

    private ParallelOptions Spread => new() { MaxDegreeOfParallelism = Math.Max(1, jobs) };

    // A game on a thread of its own, once one of the slots is free.
    private void InGame(Action play)
    {
        _slots.Wait();
        try
        {
            GameThread.Run(play);
        }
        finally
        {
            _slots.Release();
        }
    }

    // A try that breaks is a try lost, and told.
    private void Try(string mode, string name, Action play)
    {
        try
        {
            InGame(play);
        }
        catch (Exception failure)
        {
            say($"{mode}: {name} FAILED: {failure.Message.Split('\n')[0]}");
        }
    }

    /// <summary>One new save through the story and its bosses, on the gold it earns.</summary>
    private ModeVerdict[] Story()
    {
        var verdicts = Array.Empty<ModeVerdict>();
        InGame(() =>
        {
            using var game = new GameDriver(
                new DriverOptions
                {
                    Seed = seed,
                    HasGuides = true,
                    ScreenSize = (1280, 720),
                }
            );
            game.PlayAs(Marksman.Person(seed));
            var career = new Career(game, step => say("story: " + MissionsCommand.CareerLine(step)), byHand: true);
            game.Start();
            string? stuck = null;
            try
            {
                career.Play(chapters);
            }
            catch (DriverException failure)
            {
                stuck = failure.Message.Split('\n')[0];
            }
            var tries = game.FirstTries();
            var path = Career.Path(chapters);
            var firstTries = ChapterController
                .Instance.chapters.Take(chapters)
                .Select(chapter => path.FindAll(mission => mission.chapter == chapter))
                .Select(missions =>
                    (
                        Missions: missions.Count(mission => tries.ContainsKey(mission.missionID)) > 0
                            ? missions.Count
                            : 0,
                        WonFirst: missions.Count(mission => tries.GetValueOrDefault(mission.missionID) is { Won: true })
                    )
                )
                .ToList();
            var story = StoryVerdict(firstTries, chapters);
            if (stuck != null)
                story = story with { Figures = story.Figures + "; STUCK: " + stuck, Holds = false };
            verdicts = [story, WithinTries("bosses", BossTries(career, path))];
            game.Quit();
        });
        return verdicts;
    }

    // Tries at each boss until it fell, across the career's attempts at it; the tutorial's bosses count as one.
    private static List<(string, int?)> BossTries(Career career, List<Mission> path) =>
        [
            .. path.Where(mission => mission.modeType == ModeType.BlackList)
                .Select(boss =>
                {
                    var steps = career.Steps.Where(step => step.Mission == boss.missionID).ToList();
                    var won = steps.FindIndex(step => step.Won);
                    return ($"{boss.missionID}", won < 0 ? null : (int?)steps.Take(won + 1).Sum(step => step.Tries));
                }),
        ];

    /// <summary>The monster mode's missions, each from a new save armed for it, tried again from its failure window.</summary>
    private ModeVerdict[] Swarm()
    {
        var ids = new List<int>();
        InGame(() =>
        {
            using var game = new GameDriver(new DriverOptions { Seed = seed });
            game.Boot();
            ids.AddRange(
                ChapterController
                    .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
                    .Where(mode => mode.type == ModeType.MonsterMode)
                    .SelectMany(mode => mode.missionList)
                    .Where(mission => mission.levelData is { nodeInfos.Count: > 0 })
                    .Select(mission => mission.missionID)
                    .Distinct()
            );
            game.Quit();
        });
        var results = new ConcurrentDictionary<int, int?>();
        Parallel.ForEach(
            ids,
            Spread,
            id =>
            {
                int? took = null;
                Try(
                    "monster mode",
                    $"{id}",
                    () =>
                    {
                        using var game = new GameDriver(new DriverOptions { Seed = seed, ScreenSize = (1280, 720) });
                        game.PlayAs(Marksman.Person(seed + id));
                        var outcome = game.PlayMission(id, seconds: MissionSeconds);
                        for (var tries = 1; ; tries++)
                        {
                            say($"monster mode: {id} try {tries}: {(outcome.Won ? "won" : "LOST: " + outcome.Reason)}");
                            if (outcome.Won)
                            {
                                took = tries;
                                break;
                            }
                            if (tries == Tries || !game.IsOpen(WinName.FailedSettlementUI))
                                break;
                            game.Click("FailedSettlementUI/RetryButton");
                            game.WaitUntil(
                                () => !game.IsOpen(WinName.FailedSettlementUI),
                                10,
                                "the failure window to close"
                            );
                            outcome = game.PlayBattle(seconds: MissionSeconds);
                        }
                        game.Quit();
                    }
                );
                results[id] = took;
            }
        );
        return [WithinTries("monster mode", [.. ids.Select(id => ($"{id}", results.GetValueOrDefault(id)))])];
    }

    /// <summary>Arena matches at entry level, each in a new game, alone among seven rivals.</summary>
    private ModeVerdict[] Arena()
    {
        var places = new ConcurrentDictionary<int, int>();
        var faults = 0;
        Parallel.For(
            0,
            ArenaMatches,
            Spread,
            match =>
            {
                try
                {
                    InGame(() =>
                    {
                        using var game = new GameDriver(
                            new DriverOptions { Seed = seed + match * 31, ScreenSize = (1280, 720) }
                        );
                        var outcome = ArenaFromLobby(game, Marksman.Person(seed + match));
                        places[match] = outcome.Place;
                        say(
                            $"arena: match {match + 1} on {outcome.Map}: place {outcome.Place}, score {outcome.Score}, {outcome.Kills} kills, {outcome.Deaths} deaths"
                        );
                        game.Quit();
                    });
                }
                catch (Exception failure)
                {
                    say($"arena: match {match + 1} FAILED: {failure.Message.Split('\n')[0]}");
                    Interlocked.Increment(ref faults);
                }
            }
        );
        return [ArenaVerdict([.. places.OrderBy(pair => pair.Key).Select(pair => pair.Value)], faults)];
    }

    /// <summary>The boss that opens the arena, by which a new player first meets it.</summary>
    private const int ArenaOpener = 200102;

    /// <summary>
    /// A new save past the boss who opens the arena, in by the lobby's arena button and the fight button of the
    /// arena's own lobby, at the cups of a newcomer; a match fought to its result.
    /// </summary>
    private static ArenaOutcome ArenaFromLobby(GameDriver game, Marksman hand)
    {
        game.Boot();
        game.Pass(ArenaOpener);
        // The win is booked behind the lobby, which the start has already drawn with the arena locked; a player who
        // beat the boss comes back by the map, and the lobby that opens then reads the arena open.
        game.MapByHand();
        game.GoHome();
        var play = new Plays.Play(game, "");
        game.Click("pvpBtn/selectBtn");
        game.WaitFor(WinName.PVPmainUI, 30);
        ArenaLobbyMoves.ReadNotices(play);
        // A notice may come with a late answer of the server.
        try
        {
            game.Click("BattleBtn");
        }
        catch (DriverException)
        {
            ArenaLobbyMoves.ReadNotices(play);
            game.Click("BattleBtn");
        }
        game.WaitUntil(() => game.HasArenaControl, 90, "the arena match to begin");
        return new ArenaBot(game, hand).PlayMatch(game.Arena);
    }

    /// <summary>The chapters that a new player has played before he meets the co-op lobby on the map.</summary>
    private const int ChaptersBeforeCoop = 2;

    /// <summary>Gold that stands in for what a player has earned by the time he reaches a tier, to arm for it.</summary>
    private const long CoopPurse = 200_000;

    /// <summary>
    /// A new save past the first chapters, that has won the tier below this one and holds a bow of the damage that
    /// this one asks, bought and raised with the gold that it would have earned: in by the map's co-op button, the
    /// lobby's tier list and its fight button; a defence fought to its result.
    /// </summary>
    private static CoopOutcome CoopFromLobby(GameDriver game, Marksman hand, int tier)
    {
        game.Boot();
        for (var chapter = 1; chapter <= ChaptersBeforeCoop; chapter++)
            game.PassChapter(chapter);
        Player.player.SetMaxWinGVEMode((GVELevelMode)(tier - 1));
        var need = DataMgr.Instance.GetSqlService<MagickaDifData>().Where(row => row.dif == tier)?.damage ?? 0;
        var arms = CoopWeapons.Fighting.GetDamage() < need;
        if (arms)
            Player.player.gold.Earn(CoopPurse);
        game.MapByHand(settle: 2);
        game.Click("GVE");
        game.WaitFor(WinName.GVEmainUI, 60);
        game.StepSeconds(6);
        if (game.IsShown("FirstEnterAni_ContinueBtn"))
            game.Click("FirstEnterAni_ContinueBtn");
        game.StepSeconds(1);
        if (arms)
            ArmInTheLobby(game, tier, need);
        game.Click("Dif_btn");
        game.WaitFor(WinName.GVEDifSelectPopWin);
        game.StepSeconds(1);
        game.Click($"tier{tier}");
        game.StepSeconds(0.5f);
        // The tier asks more damage than the bow in hand: the pop-up offers the stronger one owned.
        if (game.IsOpen(WinName.GVEChallengePopUI))
        {
            game.Click("equipBtn");
            game.WaitForClosed(WinName.GVEChallengePopUI);
            game.StepSeconds(0.5f);
            if (game.IsOpen(WinName.GVEDifSelectPopWin))
                game.Click($"tier{tier}");
        }
        if (game.IsOpen(WinName.GVEDifSelectPopWin))
            game.Click("GVEDifSelectPopWin/closeBtn");
        game.WaitFor(WinName.GVEmainUI);
        game.StepSeconds(1);
        game.Click("EnterGame_btn");
        game.WaitUntil(() => game.HasCoopControl, 120, "the co-op battle to begin");
        return new CoopBot(game, hand).Defend();
    }

    /// <summary>By the lobby's weapons button: the bows that its shelf lists, bought and raised by the arsenal's buttons.</summary>
    private static void ArmInTheLobby(GameDriver game, int tier, float need)
    {
        var hand = new ArsenalHand(game);
        var shelf = hand.Open();
        _ =
            new Shopper(game, hand).ArmFor(shelf, need)
            ?? throw game.Failure($"no bow of the co-op lobby's shelf reaches the {need} damage of tier {tier}");
        hand.Close();
        game.WaitFor(WinName.GVEmainUI);
        game.StepSeconds(1);
    }

    /// <summary>The first co-op tiers, each tried until won, a win counting only with the player's own kills in it.</summary>
    private ModeVerdict[] Coop()
    {
        var levels = new List<(int Tier, int Level)>();
        InGame(() =>
        {
            using var game = new GameDriver(new DriverOptions { Seed = seed });
            game.Boot();
            foreach (var (tier, list) in GVEController.Instance.levelDic.OrderBy(pair => pair.Key).Take(CoopTiers))
                if (list.Find(level => level.gveLevelInfo is not null) is { } first)
                    levels.Add((tier, first.ID));
            game.Quit();
        });
        var results = new ConcurrentDictionary<int, (int? Tries, int Kills)>();
        Parallel.ForEach(
            levels,
            Spread,
            entry =>
            {
                var (took, kills) = ((int?)null, 0);
                for (var tries = 1; tries <= Tries && took is null; tries++)
                {
                    var attempt = tries;
                    Try(
                        "co-op",
                        $"tier {entry.Tier} try {attempt}",
                        () =>
                        {
                            using var game = new GameDriver(
                                new DriverOptions { Seed = seed + attempt * 31 + entry.Level, ScreenSize = (1280, 720) }
                            );
                            var outcome = CoopFromLobby(game, Marksman.Person(seed + attempt), entry.Tier);
                            kills = outcome.PlayerKills;
                            say(
                                $"co-op: tier {entry.Tier} level {outcome.Level} try {attempt}: {(outcome.Won ? "won" : "LOST")} in {outcome.Seconds:0} s, crystal {outcome.CrystalPercent}%, own kills {outcome.PlayerKills}, team-mates' kills {outcome.MateKills} at {outcome.MatesDamage} damage, own share of the damage {outcome.PlayerShare:P0} from {outcome.Shots} arrows, skills {outcome.Skills}"
                            );
                            if (outcome.Won && outcome.PlayerKills > 0)
                                took = attempt;
                            game.Quit();
                        }
                    );
                }
                results[entry.Tier] = (took, kills);
            }
        );
        return
        [
            WithinTries(
                "co-op",
                [.. levels.Select(entry => ($"tier {entry.Tier}", results.GetValueOrDefault(entry.Tier).Tries))],
                "; own kills in the last try: "
                    + string.Join(", ", levels.Select(entry => results.GetValueOrDefault(entry.Tier).Kills))
            ),
        ];
    }

    /// <summary>Duels on each hunting ground, from the grounds' window, until one is won.</summary>
    private ModeVerdict[] Hunts()
    {
        var results = new ConcurrentDictionary<int, int?>();
        Parallel.For(
            0,
            HuntGrounds,
            Spread,
            ground =>
            {
                int? took = null;
                for (var tries = 1; tries <= Tries && took is null; tries++)
                {
                    var attempt = tries;
                    Try(
                        "hunts",
                        $"ground {ground + 1} try {attempt}",
                        () =>
                        {
                            using var game = new GameDriver(
                                new DriverOptions { Seed = seed + ground + attempt * 7, ScreenSize = (1280, 720) }
                            );
                            game.Boot();
                            var outcome = new HuntBot(game, Marksman.Hunter(seed + ground + attempt * 7)).Play(
                                ground,
                                HuntSeconds
                            );
                            var verdict = outcome.Result switch
                            {
                                > 0 => "won",
                                0 => "drawn",
                                -1 => "lost",
                                _ => "FAILED: " + outcome.Reason,
                            };
                            say(
                                $"hunts: ground {ground + 1} try {attempt}: {verdict}, {outcome.Seconds:0} s, {outcome.Shots} shots"
                            );
                            if (outcome.Result > 0)
                                took = attempt;
                            game.Quit();
                        }
                    );
                }
                results[ground] = took;
            }
        );
        return
        [
            WithinTries(
                "hunts",
                [
                    .. Enumerable
                        .Range(0, HuntGrounds)
                        .Select(ground => ($"ground {ground + 1}", results.GetValueOrDefault(ground))),
                ]
            ),
        ];
    }

    /// <summary>
    /// Runs of the gallery, entered from the map and left with the prize: one counts when each of its rounds was
    /// decided by the person's shot and it ended with its prize collected. Which board hides the skull is luck.
    /// </summary>
    private ModeVerdict[] Gallery()
    {
        int? took = null;
        var figures = "";
        for (var tries = 1; tries <= Tries && took is null; tries++)
        {
            var attempt = tries;
            try
            {
                InGame(() =>
                {
                    using var game = new GameDriver(
                        new DriverOptions { Seed = seed + attempt * 13, ScreenSize = (1280, 720) }
                    );
                    GalleryBot.Prepare(game, diamonds: 2000);
                    var bot = new GalleryBot(game, seed + attempt, Marksman.Person(seed + attempt));
                    bot.Enter();
                    bot.Play(GalleryRounds);
                    bot.Leave();
                    figures =
                        $"; the last run: {bot.Won} of {bot.Played} rounds won, {bot.Aim.Struck} decided by {bot.Aim.Shots} shots";
                    say($"gallery: run {attempt}{figures}");
                    if (bot.Played == GalleryRounds && bot.Aim.Struck == bot.Played)
                        took = attempt;
                    game.Quit();
                });
            }
            catch (Exception failure)
            {
                figures = $"; the last run FAILED: {failure.Message.Split('\n')[0]}";
                say($"gallery: run {attempt}{figures}");
            }
        }
        return [WithinTries("gallery", [("a run", took)], figures)];
    }
}
