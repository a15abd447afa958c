using FrameWork;
using FrameWork.Battle;
using FrameWork.PVP;
using Windage.Engine;
using Windage.Routes;

namespace Windage.Dev.Missions;

/// <summary>How an arena match ended for the bot: its place (1 to 8), its score, kills and deaths.</summary>
public sealed record ArenaOutcome(bool Won, int Place, int Score, int Kills, int Deaths, float Seconds, int Map)
{
    /// <summary>What became of the cups that the match left, as the server's board answered their post.</summary>
    public string Post { get; init; } = "";

    /// <summary>Whether the board refused a post, of the match or of the climb to its cups.</summary>
    public bool IsPostRefused { get; init; }
}

/// <summary>
/// Plays arena matches through the player's controls: the mission bot's bow hand, aiming at whichever rival it can
/// hit, until the match's clock ends it.
/// </summary>
public sealed class ArenaBot(GameDriver game, Marksman hand)
{
    private const float Overtime = 30;

    // A dressing is kept for when it is needed, as a person keeps one.
    private const float HurtEnough = 0.7f;

    private bool _skillKeyDown;
    private int _skillKeyFrames;

    public Action<string>? OnMoment { get; init; }

    /// <summary>
    /// Plays a match at <paramref name="cups"/> or a little above, reached as a player reaches them: each match of the
    /// climb begun and its cups posted as the game tells the server, a match's length apart, so that the board takes
    /// every post; then the match itself, whose post the board must take too. A post that it refuses is told.
    /// </summary>
    public ArenaOutcome Play(int cups, bool camp, float? shortenAfter = null)
    {
        var gate = new GateAnswers(Api.Arena.Start, Api.Arena.Finish);
        Network.Interpose(gate);
        game.WaitUntil(() => SeasonSystem.Instance.realCurrentSeasonInfo is not null, 30, "the season to be entered");
        // As the arena's lobby does when it opens: the server hears of every change of the cups from then on.
        PVPServer.Instance.Init(new AsyncLoadProcess());
        var climbed = Climb(cups, gate);
        var posts = gate.Asked(Api.Arena.Finish);
        var outcome = Play(camp, shortenAfter);
        game.StepSeconds(1);
        var asked = gate.Asked(Api.Arena.Finish);
        game.WaitUntil(
            () => gate.Answers(Api.Arena.Finish).Count >= asked,
            30,
            "the board's answer to the match's post"
        );
        var refused = gate.Answers(Api.Arena.Finish).Where(answer => !answer.IsSuccess).ToList();
        var post =
            asked == posts ? $"no post ({Player.player.cup} cups, below the board's last place)"
            : refused.Count == 0 ? $"post of {Player.player.cup} cups taken"
            : $"post refused: {string.Join("; ", refused.Select(answer => $"{answer.Code} {answer.Message}"))}";
        return outcome with { Post = $"{climbed}; {post}", IsPostRefused = refused.Count > 0 };
    }

    private static readonly TimeSpan MatchLength = TimeSpan.FromMinutes(3);
    private const int MostClimbMatches = 400;

    /// <summary>
    /// Climbs to the cups by first places, each match begun as its start tells the server and its cups posted a
    /// match's length later, as the result does; says how many matches it took and how many posts the board took.
    /// </summary>
    private string Climb(int cups, GateAnswers gate)
    {
        var ranks = RankSystem.Instance;
        var matches = 0;
        for (; Player.player.cup < cups && matches < MostClimbMatches; matches++)
        {
            var starts = gate.Asked(Api.Arena.Start);
            PVPServer.Instance.MatchBegun();
            game.WaitUntil(
                () => gate.Answers(Api.Arena.Start).Count > starts,
                10,
                "the server to hear of the match's start"
            );
            game.AdvanceClock(MatchLength);
            game.Step();
            ranks.ChangeCup(BattlePVPValueController.Cups(0, ranks.currentRankInfo), out _);
            game.WaitUntil(
                () => gate.Answers(Api.Arena.Finish).Count >= gate.Asked(Api.Arena.Finish),
                10,
                "the board's answer to the climb's post"
            );
        }
        if (Player.player.cup < cups)
            throw game.Failure($"{matches} first places climbed only to {Player.player.cup} of {cups} cups");
        var answers = gate.Answers(Api.Arena.Finish);
        return $"climbed in {matches} matches, {answers.Count(answer => answer.IsSuccess)} of {answers.Count} posts taken";
    }

    /// <summary>Plays a match at the cups that the player has.</summary>
    public ArenaOutcome Play(bool camp, float? shortenAfter = null)
    {
        // The map is drawn as the lobby draws it, from those unlocked and open at these cups.
        RankSystem.Instance.CheckModeUnlock();
        PVPController.Instance.SetRandomLevel();
        var map =
            PVPController.Instance.pvplevel?.ID
            ?? throw game.Failure($"no arena map is open at {Player.player.cup} cups");
        return PlayMatch(game.EnterArena(map, camp), shortenAfter);
    }

    /// <summary>
    /// Plays the match that is running to its result. With <paramref name="shortenAfter"/> the match's clock is run
    /// down to its last second once the bot has fought that long, for a script that shows a whole match quickly.
    /// </summary>
    public ArenaOutcome PlayMatch(BattlePVPController arena, float? shortenAfter = null)
    {
        OnMoment?.Invoke("start");
        var bot = new MissionBot(game) { Hand = hand, OnMoment = OnMoment };
        var length = arena.PVPLevel?.time ?? 180;
        var start = Time.Frame;
        float Played() => (float)(Time.Frame - start) / GameDriver.FramesPerSecond;
        bot.PlayWhile(() =>
        {
            UseSkill();
            if (
                shortenAfter is { } enough
                && Played() >= enough
                && arena.GetCtrl<BattlePVPTaskCtrl>()?.task?.timer is { remainTime: > 1 } clock
            )
                clock.remainTime = 1;
            return !arena.IsResult && Played() < length + Overtime;
        });
        ReleaseSkillKey();
        if (!arena.IsResult)
            throw game.Failure("the match went on past its time");
        var scores = arena.GetCtrl<BattlePVPValueController>()!;
        var mine = scores.pvpPlayerResult?.roleScoreInfo ?? throw game.Failure("the match settled no result");
        OnMoment?.Invoke("result");
        return new(
            arena.BattleResultWin,
            mine.rank + 1,
            mine.totalScore,
            mine.killCount,
            mine.deathCount,
            Played(),
            arena.PVPLevel!.ID
        );
    }

    /// <summary>Presses the skill's key once the skill is ready, and lets it go as a finger would.</summary>
    private void UseSkill()
    {
        if (_skillKeyDown)
        {
            if (--_skillKeyFrames <= 0)
                ReleaseSkillKey();
            return;
        }
        if (
            Player.player.role is not { isDead: false } role
            || role.GetElement<PVPSkillElementBase>() is not { canUse: true } skill
            || HudControl.Find(HudAction.Skill) is null
            || skill is PVPAddHPElement && role.hp > role.MaxHp * HurtEnough
        )
            return;
        game.Devices.KeyDown(Key.Q);
        (_skillKeyDown, _skillKeyFrames) = (true, hand.ClickFrames());
    }

    private void ReleaseSkillKey()
    {
        if (!_skillKeyDown)
            return;
        game.Devices.KeyUp(Key.Q);
        _skillKeyDown = false;
    }
}
