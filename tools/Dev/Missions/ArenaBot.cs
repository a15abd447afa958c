using FrameWork;
using FrameWork.Battle;
using FrameWork.PVP;
using Windage.Engine;

namespace Windage.Dev.Missions;

/// <summary>How an arena match ended for the bot: its place (1 to 8), its score, kills and deaths.</summary>
public sealed record ArenaOutcome(bool Won, int Place, int Score, int Kills, int Deaths, float Seconds, int Map);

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

    public ArenaOutcome Play(int cups, bool camp)
    {
        Player.player.SetCupNum(cups);
        return Play(camp);
    }

    /// <summary>Plays a match at the cups that the player has.</summary>
    public ArenaOutcome Play(bool camp)
    {
        // The map is drawn as the lobby draws it, from those unlocked and open at these cups.
        RankSystem.Instance.CheckModeUnlock();
        PVPController.Instance.SetRandomLevel();
        var map =
            PVPController.Instance.pvplevel?.ID
            ?? throw game.Failure($"no arena map is open at {Player.player.cup} cups");
        return PlayMatch(game.EnterArena(map, camp));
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
