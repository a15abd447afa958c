using FrameWork;
using FrameWork.Battle;
using Windage.Engine.Rendering;
using Windage.RaylibHost;

namespace Windage.Dev.Bench;

/// <summary>
/// One battle mode at its busiest, in a new process, measured the same way for every mode: how long the way in takes
/// from the click that starts it, the draw calls of the field with its HUD and the frames a second at 1280x720, the
/// worst frames at the first shot, the first kill, the first skill and the first opening of each window in the battle
/// and after it (the pause among them, opened with Esc), and then what a frame of the fight costs without drawing, at
/// the 99th percentile, and what it allocates. A mode says only how to get to its click, what the click is, when the
/// battle is in play and how its bot fights.
/// </summary>
public abstract class ModeBenchmark : IBenchmark
{
    private const int Processes = 3,
        FramesAfterEvent = 20,
        FramesToTime = 12;

    // The frames of the fight's first seconds are not counted as steady: the first shot and kill are timed apart.
    private const float SettleSeconds = 3;
    private const float HudSeconds = 1;

    // Long enough for a result's windows to open one after another, as the player goes on from none of them.
    private const float ResultSeconds = 6;

    public abstract string Name { get; }

    /// <summary>Game seconds of fighting with the bot, settling included.</summary>
    protected virtual float FightSeconds => 40;

    /// <summary>
    /// How many fights, one after another, give the steady frames: a fight that the bot wins in seconds holds too few
    /// for a 99th percentile that is not simply its few heaviest moments.
    /// </summary>
    protected virtual int Rounds => 1;

    /// <summary>From the end of one round's fight to the next one's first frame of play, begun.</summary>
    protected virtual void Again(GameDriver game) =>
        throw new NotSupportedException($"The {Name} benchmark fights one round.");

    public IEnumerable<Measurement> Run() => ChildBench.IsChild ? Measure() : ChildBench.Median(Name, Processes);

    /// <summary>From the lobby up to the click that enters the battle; lines that say what is measured.</summary>
    protected abstract IEnumerable<Measurement> Prepare(GameDriver game);

    /// <summary>The player's click that starts the battle.</summary>
    protected abstract void Click(GameDriver game);

    /// <summary>Whether the battle shows and the player can play.</summary>
    protected abstract bool InPlay(GameDriver game);

    /// <summary>
    /// Where the click opens a wait that the mode means the player to sit through, whether the way into the battle has
    /// begun: the entry is timed from there.
    /// </summary>
    protected virtual Func<bool>? Begun(GameDriver game) => null;

    /// <summary>Whatever the player does between the first frame of play and the fight, such as a start button.</summary>
    protected virtual void BeginFight(GameDriver game) { }

    /// <summary>Lines that describe the battle once it is in play, such as how many take part.</summary>
    protected virtual IEnumerable<Measurement> Describe(GameDriver game) => [];

    /// <summary>Whether the battle has come to its result, after which its frames are not the fight's.</summary>
    protected virtual bool IsOver(GameDriver game) =>
        BattleController.Instance.CurrentController is not { IsResult: false }
        || BattleController.Instance.GameStation != GameStation.Battle;

    /// <summary>Fights through the player's controls for so many seconds of game time, or to the battle's end.</summary>
    protected abstract void Fight(GameDriver game, float seconds);

    /// <summary>
    /// Brings a fight that is still going on after its steady seconds to its result, as a player would meet it; by
    /// default it is left as it is. Its frames are not the fight's.
    /// </summary>
    protected virtual void ToResult(GameDriver game) { }

    /// <summary>For a mode whose fight uses a skill, whether the player has used one yet.</summary>
    protected virtual Func<bool>? SkillUsed(GameDriver game) => null;

    /// <summary>
    /// Plays one battle of the mode from the lobby, through its click, for so many seconds of its fight, and leaves
    /// it; for a benchmark that plays many battles of every mode in one game.
    /// </summary>
    public void PlayOnce(GameDriver game, float seconds)
    {
        _ = Prepare(game).ToList();
        Click(game);
        game.WaitUntil(() => InPlay(game), 90, $"the {Name} battle to show");
        BeginFight(game);
        Fight(game, seconds);
        Leave(game);
        game.WaitUntil(
            () => BattleController.Instance.GameStation == GameStation.UI && !UIController.Instance.isLoading,
            30,
            $"the {Name} battle to be left"
        );
    }

