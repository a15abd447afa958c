using FrameWork;
using Windage.Dev.Missions;

namespace Windage.Dev.Shots;

/// <summary>A hunting duel from the first ground: the search for a rival, and the first turn's tips.</summary>
public static class HuntStages
{
    /// <summary>The search for a rival, the ground's fee and prize on the table.</summary>
    [WindowStage(WinName.HudUI_Hunt_GameStartPanel)]
    public static void Searching(GameDriver game)
    {
        var cell = new HuntBot(game, Marksman.Hunter(3)).OpenGround(0);
        game.Click(cell.EnterBtn);
        game.WaitFor(WinName.HudUI_Hunt_GameStartPanel);
        game.StepSeconds(2);
    }

    /// <summary>What the duel asks before the first shot, once the grounds have loaded.</summary>
    [WindowStage(WinName.HuntUI_GameTipsPanel)]
    public static void FirstTurn(GameDriver game)
    {
        Searching(game);
        game.WaitFor(WinName.HuntUI_GameTipsPanel, 60);
        game.StepSeconds(1.5f);
    }
}
