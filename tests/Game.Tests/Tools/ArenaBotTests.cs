using FrameWork;
using Windage.Dev;
using Windage.Dev.Missions;

namespace Windage.Game.Tests.Tools;

/// <summary>
/// The arena bot plays at a level of cups as a player who climbed there, so that the board takes its posts; cups that
/// come from nowhere are refused by the board, and the bot says so rather than showing play alone.
/// </summary>
public sealed class ArenaBotTests
{
    private const int Cups = 1500;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_match_at_a_level_of_cups_is_posted_and_only_cups_from_nowhere_are_refused(bool fromNowhere) =>
        Scenario.Run(game =>
        {
            if (fromNowhere)
                Player.player.SetCupNum(Cups);
            var outcome = new ArenaBot(game, Marksman.Person(7)).Play(Cups, camp: false, shortenAfter: 20);
            Assert.True(outcome.IsPostRefused == fromNowhere, outcome.Post);
            if (!fromNowhere)
                Assert.Contains($"post of {Player.player.cup} cups taken", outcome.Post);
        });
}
