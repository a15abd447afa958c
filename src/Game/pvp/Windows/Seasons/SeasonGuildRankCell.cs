using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A guild's line in the season window's guild ranking: its place, name, level, members and battle score.</summary>
public sealed class SeasonGuildRankCell : InfiniteListElement
{
    public TextLabel place = null!,
        guildName = null!,
        level = null!,
        members = null!,
        score = null!;
    public SceneObject? mine;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        base.OnUpdateData(scrollRect, data);
        if (data is not RankAwardCellInfiniteData { args: [GuildInfo guild, int index] })
            return;
        place.Text = (index + 1).ToString(Util.Culture);
        guildName.Text = guild.name;
        level.Text = Text("season.guild.level", guild.level);
        members.Text = $"{guild.count}/{guild.limit}";
        score.Text = Util.SpiteDot(guild.guildBattleScore);
        mine?.SetActive(guild.id != "" && guild.id == GuildSystem.Instance.mySelfGuild.id);
    }
}
