using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A guild's line in the season window's guild ranking: its place, name, level, members and contribution, by which it is ranked after its level.</summary>
public sealed class SeasonGuildRankCell : InfiniteListElement
{
    public TextLabel place = null!,
        guildName = null!,
        level = null!,
        members = null!,
        score = null!;
    public SceneObject? mine;

    /// <summary>The medal that stands for the place of the first three guilds.</summary>
    public Image? medal;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        base.OnUpdateData(scrollRect, data);
        if (data is RankAwardCellInfiniteData { Guild: { } guild, GuildPlace: var index })
            RefMyself(guild, index);
    }

    /// <summary>Shows a guild at its place; the player's own guild's line pinned under the list uses it too.</summary>
    public void RefMyself(GuildInfo guild, int index)
    {
        place.Text = (index + 1).ToString(Util.Culture);
        var medalled = medal is not null && index is >= 0 and < 3;
        place.Owner.SetActive(!medalled);
        medal?.Owner.SetActive(medalled);
        if (medalled)
            GuildLooks.ShowMedal(medal!, index + 1);
        guildName.ShowWritten(guild.name);
        level.Text = Text("season.guild.level", guild.level);
        members.Text = Text("season.guild.members", guild.count);
        score.Text = Util.SpiteDot(guild.guildContribution);
        mine?.SetActive(guild.id != "" && guild.id == GuildSystem.Instance.mySelfGuild.id);
    }
}
