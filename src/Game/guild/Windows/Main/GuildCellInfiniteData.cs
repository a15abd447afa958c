using InfiniteList;

namespace FrameWork;

/// <summary>An entry of a guild list: a member with its place, a guild, or an applicant.</summary>
public sealed class GuildCellInfiniteData : InfiniteListData
{
    public object[] args;

    /// <summary>A member, its place from 1, and whether the list is of the player's own guild.</summary>
    public GuildCellInfiniteData(GuildPlayersInfo player, int index, bool inGuild) => args = [player, index, inGuild];

    public GuildCellInfiniteData(GuildPlayersInfo player, int index) => args = [player, index];

    public GuildCellInfiniteData(GuildInfo guild, int index) => args = [guild, index];

    public GuildCellInfiniteData(GuildInfo guild) => args = [guild];

    public GuildCellInfiniteData(GuildPlayersInfo player) => args = [player];
}
