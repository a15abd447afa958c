/*
 * Shows the level-up windows for the player, the arena and co-op, either opened directly with a
 * level or brought up by a mission that is really won. The tag on the shared GamePlay instance is
 * set by every path before its window opens, so no stage depends on the tag that the last one
 * left.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The level-up pop-ups, with and without the offer of a bonus.</summary>
public static class LevelUpStages
{
    [WindowStage(WinName.PlayerLevelUpWindowUI)]
    public static void Offered(GameDriver game) => Reach(game, "Tag1_2", 5);

    [WindowStage(WinName.PlayerLevelUpWindowUI)]
    public static void Plain(GameDriver game) => Reach(game, "Tag3", 2);

    /// <summary>Over the result of the mission that raised the level.</summary>
    [WindowStage(WinName.PlayerLevelUpWindowUI)]
    public static void AfterAWin(GameDriver game)
    {
        GamePlay.Instance.tagName = "Tag1_2";
        // Leaves the level just short, so that the win tips it over: with a maxExp of 100 and no
        // experience yet, 99 are added and the mission needs to bring only one.
        Player.player.level.AddExp(Player.player.level.maxExp - 1);
        game.StartMission();
        game.Shoot(game.KeyTarget);
        game.WaitFor(WinName.VictorySettlementUI);
        game.WaitFor(WinName.PlayerLevelUpWindowUI);
        game.StepSeconds(PlayerLevelUpWindowUI.OfferDelay + 0.5f);
    }

    [WindowStage(WinName.PlayerPVPLevelUpWindowUI)]
    public static void Arena(GameDriver game)
    {
        GamePlay.Instance.tagName = "Tag1_2";
        game.Open(WinName.PlayerPVPLevelUpWindowUI, 4, PVPExpLevel.AddMode.PVP);
    }

    [WindowStage(WinName.PlayerPVPLevelUpWindowUI)]
    public static void Coop(GameDriver game)
    {
        GamePlay.Instance.tagName = "Tag3";
        game.Open(WinName.PlayerPVPLevelUpWindowUI, 7, PVPExpLevel.AddMode.GVE);
    }

    private static void Reach(GameDriver game, string tag, int level)
    {
        GamePlay.Instance.tagName = tag;
        game.Open(WinName.PlayerLevelUpWindowUI, level);
        game.StepSeconds(PlayerLevelUpWindowUI.OfferDelay + 0.5f);
    }
}
