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

    /// <summary>The ground's prey, as the duel opens.</summary>
    [WindowStage(WinName.HuntUI_GameTipsPanel)]
    public static void Prey(GameDriver game)
    {
        Searching(game);
        game.WaitFor(WinName.HuntUI_GameTipsPanel, 60);
        game.StepSeconds(0.5f);
    }

    /// <summary>The second ground's two prey, side by side.</summary>
    [WindowStage(WinName.HuntUI_GameTipsPanel)]
    public static void TwoPrey(GameDriver game)
    {
        var cell = new HuntBot(game, Marksman.Hunter(3)).OpenGround(1);
        game.Click(cell.EnterBtn);
        game.WaitFor(WinName.HuntUI_GameTipsPanel, 60);
        game.StepSeconds(0.5f);
    }

    /// <summary>The dice that both hunters throw for the first turn, with their numbers up.</summary>
    [WindowStage(WinName.HuntUI_GameTipsPanel)]
    public static void Dice(GameDriver game)
    {
        Searching(game);
        game.WaitFor(WinName.HuntUI_GameTipsPanel, 60);
        game.WaitUntil(() => game.TextOf("TextDice1") != "", 10, "the dice's numbers");
        game.StepSeconds(0.3f);
    }
}
