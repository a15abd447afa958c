using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;

namespace Windage.Dev.Shots;

/// <summary>Co-op defence's lobby, its pop-ups, a defence under way and its ending, for a player who has reached it.</summary>
public static class CoopStages
{
    /// <summary>The co-op lobby once its opening has played, for a player two chapters in.</summary>
    [WindowStage(WinName.GVEmainUI)]
    public static void Lobby(GameDriver game)
    {
        // The stages share one game: the chapters are passed once.
        if (
            ChapterController.Instance.chapters[1].modeList[ModeType.Main].missionList[^1].station
            != MissionStation.Complete
        )
            game.PassChapter(2);
        game.TakeSignIn();
        game.Open(WinName.GVEmainUI);
        game.WaitFor(WinName.GVEmainUI);
        game.StepSeconds(6);
        if (game.IsShown("FirstEnterAni_ContinueBtn"))
            game.Click("FirstEnterAni_ContinueBtn");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GVEDifSelectPopWin)]
    public static void Tiers(GameDriver game)
    {
        Lobby(game);
        game.Click("Dif_btn");
        game.WaitFor(WinName.GVEDifSelectPopWin);
        game.StepSeconds(1);
    }

    /// <summary>The warning of a tier that asks for more damage than any gun the player has.</summary>
    [WindowStage(WinName.GVEChallengePopUI)]
    public static void TooWeak(GameDriver game)
    {
        Lobby(game);
        var hardest = DataMgr.Instance.GetSqlService<MagickaDifData>().tableList.MaxBy(tier => tier.damage)!;
        game.Open(WinName.GVEChallengePopUI, hardest);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.GVEEnterGamePopWin)]
    public static void Searching(GameDriver game)
    {
        Lobby(game);
        game.Click("EnterGame_btn");
        game.WaitFor(WinName.GVEEnterGamePopWin);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.GVEPrepareUI)]
    public static void Squad(GameDriver game)
    {
        Searching(game);
        game.WaitFor(WinName.GVEPrepareUI, 40);
        game.StepSeconds(6);
    }

    /// <summary>A defence some seconds in, with monsters on the way and the team-mates at their stands.</summary>
    [WindowStage(WinName.GVEHUDUI)]
    public static void Defence(GameDriver game)
    {
        game.EnterCoop();
        game.StepSeconds(12);
        if (game.NearestMonster() is { } monster)
            game.CoopAimAt(monster.aiView.GetChestPoint().Position);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.GVEResultUI)]
    public static void Held(GameDriver game) => Ending(game, won: true);

    [WindowStage(WinName.GVEResultUI)]
    public static void Fell(GameDriver game) => Ending(game, won: false);

    /// <summary>The season's milestones, with the souls of a few defences gathered.</summary>
    [WindowStage(WinName.GVEActivityDetailUI)]
    public static void Milestones(GameDriver game)
    {
        Lobby(game);
        GVEActivitySystem.Instance.StartRun();
        Player.player.GetSoul(1800);
        game.Open(WinName.GVEActivityDetailUI);
        game.StepSeconds(1);
    }

    private static void Ending(GameDriver game, bool won)
    {
        // In from the lobby, which starts the season's run, so that the tally has milestones to climb.
        Lobby(game);
        game.EnterCoop();
        game.StepSeconds(8);
        if (won)
            game.Coop.GameWin();
        else
            game.Coop.GameLose();
        game.WaitFor(WinName.GVEResultUI, 30);
        // The tally counts up row by row before its buttons wake; the arena level that the defence's experience
        // raised comes over it, and a player collects it to see the tally.
        game.StepSeconds(12);
        if (game.IsOpen(WinName.PlayerPVPLevelUpWindowUI))
        {
            game.Click("PlayerPVPLevelUpWindowUI/ConfirmButton");
            game.WaitForClosed(WinName.PlayerPVPLevelUpWindowUI);
            game.StepSeconds(1);
        }
    }
}
