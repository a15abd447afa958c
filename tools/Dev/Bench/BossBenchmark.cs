using FrameWork;
using FrameWork.Chapter;
using FrameWork.Levels;
using Windage.Dev.Missions;

namespace Windage.Dev.Bench;

/// <summary>The busiest of the story's boss fights, entered from its mission's window and fought by the mission bot.</summary>
public sealed class BossBenchmark : ModeBenchmark
{
    private int _mission;

    public override string Name => "boss";

    protected override IEnumerable<Measurement> Prepare(GameDriver game)
    {
        _mission = Busiest();
        Outfitter.Arm(game.SelectMission(_mission));
        LocalFileMgr.SetInt(PlayCG.SeenKey(_mission), 1);
        return [new("boss.mission", _mission)];
    }

    protected override void Click(GameDriver game) => game.Story.UIEnterBattle();

    protected override bool InPlay(GameDriver game) => ModeBattle.Shows;

    // The bot wins the fight in about ten seconds, whose few kills would otherwise be the whole 99th percentile.
    protected override int Rounds => 4;

    protected override void BeginFight(GameDriver game) => game.BeginFight();

    protected override void Again(GameDriver game)
    {
        game.LeaveBattle();
        game.EnterMission(_mission);
        game.BeginFight();
    }

    // The last kill ends the fight before its result is shown.
    protected override bool IsOver(GameDriver game) => base.IsOver(game) || game.Story.IsPVEEnd;

    protected override void Fight(GameDriver game, float seconds) => new MissionBot(game).Play(seconds);

    protected override void Leave(GameDriver game) => game.LeaveBattle();

    /// <summary>
    /// Of the missions with a boss's health bar, the one with the most characters in one node. The levels are read apart
    /// from their missions, which would keep every one of them for the rest of the run.
    /// </summary>
    public static int Busiest() =>
        ChapterController
            .Instance.chapters.SelectMany(chapter => chapter.modeList.Values)
            .SelectMany(mode => mode.missionList)
            .Select(mission =>
                (mission.missionID, Level: ChapterController.Instance.GetLevelData((uint)mission.missionID))
            )
            .Where(pair => pair.Level is { nodeInfos.Count: > 0 } level && HasBoss(level))
            .MaxBy(pair => Crowd(pair.Level!))
            .missionID;

    private static bool HasBoss(LevelInfo level) =>
        level.nodeInfos.Any(node => node.aiInfo.aiItems.Any(item => item.isHpBoss));

    private static int Crowd(LevelInfo level) =>
        level.nodeInfos.Max(node => node.aiInfo.aiItems.Sum(item => 1 + Math.Max(0, item.delayCreateCount)));
}
