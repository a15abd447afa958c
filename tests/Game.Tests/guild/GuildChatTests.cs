/*
 * Checks that two chat fetches in flight together, both asking for what follows message 6, leave
 * each line in the list once.
 */
using FrameWork;

namespace Windage.Game.Tests.Guild;

public sealed class GuildChatTests
{
    private const string History = """
        {"code":200,"data":{"history":[
          {"id":8,"textId":"","params":[],"text":"second","sender":null,"timestamp":1700000060},
          {"id":7,"textId":"","params":[],"text":"first","sender":null,"timestamp":1700000000}
        ]}}
        """;

    // The chat tab's poll and the fetch after a sent message overlap, both asking after the same message.
    [Fact]
    public void Overlapping_fetches_after_the_same_message_add_each_line_once() =>
        Scenario.Run(game =>
        {
            var guilds = GuildSystem.Instance;
            using var server = new LoopbackServer(_ => History);
            var real = SDK.Platform.Instance.Server_Address;
            SDK.Platform.Instance.Server_Address = server.Address;
            // The second fetch starts before any frame has run, so neither can know of the other's
            // reply.
            guilds.GuildChats("guild", 6);
            guilds.GuildChats("guild", 6);
            game.StepSeconds(2);
            SDK.Platform.Instance.Server_Address = real;
            // Both requests must have reached the server; otherwise a skipped fetch, not the
            // dropping of duplicates, would explain the single lines.
            Assert.Equal(
                2,
                server.Requests.Count(request => request.Url.EndsWith("guild/chat", StringComparison.Ordinal))
            );
            // The reply lists 8 before 7, yet the list must run oldest first.
            Assert.Equal([7L, 8L], guilds.chatInfoList.Select(chat => chat.id));
            Assert.Equal(8, Player.player.chatID);
        });
}
