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

    /// <summary>
    /// Takes every reward or level-up pop-up that stands open after a battle, by its collect button, as a player would.
    /// </summary>
    [PlayVerb]
    public static void CollectRewards(Play play)
    {
        const int MostPopUps = 8;
        var game = play.Game;
        for (var i = 0; i < MostPopUps; i++)
        {
            if (game.IsOpen(WinName.RewardTipWindowUI))
                game.Click("RewardTipWindowUI/CollectButton");
            else if (game.IsOpen(WinName.PlayerPVPLevelUpWindowUI))
                game.Click("PlayerPVPLevelUpWindowUI/ConfirmButton");
            else
                return;
            game.StepSeconds(1);
        }
    }

    /// <summary>Clicks the first shown child of a node, for a list whose cells are named by what they hold.</summary>
    [PlayVerb]
    public static void ClickFirst(Play play, string parent)
    {
        var game = play.Game;
        game.WaitUntil(
            () => game.Node(parent).Transform.Children.Any(child => child.Owner.IsActive),
            10,
            $"a cell under '{parent}'"
        );
        game.Click(game.Node(parent).Transform.Children.First(child => child.Owner.IsActive).Owner);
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
