using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Shots;

/// <summary>The arena's result window at the end of a match played for a while, with a challenge running.</summary>
public static class ArenaResultStages
{
    [WindowStage(WinName.PVPResultUI)]
    public static void Scores(GameDriver game)
    {
        Played(game, camp: false);
        game.Open(WinName.PVPResultUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.PVPResultUI)]
    public static void Camps(GameDriver game)
    {
        Played(game, camp: true);
        game.Open(WinName.PVPResultUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.PVPResultUI)]
    public static void Reward(GameDriver game)
    {
        Scores(game);
        game.Click("nextButton");
        game.StepSeconds(2);
    }

    [WindowStage(WinName.PVPResultUI)]
    public static void Challenge(GameDriver game)
    {
        Reward(game);
        game.Click("quitButton");
        game.StepSeconds(6);
    }

    /// <summary>A match under way for a while, with hits scored and a challenge counting, then ended by its clock.</summary>
    private static void Played(GameDriver game, bool camp)
    {
        var running = ArenaChallengeStages.Started(game);
        running.SetIntegral(450);
        var arena = game.EnterArena(camp: camp);
        game.StepSeconds(20);
        if (arena.GetCtrl<BattlePVPActivityController>()?.currrentActivity is { } challenge)
            for (var i = 0; i < 8; i++)
                challenge.AddScore();
        arena.OnResult();
        game.StepSeconds(1);
        // Every match ends in the guild's window; the arena's own result is opened over the match in its place.
        UIController.Instance.CloseWin(WinName.GuildBattleEndWindow);
        game.StepSeconds(0.5f);
    }
}
