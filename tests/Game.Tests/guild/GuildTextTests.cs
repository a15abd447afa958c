using FrameWork;
using FrameWork.Chapter;
using Windage.Dev;
using Windage.Engine.UI;
using Windage.Game.Tests.UI;

namespace Windage.Game.Tests.Guild;

/// <summary>What a player writes for the guild, as the server judges it and the player then reads it.</summary>
public sealed class GuildTextTests
{
    // A motto of a listed word in full-width letters, and a chat line of blanks that draw nothing: the server refuses
    // both, the player is told why, and what was typed waits to be mended.
    [Fact]
    public void A_refused_motto_and_chat_line_say_why_and_stay_to_be_mended() =>
        Scenario.Run(game =>
        {
            const string motto = "\uFF53\uFF48\uFF49\uFF54 happens";
            const string blank = "\u2800\u2800\u2800";
            var guilds = game.FoundGuild("Lamp Lighters", 1);
            if (!game.IsOpen(WinName.GuildWindowUI))
                guilds.OpenGuidWin();
            game.WaitFor(WinName.GuildWindowUI);
            game.Click("SettingButton");
            game.WaitFor(WinName.GuildChangePopUI);
            game.Click("inputDes");
            game.Type(motto);
            game.Click("saveBtn");
            game.WaitUntil(() => game.ShowsText(Text("guild.badWords")), 10, "the motto's refusal");
            game.StepSeconds(1);
            Assert.True(game.IsOpen(WinName.GuildChangePopUI));
            Assert.Equal(motto, game.Node("inputDes").Require<InputField>().Text);
            Assert.Equal("", guilds.mySelfGuild.desc);
            game.Click("closeButton");
            game.WaitForClosed(WinName.GuildChangePopUI);

            game.Click("chatTab");
            game.Click("GetBtn");
            game.Click("InputChatting");
            game.Type(blank);
            game.Click("SentBtn");
            game.WaitUntil(() => game.ShowsText(Text("guild.chatRefused")), 10, "the line's refusal");
            Assert.Equal(blank, game.Node("InputChatting").Require<InputField>().Text);
        });

    // Lines past the chat's pace are refused by the server, and the player is told to wait rather than left guessing.
    [Fact]
    public void A_line_past_the_chat_pace_tells_the_player_to_wait() =>
        Scenario.Run(game =>
        {
            var guilds = game.FoundGuild("Loud Hall", 1);
            for (var line = 0; line < 21; line++)
                guilds.GuildSentChat($"line {line}", 0);
            game.WaitUntil(() => game.ShowsText(Text("guild.chatTooFast")), 10, "the pace's refusal");
            Assert.False(game.ShowsText(Text("guild.chatRefused")));
        });

    // A player's name from before the rule, which the server will not show in a guild: founding and joining say that
    // it is the player's own name that must change, and cost nothing.
    [Fact]
    public void A_player_name_that_a_guild_may_not_show_is_named_as_the_reason_to_found_and_join_nothing() =>
        Scenario.Run(game =>
        {
            Player.player.nickName = "Ann\u00A0Lee";
            Player.player.diamond.Earn(1000);
            var diamonds = Player.player.diamond.ownCount;
            var guilds = game.OpenGuildList();
            guilds.GuildCteate("Lamp Lighters", 1, "", 0, 0, price: 200);
            game.WaitUntil(() => game.ShowsText(Text("guild.badPlayerName")), 10, "the founding's refusal");
            game.StepSeconds(3);
            guilds.GuildJoin(guilds.guildList.First(guild => guild.type == 0).id);
            game.WaitUntil(() => game.ShowsText(Text("guild.badPlayerName")), 10, "the joining's refusal");
            game.StepSeconds(2);
            Assert.Equal((false, diamonds), (guilds.IsInGuild, Player.player.diamond.ownCount));
        });

    // The notice names the chapter by the game's own text, whatever the call carried, and once however often told.
    [Fact]
    public void A_chapter_reached_is_told_to_the_guild_once_by_its_own_name() =>
        Scenario.Run(game =>
        {
            Player.player.nickName = "Kestrel";
            var guilds = game.FoundGuild("Climbers", 1);
            guilds.UnlockChapter();
            guilds.UnlockChapter();
            game.StepSeconds(2);
            guilds.GuildChats(guilds.mySelfGuild.id, 0);
            game.WaitUntil(() => guilds.chatInfoList.Exists(chat => chat.textId == "guild.sysChapter"));

            var told = guilds.chatInfoList.Where(chat => chat.textId == "guild.sysChapter").ToList();
            var label = ProbeWindow.Show("text:").Require<TextLabel>();
            label.Text = GuildChatItem.NoticeText(Assert.Single(told));
            game.Step();
            var shown = string.Concat(label.Glyphs.ToArray().Select(glyph => char.ConvertFromUtf32(glyph.CodePoint)));
            Assert.Equal($"Kestrel reached {Text(ChapterController.Instance.GetNearestChapter().chapterName)}.", shown);
        });

    private static string Text(string key) => LanguageController.Instance.GetContent(key);
}
