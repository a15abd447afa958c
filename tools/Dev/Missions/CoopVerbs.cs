using Windage.Dev.Plays;

namespace Windage.Dev.Missions;

/// <summary>The co-op defence, for scripts.</summary>
public static class CoopVerbs
{
    /// <summary>
    /// The bot defends the co-op battle that the player has entered, with the mouse and the skill key, until it
    /// ends; it waits first for the battle to begin.
    /// </summary>
    [PlayVerb]
    public static void DefendCoop(Play play, int seed = 1)
    {
        play.Game.WaitUntil(() => play.Game.HasCoopControl, 90, "the co-op battle to begin");
        var outcome = new CoopBot(play.Game, Marksman.Person(seed)).Defend();
        var figures =
            $"crystal {outcome.CrystalPercent}% after {outcome.Seconds:0} s, the bot's kills {outcome.PlayerKills}, team-mates' kills {outcome.MateKills}, the bot's share of the damage {outcome.PlayerShare:P0} from {outcome.Shots} arrows, skills {outcome.Skills}";
        if (!outcome.Won)
            throw play.Game.Failure($"The bot lost the defence of level {outcome.Level}: {figures}.");
        Console.WriteLine($"The bot won the defence of level {outcome.Level}: {figures}.");
    }
}
