using FrameWork;
using FrameWork.Battle;
using Windage.Dev.Missions;
using Windage.Dev.Plays;
using Windage.Dev.Shots;

namespace Windage.Dev;

/// <summary>The arena as a player meets it: in by its lobby, a match fought through the player's controls.</summary>
public static class ArenaLobbyMoves
{
    /// <summary>
    /// Waits for the match that the lobby entered, and has the bot's bow hand fight it to its result; after that many
    /// seconds of fighting the match's clock is run down, so that a script shows a whole match quickly.
    /// </summary>
    [PlayVerb]
    public static void ArenaFight(Play play, float seconds = 20)
    {
        var game = play.Game;
        game.WaitUntil(() => game.HasArenaControl, 90, "the arena match to begin");
        var outcome = new ArenaBot(game, Marksman.Person(7)).PlayMatch(game.Arena, seconds);
        Console.WriteLine($"arena match: place {outcome.Place}, {outcome.Score} points, {outcome.Kills} kills");
    }

    /// <summary>Clicks the nth (from 1) of the widgets shown at a path, such as a cell of a list.</summary>
    [PlayVerb]
    public static void ClickNth(Play play, string node, int nth)
    {
        var game = play.Game;
        game.WaitUntil(() => game.FindAll(node).Count() >= nth, 10, $"{nth} of '{node}'");
        game.Click(game.FindAll(node).ElementAt(nth - 1));
    }

    /// <summary>Leaves a match that has ended for the arena's lobby, as the result window's button does.</summary>
    [PlayVerb]
    public static void ArenaLeave(Play play)
    {
        var game = play.Game;
        if (!game.Arena.IsResult)
            throw game.Failure("the match has not ended");
        game.Arena.ExitBattle();
        game.WaitFor(WinName.PVPmainUI, 30);
    }

    /// <summary>Gives the player these cups, as matches would, with the arena's unlocks that they bring.</summary>
    [PlayVerb]
    public static void ArenaCups(Play play, int cups)
    {
        Player.player.SetCupNum(cups);
        RankSystem.Instance.CheckModeUnlock();
        play.Game.Step();
    }

    /// <summary>Raises the player's arena level to this one, as matches would.</summary>
    [PlayVerb]
    public static void ArenaLevel(Play play, int level)
    {
        var arena = Player.player.PVPLevel;
        if (level > arena.level)
            arena.AddLevel(level - arena.level, PVPExpLevel.AddMode.PVP);
        play.Game.Step();
    }

    /// <summary>Gives the player arena gold, as a run of matches would pay it.</summary>
    [PlayVerb]
    public static void ArenaGold(Play play, int amount)
    {
        Player.player.pvpGold.Earn(amount, false);
        play.Game.Step();
    }

    /// <summary>Closes the notices that wait on the arena's lobby, as a player reads and closes each; a rune chest that one opens stays open if asked.</summary>
    [PlayVerb]
    public static void ReadNotices(Play play, bool keepChest = false) =>
        ArenaLobbyStages.ReadNotices(play.Game, keepChest);
}
