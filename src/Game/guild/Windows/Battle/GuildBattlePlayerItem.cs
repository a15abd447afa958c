/*
 * Draws one line of the guild battle's ranking. The scroll list hands its cell data to
 * OnUpdateData, which passes the entry on to Fill. The battle window also keeps one such line for
 * the player: it calls Fill on it when the ranking has entries, and FillEmpty when there are none.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A member's line of the battle's ranking: medal or place, portrait, name, rank and battle score.</summary>
public sealed class GuildBattlePlayerItem : InfiniteListElement
{
    public Image medal = null!,
        head = null!;
    public TextLabel place = null!,
        nameText = null!,
        position = null!,
        score = null!;
    public Image? rankIcon;

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // Takes only cell data holding exactly one GuildPlayersInfo; anything else leaves the line
        // as it was.
        if (data is GuildCellInfiniteData { args: [GuildPlayersInfo entry] })
            Fill(entry);
    }

    public void Fill(GuildPlayersInfo entry)
    {
        var medalled = entry.rank is >= 1 and <= 3;
        medal.Owner.SetActive(medalled);
        place.Owner.SetActive(!medalled);
        if (medalled)
            GuildLooks.ShowMedal(medal, entry.rank);
        // A rank of -1 shows as "_" and a rank of 4 as "4"; for 1 to 3 the medal stands in the
        // label's place.
        place.Text = entry.rank == -1 ? "_" : entry.rank.ToString(Util.Culture);
        nameText.ShowWritten(entry.name);
        position.Text = GuildSystem.Instance.GetPositionsStr(entry.positions);
        GuildLooks.ShowPortrait(head, entry.icon);
        score.Text = entry.contribution.ToString(Util.Culture);
    }

    /// <summary>The player's own line before the player has scored.</summary>
    public void FillEmpty()
    {
        medal.Owner.SetActive(false);
        place.Owner.SetActive(true);
        place.Text = "_";
        nameText.ShowWritten(Profile.nickName);
        GuildLooks.ShowPortrait(head, Profile.HeadImage);
        if (rankIcon is not null)
            GuildLooks.Show(rankIcon, GuildLooks.PortraitFolder + RankSystem.Instance.currentRankInfo.icon);
        score.Text = "0";
        position.Text = GuildSystem.Instance.GetPositionsStr(GuildSystem.Instance.mySelfInfo.positions);
    }
}
