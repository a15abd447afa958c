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
}
