using FrameWork;
using Windage.Dev.Missions;
using Windage.Engine;

namespace Windage.Dev.Shots;

/// <summary>The shooting gallery from its door on the chapter map: its rules, a round under way and the prize.</summary>
public static class GalleryRoundStages
{
    /// <summary>The door, for a player who has opened the gallery and has diamonds for its fee.</summary>
    [WindowStage(WinName.GambleStartChallengeWindowUI)]
    public static void Door(GameDriver game)
    {
        GalleryBot.Prepare(game, 200);
        game.OpenMap();
        game.Click("gambleEnterBtn");
        game.WaitFor(WinName.GambleStartChallengeWindowUI);
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.GambleTipsUI)]
    public static void Rules(GameDriver game)
    {
        Door(game);
        game.Click("tipsButton");
        game.WaitFor(WinName.GambleTipsUI);
        game.StepSeconds(0.5f);
    }

    /// <summary>A round open, its boards up, after two rounds won.</summary>
    [WindowStage(WinName.GambleHudUI)]
    public static void Round(GameDriver game)
    {
        Played(game, rounds: 2);
        // The boards take a moment to rise.
        game.StepSeconds(1);
    }

    /// <summary>Leaving with what three rounds won.</summary>
    [WindowStage(WinName.GambleReceivePrizeOutUI)]
    public static void Prize(GameDriver game)
    {
        Played(game, rounds: 3);
        game.Press(Key.Escape);
        game.WaitFor(WinName.GambleReceivePrizeOutUI);
        game.StepSeconds(0.5f);
    }

    // Rounds played by the gallery's bot, which ends with the next round open, a skull bought off.
    private static void Played(GameDriver game, int rounds)
    {
        GalleryBot.Prepare(game, 200);
        var bot = new GalleryBot(game, seed: 1);
        bot.Enter();
        bot.Play(rounds);
        bot.Settle();
    }
}
