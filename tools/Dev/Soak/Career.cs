using FrameWork;
using FrameWork.Chapter;
using SDK;

namespace Windage.Dev.Soak;

/// <summary>
/// One save, played at random through several starts of the game. Everything follows from the seed, so a shorter
/// career with the same seed is the beginning of a longer one.
/// </summary>
internal sealed class Career(int seed, int actions, bool showsLog, string? pictures)
{
    private const int ShortestSitting = 200,
        LongestSitting = 1400;
    private const int FaultsToGiveUp = 4;
    private const int LyingStartOdds = 5;
    private const string DeadServer = "http://127.0.0.1:9/game/";

    // Careers begin on an ordinary day, just before the arena's and co-op's seasons and the guilds' week all end
    // together (a day before the autumn holiday does), just before the winter holiday ends, or amid the autumn one.
    private static readonly DateTimeOffset[] FirstDays =
    [
        new ManualClock().GetUtcNow(),
        new(2026, 11, 1, 23, 40, 0, TimeSpan.Zero),
        new(2027, 1, 7, 23, 30, 0, TimeSpan.Zero),
        Trader.HalloweenMorning,
    ];

    private static readonly double[] HoursAway = [0, 0.1, 3, 25, 24 * 9, 24 * 400, -2, -24 * 3];

    public int ActionsDone { get; private set; }

    /// <summary>How often the language changed, by the monkey or the settings, and into which.</summary>
    public int LanguageSwitches { get; private set; }

    public HashSet<string> Languages { get; } = [];

    /// <summary>What the career met, over all its starts.</summary>
    public Coverage Coverage { get; } = new();

    /// <summary>Whether the career has ended, however it ended.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The fault of a career whose latest action has run for longer than the limit; the game may hang.</summary>
    public Fault? Stuck(TimeSpan limit)
    {
        if (
            IsOver
            || Heartbeat.Last(seed) is not { } beat
            || Environment.TickCount64 - beat.Ticks < limit.TotalMilliseconds
        )
            return null;
        return new(
            $"Stuck: one action has run for {limit.TotalMinutes} minutes.",
            beat.Trail,
            $"--seed {seed} --actions {Math.Min(actions, ActionsDone + beat.Actions)} --kills 0"
        );
    }

    public void Play(Action<Fault> report)
    {
        try
        {
            PlayOn(report);
        }
        finally
        {
            IsOver = true;
        }
    }

    private void PlayOn(Action<Fault> report)
    {
        using var folder = new ScratchFolder();
        var dice = new Random(seed);
        var options = new DriverOptions
        {
            DataFolder = folder.Path,
            StopsOnQuit = true,
            HasGuides = seed % 4 == 0,
            StartTime = FirstDays[seed / 4 % FirstDays.Length],
        };
        var faults = 0;
        Coverage.Count(seed % 4 == 0 ? Coverage.NewSave : Coverage.AdvancedSave);
        for (var start = 0; ActionsDone < actions && faults < FaultsToGiveUp; start++)
        {
            options = options with { Seed = dice.Next(), HasWindow = pictures != null, Settings = [] };
            if (start > 0 && dice.Next(6) == 0)
            {
                options.Settings[Platform.GateSetting] = DeadServer;
                Coverage.Count(Coverage.ServerAway);
            }
            var length = Math.Min(dice.Next(ShortestSitting, LongestSitting), actions - ActionsDone);
            var picture = pictures == null ? null : Path.Combine(pictures, $"soak-{seed}-{start}.png");
            var liesFromTheStart = start > 0 && dice.Next(LyingStartOdds) == 0;
            Coverage.Count(Coverage.Start);
            if (liesFromTheStart)
                Coverage.Count(Coverage.ServerLying);

            // Every fourth career begins on a new save; the others are advanced in a start of their own.
            var (done, left, problem, trail) =
                start == 0 && seed % 4 != 0
                    ? Sit(options, 0, seed % 4, false, picture)
                    : Sit(options, length, 0, liesFromTheStart, picture);
            ActionsDone += done;
            options = options with { StartTime = left.AddHours(HoursAway[dice.Next(HoursAway.Length)]) };
            if (problem == null)
                continue;
            faults++;
            report(new(problem, trail, $"--seed {seed} --actions {Math.Min(actions, ActionsDone + 1)} --kills 0"));
        }
    }

    /// <summary>Runs the game once: until so many actions are done, the player quits, or something goes wrong.</summary>
    private (int Done, DateTimeOffset Left, string? Problem, string Trail) Sit(
        DriverOptions options,
        int length,
        int headStart,
        bool lies,
        string? picture
    )
    {
        var career = seed;
        var (done, left, problem, trail) = (0, options.StartTime, (string?)null, "");
        GameThread.Run(() =>
        {
            using var game = new GameDriver(options);
            var server = new LyingServer(options.Seed) { IsLying = lies };
            Network.Interpose(server);
            if (showsLog)
                Log.Written += entry => Console.WriteLine(entry);
            var monkey = new Monkey(game, new Random(options.Seed), server, Coverage);
            var watch = new Watch(game, Coverage);
            monkey.Noted += () => Heartbeat.Beat(career, done + 1, TrailOf(monkey));
            Heartbeat.Beat(career, 1, "    start the game");
            try
            {
                game.Boot();
                LanguageController.Instance.onLanguageChanged += language =>
                {
                    LanguageSwitches++;
                    Languages.Add(language);
                };
                Advance(game, headStart);
                while (done < length && !App.IsQuitRequested)
                {
                    var widgets = watch.WaitForPlayersTurn();
                    done++;
                    monkey.Act(widgets);
                    watch.Inspect();
                }
                game.Quit();
            }
            catch (Exception failure)
            {
                problem = failure is DriverException ? failure.Message : failure.ToString();
                trail = TrailOf(monkey);
                game.TakeExceptions();
                if (picture != null && Runtime.IsRunning)
                    game.SavePicture(picture);
            }
            left = game.Clock.GetUtcNow();
        });
        return (done, left, problem, trail);
    }

    private static string TrailOf(Monkey monkey) => string.Join('\n', monkey.Trail.Select(move => "    " + move));

    /// <summary>1 is part of the way through the first chapter; each further step is a chapter won, and riches.</summary>
    private static void Advance(GameDriver game, int headStart)
    {
        const int FirstMissions = 12;
        if (headStart == 0)
            return;
        var opening = ChapterController.Instance.chapters[0].modeList[ModeType.Main].missionList.Take(FirstMissions);
        foreach (var mission in opening)
            game.Pass(mission.missionID);
        for (var chapter = 1; chapter < headStart; chapter++)
            game.PassChapter(chapter);
        var wealth = (long)Math.Pow(20, headStart);
        Player.player.gold.Earn(100 * wealth);
        Player.player.diamond.Earn(3 * wealth);
        Player.player.skillPoint.Earn(5 * headStart);
    }
}
