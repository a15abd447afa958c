using FrameWork;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>The player's purse, for scripts that need something to spend.</summary>
public static class PurseVerbs
{
    /// <summary>Gives the player diamonds, as a purchase would.</summary>
    [PlayVerb]
    public static void Diamonds(Play play, int amount)
    {
        Player.player.diamond.Earn(amount);
        play.Game.Step();
    }

    /// <summary>Gives the player a holiday's points (candy, pumpkins), as its tasks would.</summary>
    [PlayVerb]
    public static void Candy(Play play, int amount)
    {
        Player.player.AddCurrencyIntegral(amount);
        play.Game.Step();
    }
}
