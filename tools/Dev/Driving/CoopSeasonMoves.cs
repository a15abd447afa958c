using FrameWork;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>Sets up the co-op season and milestones for pictures and scripts.</summary>
public static class CoopSeasonMoves
{
    /// <summary>Grants co-op souls, as defences would have, to the milestones and the season alike.</summary>
    [PlayVerb]
    public static void CoopSouls(Play play, int souls)
    {
        GVEActivitySystem.Instance.StartRun();
        Player.player.GetSoul(souls);
        play.Game.Step();
    }

    /// <summary>Counts finished defences, which open the co-op lobby's cards, roles and season board.</summary>
    [PlayVerb]
    public static void CoopPlayed(Play play, int battles)
    {
        for (var i = Player.player.gveEndTotalCount; i < battles; i++)
            Player.player.AddGveEndTotalCount();
        play.Game.Step();
    }
}
