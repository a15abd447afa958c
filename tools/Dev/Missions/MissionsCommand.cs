/*
 * Plays the game with bots from the command line and turns the results into exit code 0 or 1. Run
 * reads the options and hands over to one playing method, or plays single missions itself through
 * Choose and PlayFresh. The methods play inside GameThread.Run, mostly on a driver from BotGame,
 * and copy results into captured locals that are read once that call returns. Methods that play
 * many separate games give each its own driver and run them in parallel, so their shared counters
 * change only through Interlocked or a lock; asking for pictures makes them play in turn. Each
 * method prints its totals, then judges the run by its own rule.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Engine;

namespace Windage.Dev.Missions;

/// <summary>Has the bot play missions, each in a fresh game, several at a time.</summary>
public sealed class MissionsCommand : IDevCommand
{
    public string Name => "missions";

    public string Usage =>
        "[ID|PREFIX*...] [--idle|--human] [--out DIR] [--seed N] [--seconds N] [--jobs N] [--log] | --career [--human] [--chapters N] | --human [--chapters N] [--jobs N] [--modes story,monsters,arena,coop,hunts,gallery] | --gallery [--rounds N] | --hunt [--duels N] | --arena [--matches N] | --coop [ID...] [--rounds N] [--idle] | --all [--chapters N]: a bot plays missions; with --idle it does nothing, and must not win; with --human it plays as a person would; with --career it plays one new save through the first chapters on the gold it earns, and with --human too says how many it won at the first try; with --human and no ids a person plays every mode (the story to chapter 6, the bosses, the monster mode, arena matches at entry level, co-op tiers 1-3, the hunting grounds and the gallery), several games at a time (or only the modes named), prints a line for each mode with whether it holds and then 'N of M modes hold', and fails when one falls short; with --gallery it plays rounds of the shooting gallery; with --hunt it plays hunting duels from the grounds' window; with --arena it plays arena matches at three cup levels, alone and in camps; with --coop it defends a level of each co-op tier (or the levels named) beside its team-mates, three times each, and with --idle too sits each out, which the team-mates must lose; with --all one new save goes through every mode in turn, the career first";

    public int Run(string[] arguments)
    {
        // The names after the usage text are the switches asked for with Has. Options that carry a
        // value, such as seed or out, are read with Get or the indexer and are not in this list.
        var line = new CommandLine(
            arguments,
            Usage,
            "idle",
            "log",
            "career",
            "human",
            "gallery",
            "hunt",
            "arena",
            "coop",
            "all"
        );
        // The first switch that matches decides, in the order of these tests, and the later ones
        // are not looked at: --coop --arena plays co-op only, and --all --human ignores the human
        // part.
        if (line.Has("all"))
            return PlayAll(line.Get("seed", 1), line.Get("chapters", 6));
        if (line.Has("coop"))
            return PlayCoop(line.Get("rounds", 3), line.Get("seed", 1), line["out"], line.Words, line.Has("idle"));
        if (line.Has("arena"))
            return PlayArena(line.Get("matches", 10), line.Get("seed", 1), line["out"]);
        if (line.Has("gallery"))
            return PlayGallery(line.Get("rounds", 10), line.Get("seed", 1), line.Has("log"), line["out"]);
        var human = line.Has("human");
        if (line.Has("hunt"))
            return PlayHunts(
                line.Get("duels", 10),
                line.Get("seed", 1),
                line.Has("log"),
                line.Get("seconds", 300f),
                line["out"]
            );
        // A person with neither ids nor --career gets the run over the modes. With ids he falls
        // through to the plain mission run below, and with --career to PlayCareer. Without --modes
        // the list is null; empty entries are dropped, so "story,,arena" names two modes.
        if (human && !line.Has("career") && line.Words.Count == 0)
            return new HumanRun(
                line.Get("seed", 1),
                line.Get("chapters", 6),
                line.Get("jobs", Math.Max(1, Environment.ProcessorCount / 2)),
                Console.WriteLine,
                line["modes"]?.Split(',', StringSplitOptions.RemoveEmptyEntries)
            ).Run();
        if (line.Has("career"))
            return PlayCareer(line.Get("chapters", 3), line.Get("seed", 1), line.Has("log"), line["out"], human);
        var (idle, pictures, seconds, seed, showsLog) = (
            line.Has("idle"),
            line["out"],
            line.Get("seconds", 240f),
            line.Get("seed", 1),
            line.Has("log")
        );
        // The ids are settled before any mission starts, as Choose may have to boot a game of its
        // own to look them up.
        var ids = Choose(line.Words);
        var won = 0;
        var faults = 0;
        // May run on several threads at once, hence Interlocked. The verdict has three values:
        // true adds a win, null adds a fault, and false, a plain loss, adds to neither counter.
        void Play(int id)
        {
            var (report, verdict) = PlayFresh(id, idle, pictures, seconds, seed, showsLog, human);
            Console.WriteLine($"{id} {report}");
            Interlocked.Add(ref won, verdict == true ? 1 : 0);
            Interlocked.Add(ref faults, verdict == null ? 1 : 0);
        }
        // There is one window, and it belongs to this thread.
        if (pictures != null)
            ids.ForEach(Play);
        else
            Parallel.ForEach(
                ids,
                new ParallelOptions
                {
                    MaxDegreeOfParallelism = line.Get("jobs", Math.Max(1, Environment.ProcessorCount / 2)),
                },
                Play
            );
        // Without faults, the bot must win every mission and the idle player none. With 5 ids and
        // 4 wins the bot's run returns 1, while a person's returns 0.
        Console.WriteLine($"{won} of {ids.Count} won");
        // A person loses now and then: only the game's own faults fail his run.
        return faults == 0 && (human || won == (idle ? 0 : ids.Count)) ? 0 : 1;
    }

    /// <summary>Rounds of the shooting gallery on one new save, entered from the chapter map and left with the prize.</summary>
    private static int PlayGallery(int rounds, int seed, bool showsLog, string? pictures)
    {
        // Declared outside the game's delegate so that the totals can still be printed after a
        // failure in the middle of the rounds.
        var (won, played) = (0, 0);
        try
        {
            GameThread.Run(() =>
            {
                using var game = BotGame(seed, pictures, showsLog);
                var shots = 0;
                // Only "aim" moments advance the counter, because the && stops before the
                // increment for other moments. The first two aims are saved as 01 and 02; the
                // third finds the counter at 2 and is skipped, as are those after it. Other
                // pictures carry the number of aims so far in their names.
                void Picture(string moment)
                {
                    if (pictures == null || (moment == "aim" && shots++ > 1))
                        return;
                    Directory.CreateDirectory(pictures);
                    game.SavePicture(Path.Combine(pictures, $"gallery-{shots:00}-{moment}.png"));
                }
                GalleryBot.Prepare(game, diamonds: 2000);
                var bot = new GalleryBot(game, seed) { OnMoment = Picture, OnRound = Console.WriteLine };
                bot.Enter();
                // The finally block copies the bot's counts even when a round throws, so the outer
                // catch can print how many were won before the failure.
                try
                {
                    bot.Play(rounds);
                }
                finally
                {
                    (won, played) = (bot.Won, bot.Played);
                }
                bot.Leave();
                Picture("lobby");
                game.Quit();
            });
        }
        catch (Exception failure)
        {
            Console.WriteLine("FAILED: " + failure.Message);
            played = Math.Max(played, 1);
            Console.WriteLine($"{won} of {rounds} won");
            return 1;
        }
        // The run passes when every round asked for was played and at least one was won; losing
        // some is allowed.
        Console.WriteLine($"{won} of {played} won");
        return won > 0 && played == rounds ? 0 : 1;
    }

    /// <summary>The cups of the three levels at which the arena bot plays.</summary>
    private static readonly int[] ArenaCups = [0, 1500, 4000];

    /// <summary>Arena matches, each in a fresh game, at each cup level, in single and in camp mode.</summary>
    private static int PlayArena(int matches, int seed, string? pictures)
    {
        var (won, played, faults) = (0, 0, 0);
        // Every cup level is crossed with both modes and every match number: 3 levels, 2 modes and
        // 10 matches make 60 runs.
        var runs = (
            from cups in ArenaCups
            from camp in new[] { false, true }
            from match in Enumerable.Range(0, matches)
            select (cups, camp, match)
        ).ToList();
        // Holds the wins of each cup level at the index that level has in ArenaCups. The index is
        // found by value, so the cup numbers must stay distinct, or the wins of two equal levels
        // would all go to the first.
        var wins = new int[ArenaCups.Length];
        void Play((int Cups, bool Camp, int Match) run)
        {
            var report = "";
            var name = $"cups {run.Cups} {(run.Camp ? "camp" : "single")} match {run.Match + 1}";
            try
            {
                GameThread.Run(() =>
                {
                    // The game's seed depends on the match and the cups but not on the mode, so
                    // single and camp matches of one number start from the same seed. With seed 1,
                    // match index 2 and 1500 cups it is 1 + 62 + 1500 = 1563. The marksman's seed
                    // leaves the cups out and is 3 here.
                    using var game = BotGame(seed + run.Match * 31 + run.Cups, pictures, false);
                    game.Boot();
                    var outcome = new ArenaBot(game, Marksman.Person(seed + run.Match))
                    {
                        OnMoment =
                            pictures == null
                                ? null
                                : moment =>
                                {
                                    Directory.CreateDirectory(pictures);
                                    game.SavePicture(
                                        Path.Combine(
                                            pictures,
                                            $"arena-{run.Cups}-{run.Camp}-{run.Match + 1:00}-{moment}.png"
                                        )
                                    );
                                },
                    }.Play(run.Cups, run.Camp);
                    report =
                        $"{name} on {outcome.Map}: {(outcome.Won ? "won" : "lost")}, place {outcome.Place}, score {outcome.Score}, {outcome.Kills} kills, {outcome.Deaths} deaths; {outcome.Post}";
                    // A match that the board would not post has been played, not counted.
                    if (outcome.IsPostRefused)
                    {
                        report = $"{name}: FAILED: {report}";
                        Interlocked.Increment(ref faults);
                    }
                    Interlocked.Increment(ref played);
                    if (outcome.Won)
                    {
                        Interlocked.Increment(ref won);
                        Interlocked.Increment(ref wins[Array.IndexOf(ArenaCups, run.Cups)]);
                    }
                    game.Quit();
                });
            }
            catch (Exception failure)
            {
                // The failure becomes this run's report and a fault, and the other runs go on. Let
                // out of Play, it would keep Parallel.ForEach from starting further runs and come
                // back wrapped in an AggregateException.
                report = $"{name}: FAILED: {failure.Message}";
                Interlocked.Increment(ref faults);
            }
            Console.WriteLine(report);
        }
        // The parallel branch uses a third of the processors. On a machine with one or two the
        // division gives 0, which ParallelOptions refuses, so Max lifts it to 1.
        if (pictures != null)
            runs.ForEach(Play);
        else
            Parallel.ForEach(
                runs,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) },
                Play
            );
        // Each level is played in two modes, so its total is twice the number of matches.
        for (var level = 0; level < ArenaCups.Length; level++)
            Console.WriteLine($"cups {ArenaCups[level]}: {wins[level]} of {matches * 2} won");
        // The verdict wants a mixed result: at least one win and at least one match not won. Of 60
        // runs, 60 wins fail just as 0 wins do, and so does a single fault.
        Console.WriteLine($"{won} of {runs.Count} won");
        return faults == 0 && won > 0 && won < runs.Count ? 0 : 1;
    }

    /// <summary>
    /// Co-op defences, each in a fresh game: for each tier, a level of it (in turn, when it has several), played the
    /// given number of times. The bot must win some and lose some, and lose at least once at the top tier.
    /// </summary>
    /// <param name="only">Level ids to play instead of every tier, to watch a few in turn; the verdict is then not kept.</param>
    /// <param name="idle">The player sits each defence out, and every one must fall.</param>
    private static int PlayCoop(int rounds, int seed, string? pictures, List<string> only, bool idle = false)
    {
        // A first game is booted only to read the level table. The ids are copied into plain
        // lists, so nothing of that game is needed once it has quit.
        var tiers = new List<(int Tier, List<int> Levels)>();
        GameThread.Run(() =>
        {
            using var game = new GameDriver(new DriverOptions { Seed = seed });
            game.Boot();
            // Ordering by key puts the lowest tier first and the top tier last, which the verdict
            // at the end relies on. Named levels are compared as text, so "07" does not match
            // level 7. A tier left without levels stays in the list for now.
            foreach (var (tier, levels) in GVEController.Instance.levelDic.OrderBy(pair => pair.Key))
                tiers.Add(
                    (
                        tier,
                        levels
                            .Where(level => level.gveLevelInfo is not null)
                            .Where(level => only.Count == 0 || only.Contains(level.ID.ToString()))
                            .Select(level => level.ID)
                            .ToList()
                    )
                );
            game.Quit();
        });
        // Rounds are counted for each tier, not each level: a tier with two levels and 3 rounds
        // plays the first, the second, then the first again. Empty tiers must be filtered out
        // before this, as the remainder by a count of 0 would throw.
        var runs = (
            from tier in tiers
            where tier.Levels.Count > 0
            from round in Enumerable.Range(0, rounds)
            select (tier.Tier, Level: tier.Levels[round % tier.Levels.Count], Round: round)
        ).ToList();
        var wins = new Dictionary<int, int>();
        var (won, faults) = (0, 0);
        void Play((int Tier, int Level, int Round) run)
        {
            var name = $"tier {run.Tier} level {run.Level} round {run.Round + 1}";
            string report;
            try
            {
                // Stays null only if the game throws, and then the catch below takes over before
                // the value is used; that is why the later ! holds.
                CoopOutcome? outcome = null;
                GameThread.Run(() =>
                {
                    using var game = BotGame(seed + run.Round * 31 + run.Level, pictures, false);
                    game.Boot();
                    var bot = new CoopBot(game, Marksman.Person(seed + run.Round))
                    {
                        OnMoment =
                            pictures == null
                                ? null
                                : moment =>
                                {
                                    Directory.CreateDirectory(pictures);
                                    game.SavePicture(
                                        Path.Combine(pictures, $"coop-{run.Level}-{run.Round + 1}-{moment}.png")
                                    );
                                },
                    };
                    outcome = idle ? bot.SitOut(run.Level) : bot.Play(run.Level);
                    game.Quit();
                });
                var o = outcome!;
                report =
                    $"{name}: {(o.Won ? "won" : "lost")} in {o.Seconds:0} s, score {o.Score}, crystal {o.CrystalPercent}%, the player's kills {o.PlayerKills}, team-mates' kills {o.MateKills} at {o.MatesDamage} damage, the player's share of the damage {o.PlayerShare:P0} from {o.Shots} arrows, skills {o.Skills}";
                // A Dictionary does not bear writes from several threads, so the tier's count is
                // changed under a lock. The total shares that lock and needs no Interlocked.
                if (o.Won)
                    lock (wins)
                    {
                        won++;
                        wins[run.Tier] = wins.GetValueOrDefault(run.Tier) + 1;
                    }
            }
            catch (Exception failure)
            {
                report = $"{name}: FAILED: {failure.Message}";
                Interlocked.Increment(ref faults);
            }
            Console.WriteLine(report);
        }
        if (pictures != null)
            runs.ForEach(Play);
        else
            Parallel.ForEach(
                runs,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) },
                Play
            );
        // Tiers with nothing to play go before the lowest and top tiers are picked, so that both
        // are tiers that were really played.
        tiers.RemoveAll(tier => tier.Levels.Count == 0);
        foreach (var (tier, _) in tiers)
            Console.WriteLine($"tier {tier}: {wins.GetValueOrDefault(tier)} of {rounds} won");
        Console.WriteLine($"{won} of {runs.Count} won");
        var top = tiers.Count > 0 ? tiers[^1].Tier : 0;
        var lowest = tiers.Count > 0 ? tiers[0].Tier : 0;
        // Tested before the named levels, so an idle run with ids keeps the strict rule too: no
        // defence may be won. Requiring at least one run stops an empty selection from passing.
        if (idle)
            return faults == 0 && won == 0 && runs.Count > 0 ? 0 : 1;
        // With named levels wins and losses do not matter: it is enough that nothing failed and
        // that at least one name matched a level.
        if (only.Count > 0)
            return faults == 0 && tiers.Count > 0 ? 0 : 1;
        // Only the two ends are judged: the lowest tier needs a win and the top tier must not be
        // won every time. With 3 rounds, 2 wins at the top pass and 3 fail. The tiers between are
        // printed but have no say.
        return faults == 0 && wins.GetValueOrDefault(lowest) > 0 && wins.GetValueOrDefault(top) < rounds ? 0 : 1;
    }

    /// <summary>Duels on the first grounds, each in a fresh game; a lost one must have cost its stake once.</summary>
    /// <param name="pictures">Where to leave pictures of each duel's result panels; the duels are then played in turn.</param>
    private static int PlayHunts(int duels, int seed, bool showsLog, float seconds, string? pictures)
    {
        var (won, faults) = (0, 0);
        void Play(int duel)
        {
            var report = "";
            try
            {
                GameThread.Run(() =>
                {
                    using var game = BotGame(seed + duel, pictures, false);
                    game.Boot();
                    // Duels alternate between two grounds: the first, third and fifth on ground 0,
                    // the others on ground 1.
                    var ground = duel % 2;
                    var outcome = new HuntBot(game, Marksman.Hunter(seed + duel))
                    {
                        Verbose = showsLog,
                        OnMoment =
                            pictures == null
                                ? null
                                : moment =>
                                {
                                    Directory.CreateDirectory(pictures);
                                    game.SavePicture(Path.Combine(pictures, $"hunt-{duel + 1:00}-{moment}.png"));
                                },
                    }.Play(ground, seconds);
                    // The change in hunting gold that the result calls for. With a stake of 100
                    // and a prize of 180, a win must bring 80, a draw 0 and a loss cost 100.
                    var expected = outcome.Result switch
                    {
                        > 0 => outcome.Prize - outcome.Stake,
                        0 => 0,
                        _ => -outcome.Stake,
                    };
                    // A result of -1 is an ordinary loss. Anything lower means that the duel did
                    // not come to a proper end, and is reported with the bot's reason.
                    var verdict = outcome.Result switch
                    {
                        > 0 => "won",
                        0 => "drawn",
                        -1 => "lost",
                        _ => "FAILED: " + outcome.Reason,
                    };
                    report =
                        $"duel {duel + 1} on ground {ground + 1}: {verdict}, {outcome.Seconds:0} s, {outcome.Shots} shots, hunting gold {outcome.GoldChange:+#;-#;0}";
                    // The gold is checked before the win is counted, so a duel won with the wrong
                    // change of gold is a fault and not a win. The note on the expected sum is
                    // left out for results below -1, whose verdict already says FAILED.
                    if (outcome.Result < -1 || outcome.GoldChange != expected)
                    {
                        report += outcome.Result < -1 ? "" : $" (FAILED: it should have been {expected:+#;-#;0})";
                        Interlocked.Increment(ref faults);
                    }
                    else if (outcome.Result > 0)
                        Interlocked.Increment(ref won);
                    game.Quit();
                });
            }
            catch (Exception failure)
            {
                report = $"duel {duel + 1}: FAILED: {failure.Message}";
                Interlocked.Increment(ref faults);
            }
            Console.WriteLine(report);
        }
        // There is one window, and it belongs to this thread.
        if (pictures != null)
            Enumerable.Range(0, duels).ToList().ForEach(Play);
        else
            Parallel.For(
                0,
                duels,
                new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) },
                Play
            );
        Console.WriteLine($"{won} of {duels} won");
        return faults == 0 && won > 0 ? 0 : 1;
    }

    /// <summary>One save, from the first mission to the last boss of the last chapter asked for.</summary>
    /// <param name="pictures">Where to leave a picture of the screen if the career gets stuck.</param>
    /// <param name="human">Whether a person plays, rather than the bot that cannot miss.</param>
    private static int PlayCareer(int chapters, int seed, bool showsLog, string? pictures, bool human = false)
    {
        // reached starts as true because only a person's career is held to the first-try targets.
        // done starts as false, so a career that throws fails even though its totals may still
        // read 0 of 0.
        var (won, total, done, reached) = (0, 0, false, true);
        try
        {
            GameThread.Run(() =>
            {
                using var game = BotGame(seed, pictures, showsLog, guides: true);
                if (human)
                    game.PlayAs(Marksman.Person(seed));
                var career = new Career(
                    game,
                    step => Console.WriteLine(CareerLine(step)),
                    pictures ?? "",
                    byHand: human
                );
                game.Start();
                // The picture has to be taken here, while the game is still open; the outer catch
                // runs after the driver is disposed. The bare throw then passes the same exception
                // on to that catch, which prints it.
                try
                {
                    done = career.Play(chapters);
                }
                catch (DriverException) when (pictures != null)
                {
                    Directory.CreateDirectory(pictures);
                    Console.WriteLine(game.SavePicture(Path.Combine(pictures, "career-stuck.png")));
                    throw;
                }
                total = Career.Path(chapters).Count;
                // Missions are counted once however often they were won, since replays can put the
                // same mission among the steps again. Only then can the number be compared with
                // the length of the path.
                won = career.Steps.Where(step => step.Won).Select(step => step.Mission).Distinct().Count();
                Console.WriteLine(
                    $"{career.Replays} replays; {career.Purchases}; gold at the end of each chapter: {string.Join(", ", career.GoldAtChapterEnds.Select(gold => gold.ToString("N0")))}"
                );
                // Reads the chapters and tries of the running game, so it must come before Quit.
                if (human)
                    reached = ReportFirstTries(game, chapters);
                game.Quit();
            });
        }
        catch (Exception failure)
        {
            Console.WriteLine("FAILED: " + failure.Message);
        }
        Console.WriteLine($"{won} of {total} won");
        return done && won == total && reached ? 0 : 1;
    }

    /// <summary>Prints each chapter's share of missions won at the first try, and says whether all are on target.</summary>
    private static bool ReportFirstTries(GameDriver game, int chapters)
    {
        var tries = game.FirstTries();
        var reached = true;
        foreach (var (index, chapter) in ChapterController.Instance.chapters.Take(chapters).Index())
        {
            var missions = Career.Path(chapters).FindAll(mission => mission.chapter == chapter);
            // The pattern fails for a missing entry as well as for a lost one, so a mission never
            // played counts against the chapter and is listed as "not played".
            var lost = missions.FindAll(mission => tries.GetValueOrDefault(mission.missionID) is not { Won: true });
            // Two lost of 10 give a share of 0.8. A chapter without missions would divide by zero;
            // with the divisor held at 1 its share is 1.
            var share = 1 - (float)lost.Count / Math.Max(missions.Count, 1);
            var target = index == 0 ? HumanRun.FirstChapterTarget : HumanRun.LaterChapterTarget;
            // One chapter below its target makes the whole answer false, but the loop goes on so
            // that every chapter gets its line.
            reached &= share >= target;
            var names = lost.Select(mission =>
                $"{mission.missionID} ({tries.GetValueOrDefault(mission.missionID)?.Reason ?? "not played"})"
            );
            Console.WriteLine(
                $"chapter {index + 1}: {missions.Count - lost.Count} of {missions.Count} won at the first try, {share:P0} (wanted {target:P0})"
                    + (lost.Count > 0 ? "; lost first: " + string.Join(", ", names) : "")
            );
        }
        return reached;
    }

    /// <summary>One new save through every mode; a line for each, and the modes finished.</summary>
    private static int PlayAll(int seed, int chapters)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var run = new AllModes(seed, chapters, Console.WriteLine);
        try
        {
            GameThread.Run(run.Play);
        }
        catch (Exception failure)
        {
            Console.WriteLine("FAILED: " + failure.Message);
        }
        // Counted after the catch as well, so a failure still shows how far the save came. The
        // check for at least one leg matters when the run breaks before any is recorded, as 0 of 0
        // would otherwise pass.
        var finished = run.Legs.Count(leg => leg.Finished);
        Console.WriteLine($"{finished} of {run.Legs.Count} modes finished in {watch.Elapsed.TotalMinutes:0} min");
        return finished == run.Legs.Count && run.Legs.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// Builds the line for one career step. A missing outcome means that the mission was barred and
    /// not played, so it is matched first; the last pattern then takes any outcome that is not a
    /// win. Tries and purchases are added only when there are some, and a missing gold value is
    /// shown as the tutorial.
    /// </summary>
    internal static string CareerLine(CareerStep step)
    {
        var result = step.Outcome switch
        {
            null => "BARRED: the weapon falls short, and the gold with it",
            { Won: true } won => $"won, {won.Stars} stars",
            { } lost => "LOST: " + lost.Reason,
        };
        var tries = step.Losses.Count > 0 ? $", {step.Tries} tries (lost: {string.Join(", ", step.Losses)})" : "";
        var bought = step.Bought.Count > 0 ? "; bought " + string.Join(", ", step.Bought) : "";
        var gold = step.Gold is { } left ? $"gold {left:N0}" : "in the tutorial";
        return $"{step.Mission} {result}{tries}; {gold}{bought}";
    }

    /// <summary>
    /// Turns the words into mission ids. If all are whole numbers they are taken as they stand,
    /// without a lookup, and a repeated id is played twice. Otherwise each word is a prefix: "10*"
    /// finds 10, 101 and 1023. In a mixed list the plain numbers become prefixes too, so "10* 205"
    /// also finds 2051. No words, or a lone "*", choose every mission that has a level.
    /// </summary>
    private static List<int> Choose(List<string> words)
    {
        if (words.Count > 0 && words.TrueForAll(word => int.TryParse(word, out _)))
            return words.ConvertAll(int.Parse);
        using var game = new GameDriver(new DriverOptions());
        game.Boot();
        // ToList reads the missions out now, while the game is alive; a lazy query would run after
        // the driver is disposed.
        var ids = ChapterController
            .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
            .SelectMany(mode => mode.missionList)
            .Where(mission =>
                words.Count == 0
                || words.Exists(word => $"{mission.missionID}".StartsWith(word.TrimEnd('*'), StringComparison.Ordinal))
            )
            .Where(mission => mission.levelData is { nodeInfos.Count: > 0 })
            .Select(mission => mission.missionID)
            .Distinct()
            .ToList();
        // An empty list must not go back to Run, where 0 wins of 0 missions would count as a pass.
        // A mistyped prefix therefore ends in an exception.
        return ids.Count > 0 ? ids : throw new DriverException("No mission with a level has such an id.");
    }

    /// <summary>The verdict is null when the game itself went wrong.</summary>
    private static (string Report, bool? Verdict) PlayFresh(
        int id,
        bool idle,
        string? pictures,
        float seconds,
        int seed,
        bool showsLog,
        bool human
    )
    {
        // Filled in by the delegate. A lost mission leaves won false and is returned as an
        // ordinary verdict; only an exception leads to null, which Run counts as a fault.
        var (report, won) = ("", false);
        try
        {
            GameThread.Run(() =>
            {
                using var game = BotGame(seed, pictures, showsLog);
                if (human)
                    game.PlayAs(Marksman.Person(seed));
                var outcome = game.PlayMission(id, idle, seconds, pictures);
                won = outcome.Won;
                report =
                    $"{(won ? $"won, {outcome.Stars} stars" : "LOST: " + outcome.Reason)}, {outcome.Seconds:0} s, {outcome.Shots} shots";
                game.Quit();
            });
            return (report, won);
        }
        catch (Exception failure)
        {
            return ("FAILED: " + failure.Message, null);
        }
    }

    /// <summary>A game for a bot: seeded, in a window of 1280 by 720 when pictures are wanted, its log shown if asked.</summary>
    private static GameDriver BotGame(int seed, string? pictures, bool showsLog, bool guides = false)
    {
        // The caller owns the driver and must dispose it, as the callers here do with using.
        // Guides are off unless asked for, which only the career does.
        var game = new GameDriver(
            new DriverOptions
            {
                Seed = seed,
                HasGuides = guides,
                HasWindow = pictures != null,
                ScreenSize = (1280, 720),
            }
        );
        // The handler is added after the driver is built, so entries written during its
        // construction are not printed.
        if (showsLog)
            Log.Written += entry => Console.WriteLine(entry);
        return game;
    }
}
