using FrameWork;

namespace Windage.Dev;

/// <summary>The guilds, as a player without one meets them.</summary>
public static class GuildMoves
{
    extension(GameDriver game)
    {
        /// <summary>
        /// From the lobby to the list of guilds to join, by its button, once the server's time is known and until the
        /// list has come.
        /// </summary>
        public GuildSystem OpenGuildList()
        {
            var guilds = GuildSystem.Instance;
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            game.Click("MainUI/guildBtn");
            game.WaitFor(WinName.GuildNotJoinUI);
            game.WaitUntil(() => guilds.guildList.Count > 0, 10, "the guilds to be listed");
            return guilds;
        }

        /// <summary>Founds a guild of this name and emblem for nothing, once the server's time is known, and waits until it stands.</summary>
        public GuildSystem FoundGuild(string name, int icon)
        {
            var guilds = GuildSystem.Instance;
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
            guilds.GuildCteate(name, icon, "", 0, 0);
            game.WaitUntil(() => guilds.IsInGuild && guilds.mySelfInfo.isInit, 20, "the guild to be founded");
            return guilds;
        }
    }
}