    /// <summary>Leaves the battle, over or not, by its result window's way out.</summary>
    protected virtual void Leave(GameDriver game) => BattleController.Instance.CurrentController?.ExitBattle();

    private List<Measurement> Measure()
    {
        var frames = new FrameLog();
        using var game = BenchGame.Boot(frames);
        var window = Runtime.Find<GameWindow>()!;
        List<Measurement> results = [.. Prepare(game)];
        BattleEntry.ShowLobby(game, window);
        results.Add(
            new(
                $"{Name}.enter_s",
                BattleEntry.Seconds(game, window, () => Click(game), () => InPlay(game), Begun(game)),
                1
            )
        );
        BeginFight(game);
        results.AddRange(Describe(game));
        // Until the HUD has faded in, the field is drawn without it.
        game.StepSeconds(HudSeconds);

        Graphics.Quality = GraphicsQuality.Low;
        window.Draw();
        window.Draw();
        results.Add(new($"{Name}.draw_calls", window.DrawCalls, 300));
        results.Add(new($"{Name}.fps", FramesASecond(game, window)));

        // Only the frames of the fight itself count as steady: not its first seconds, nor those of its result and
        // the windows after it, nor the way from one round to the next.
        var fight = new FrameLog();
        var steady = (int)(SettleSeconds * GameDriver.FramesPerSecond);
        var (fought, ofRound, counting) = (0, 0, true);
        var stepped = game.Stepped;
        game.Stepped = (milliseconds, bytes) =>
        {
            stepped?.Invoke(milliseconds, bytes);
            if (!counting || IsOver(game))
                return;
            fought++;
            if (ofRound++ >= steady)
                fight.Add(milliseconds, bytes);
        };
        using (var moments = new FirstMoments(game, frames, SkillUsed(game)))
        {
            ModeBattle.PauseAndGoOn(game);
            Fight(game, FightSeconds);
            // The result's windows open one after another, and their first openings count too.
            counting = false;
            ToResult(game);
            if (IsOver(game))
                game.StepSeconds(ResultSeconds);
            if (moments.Shot >= 0)
                results.Add(new($"{Name}.first_shot_ms", Worst(frames, moments.Shot), 12));
            if (moments.Kill >= 0)
                results.Add(new($"{Name}.first_kill_ms", Worst(frames, moments.Kill), 12));
            if (moments.Skill >= 0)
                results.Add(new($"{Name}.first_skill_ms", Worst(frames, moments.Skill), 12));
            foreach (var (opened, frame) in moments.Windows)
                results.Add(new($"{Name}.first_{opened}_ms", Worst(frames, frame), 12));
        }
        for (var round = 1; round < Rounds; round++)
        {
            counting = false;
            Again(game);
            (counting, ofRound) = (true, 0);
            Fight(game, FightSeconds);
        }
        game.Stepped = stepped;
        if (fight.Count == 0)
            throw game.Failure($"The {Name} battle ended before its fight was steady.");
        results.Add(new($"{Name}.fight_s", (double)fought / GameDriver.FramesPerSecond));
        results.Add(new($"{Name}.frame_p99_ms", fight.Percentile(0, 0.99), 2));
        results.Add(new($"{Name}.bytes_a_frame", fight.MedianBytes(0), 0));
        return results;
    }

    private static double FramesASecond(GameDriver game, GameWindow window)
    {
        game.Step();
        window.Draw();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < FramesToTime; i++)
        {
            game.Step();
            window.Draw();
        }
        return FramesToTime / watch.Elapsed.TotalSeconds;
    }

    private static double Worst(FrameLog frames, int frame) =>
        Enumerable.Range(frame, FramesAfterEvent).Where(i => i < frames.Count).Max(frames.MillisecondsAt);
}
