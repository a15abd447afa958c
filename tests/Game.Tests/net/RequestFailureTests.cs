/*
 * Checks that a server unable to write its records is reported as such for three player actions.
 * Each case prepares its state on a working server, then interposes CannotWrite, performs the
 * action and waits for the message in the current language.
 */
using FrameWork;
using FrameWork.Commercialization;
using Windage.Dev;

namespace Windage.Game.Tests.Net;

public sealed class RequestFailureTests
{
    // The server answers that it cannot write its records: founding a guild, a new motto and a gift code say so, and
    // not that the connection failed.
    [Theory]
    [InlineData("found")]
    [InlineData("motto")]
    [InlineData("gift code")]
    public void An_action_on_a_server_that_cannot_write_its_records_says_so(string action) =>
        Scenario.Run(game =>
        {
            // The motto needs a guild of the player's own, which must be founded while the server
            // can still write. The gift code uses no guild, hence the null.
            var guilds = action switch
            {
                "motto" => game.FoundGuild("Lamp Lighters", 1),
                "gift code" => null,
                _ => game.OpenGuildList(),
            };
            game.StepSeconds(3);
            Network.Interpose(new CannotWrite());
            switch (action)
            {
                case "found":
                    guilds!.GuildCteate("Dusk Patrol", 3, "", 0, 0);
                    break;
                case "motto":
                    guilds!.GuildUpdate(guilds.mySelfGuild.id, 1, "Evenings only", 0, 0);
                    break;
                default:
                    CDKeySystem.Instance.ExchangeCDKey("WINDAGE");
                    break;
            }
            game.WaitUntil(() => game.ShowsText(Text(RequestFailure.UnwritableKey)), 10, "the server's word");
            Assert.False(game.ShowsText(Text(RequestFailure.ConnectionKey)));
        });

    private static string Text(string key) => LanguageController.Instance.GetContent(key);
}
