using FrameWork;

namespace Windage.Game.Tests.Guild;

public sealed class GuildCardTests
{
    [Fact]
    public void A_member_card_opened_from_another_guilds_page_shows_on_top_and_leads_back_to_the_search() =>
        Scenario.Run(game =>
        {
            var guilds = GuildSystem.Instance;
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            game.Click("MainUI/guildBtn");
            game.WaitFor(WinName.GuildNotJoinUI);
            game.WaitUntil(() => guilds.guildList.Count > 0, 10, "the guilds to be listed");
            var guild = guilds.guildList.Find(each => each.count > 0)!;

            game.Open(WinName.GuildShowPopUI, guild.id);
            game.WaitUntil(() => guilds.selectAGuild.id == guild.id && guilds.selectAGuild.players.Count > 0);
            game.Click("GuildShowPopUI/selectButton");
            game.WaitFor(WinName.GuildFunctionPopUI);
            game.Click("GuildFunctionPopUI/btn");
            game.WaitFor(WinName.GuildPlayerInfoUI);
            game.WaitForClosed(WinName.GuildShowPopUI);
            Assert.False(game.IsOpen(WinName.GuildNotJoinUI));

            game.Click("TopMenueComponent/btnReturn");
            game.WaitFor(WinName.GuildNotJoinUI);
            Assert.False(game.IsOpen(WinName.GuildPlayerInfoUI));
        });
}
