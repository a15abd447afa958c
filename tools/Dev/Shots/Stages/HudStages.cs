using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Dev.Bench;
using Windage.Dev.Missions;
using Windage.Engine;

namespace Windage.Dev.Shots;

/// <summary>The HUD and the windows round it, in a running battle.</summary>
public static class HudStages
{
    private const string Level = """
        place: Miami
        stage: quay
        wind: -20
        drop: 2
        lose: NonTargetNPCDeath
        cast:
          boss: { role: target, at: stand8, tree: None, isHpBoss: true }
          guard: { role: guard, at: stand7, tree: None }
          ally: { role: ally, at: stand2, tree: None }
          passer: { role: civilian, at: stand1, tree: None }
        """;

    [WindowStage(WinName.HudUI)]
    public static void AfterTheDrone(GameDriver game)
    {
        Fight(game);
        game.Press(Key.E);
        game.StepSeconds(8);
        game.AimAt(game.KeyTarget.aiView.Transform.Position);
        EventCenter.Dispatch(ConstKey.Event_WillThrowGrenade, game.KeyTarget, GrenadeName.Grenades, 6f);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.HudUI)]
    public static void Scope(GameDriver game)
    {
        AfterTheDrone(game);
        game.Press(MouseButton.Right);
        game.StepSeconds(1);
    }

    /// <summary>The busiest boss fight a few seconds in, the boss's health bar over the HUD.</summary>
    [WindowStage(WinName.HudUI)]
    public static void BossFight(GameDriver game)
    {
        Leave(game);
        var mission = BossBenchmark.Busiest();
        Outfitter.Arm(game.SelectMission(mission));
        game.StartMission(mission);
        game.StepSeconds(3);
        if (game.Story.GetCtrl<BattleAICtrl>()?.GetAiByUID(ai => ai.AiInfo.isHpBoss && !ai.isDead) is { } boss)
            game.AimAt(boss.aiView.Transform.Position);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.StageTaskPageUI)]
    public static void Briefing(GameDriver game)
    {
        Leave(game);
        game.EnterMission();
    }

    [WindowStage(WinName.GamePauseUI)]
    public static void Paused(GameDriver game)
    {
        Fight(game);
        game.Story.Pause();
        game.WaitFor(WinName.GamePauseUI);
    }

    [WindowStage(WinName.VictorySettlementUI)]
    public static void Won(GameDriver game)
    {
        Leave(game);
        game.StartMission();
        game.Shoot(game.KeyTarget);
        game.WaitFor(WinName.VictorySettlementUI);
        ReadWhatComesOver(game);
    }

    /// <summary>A later mission's pay, doubled for an advertisement.</summary>
    [WindowStage(WinName.VictorySettlementUI)]
    public static void Doubled(GameDriver game)
    {
        Leave(game);
        for (var mission = 100101; mission <= 100105; mission++)
            game.Pass(mission, 3);
        game.StartMission(100106);
        game.Shoot(game.KeyTarget);
        game.WaitFor(WinName.VictorySettlementUI);
        ReadWhatComesOver(game);
        game.Click("DoubleMainButton");
        game.WaitUntil(() => game.IsShown("AdsDoubleObj"), 15, "the doubled pay");
        game.StepSeconds(2);
    }

    /// <summary>A monster mission's pay, multiplied as the wheel stopped.</summary>
    [WindowStage(WinName.VictorySettlementUI)]
    public static void Multiplied(GameDriver game)
    {
        Leave(game);
        game.StartMission(1900101, Level);
        game.Shoot(game.KeyTarget);
        var wheel = game.WaitFor<MonsterDoubleRewardUI>();
        game.WaitUntil(() => wheel.goButton.Owner.ActiveSelf, 20, "the wheel to stop");
        game.Click(wheel.goButton);
        game.WaitForClosed(WinName.MonsterDoubleRewardUI);
        ReadWhatComesOver(game);
        game.StepSeconds(2);
    }

    [WindowStage(WinName.MainResultAdsPop)]
    public static void Doubling(GameDriver game)
    {
        Won(game);
        game.Open(WinName.MainResultAdsPop, true);
    }

    [WindowStage(WinName.FailedSettlementUI)]
    public static void Lost(GameDriver game)
    {
        Fight(game);
        game.Shoot(game.Story.GetCtrl<BattleAICtrl>()!.GetAiByUID(ai => ai.AiInfo.aiType == AIType.Neutral)!);
        game.WaitFor(WinName.FailedSettlementUI);
    }

    [WindowStage(WinName.QTEUI)]
    public static void Ambush(GameDriver game)
    {
        Leave(game);
        game.EnterMission(
            levelYaml: Level + "\nplayer: { QTEAnimatorName: Chapter1/AnimatorPrefab/Stand_Kill, aIModel: 13 }"
        );
        game.WaitFor(WinName.QTEUI);
        game.StepSeconds(0.4f);
    }

    /// <summary>
    /// A sixth-chapter contract, beyond any gun that the stages before may have handed out: a contract that the
    /// player's gun meets opens no warning, and the pop-up would stand there with every button at once.
    /// </summary>
    [WindowStage(WinName.ChallengePopUI)]
    public static void Outgunned(GameDriver game)
    {
        game.Open(WinName.ChallengePopUI, game.SelectMission(100601).mode.CanEnterGame());
    }

    [WindowStage(WinName.CustomViewPopUI)]
    public static void Story(GameDriver game) => game.Open(WinName.CustomViewPopUI);

    [WindowStage(WinName.CustomViewPopUI)]
    public static void Arena(GameDriver game)
    {
        Story(game);
        game.Click("exchangeBtn");
    }

    [WindowStage(WinName.MessageCustomPopUI)]
    public static void Resetting(GameDriver game)
    {
        Story(game);
        game.Click("recsetBtn");
        game.WaitFor(WinName.MessageCustomPopUI);
    }

    private static void Fight(GameDriver game)
    {
        ChapterController.Instance.FindMission(100104)!.station = MissionStation.Complete;
        Leave(game);
        game.StartMission(levelYaml: Level);
    }

    // Earlier stages may have spent the energy that a mission costs.
    // The first diamonds in the piggy bank, a first chest or a level up bring their windows over the result a
    // moment after it opens; a player reads and closes them to see the result.
    private static void ReadWhatComesOver(GameDriver game)
    {
        game.StepSeconds(3);
        for (
            var tries = 0;
            tries < 6 && UIController.Instance.GetCurrentPopWin() is not (WinName.VictorySettlementUI or WinName.None);
            tries++
        )
        {
            game.Press(Windage.Engine.Key.Escape);
            game.StepSeconds(0.5f);
        }
        game.StepSeconds(0.5f);
    }

    private static void Leave(GameDriver game)
    {
        Player.player.energyValue.GetObjDirect(Math.Max(0, 10 - Player.player.energyValue.energyValue));
        if (BattleController.Instance.GameStation == GameStation.Battle)
            game.LeaveBattle();
    }
}
