using FrameWork;
using Windage.Dev;
using Windage.Engine;

namespace Windage.Game.Tests.Guild;

public sealed class GuildBackKeyTests
{
    // A guild's card slides in over the search for a while; the back key pressed as it comes is the hand's word to
    // close it again, taken once the card is there rather than lost to its coming.
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.3f)]
    [InlineData(1.5f)]
    public void The_back_key_pressed_as_a_guilds_card_comes_closes_it(float after) =>
        Scenario.Run(game =>
        {
            game.OpenGuildList();
            game.Click("guildMsgBtn");
            game.StepSeconds(after);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.GuildShowPopUI, 3);
            Assert.True(game.IsOpen(WinName.GuildNotJoinUI));
        });
}
