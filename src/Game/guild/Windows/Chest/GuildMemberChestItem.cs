/*
 * Fills one row of the week's chest ranking from the entry the scroll list hands it, and keeps
 * that member so that a click can look the player up. The button is wired once, on creation;
 * OnUpdateData sets the member and OnClearData drops it, so a cleared row ignores clicks.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>A member of the chest's ranking: place or medal, portrait, name, rank and contribution this week.</summary>
public sealed class GuildMemberChestItem : InfiniteListElement
{
    public TextLabel rank = null!,
        playerName = null!,
        playerPos = null!,
        contribution = null!;
    public Image rankIma = null!,
        playerHead = null!;
    public UIBtnBase selectButton = null!;

    [RuntimeOnly]
    public GuildPlayersInfo? player;

    protected override void Created() => selectButton.AddListener(OnSelectBtnEvent);

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // Takes only an entry of exactly two values, a member and a place; any other shape leaves
        // the row as it was.
        if (data is not GuildCellInfiniteData { args: [GuildPlayersInfo member, int place] })
            return;
        player = member;
        // The two tests exclude each other: place 3 shows the medal and hides the number, place 4
        // the reverse.
        rank.Owner.SetActive(place > 3);
        rankIma.Owner.SetActive(place < 4);
        rank.Text = place.ToString(Util.Culture);
        if (place is >= 1 and <= 3)
            GuildLooks.ShowMedal(rankIma, place);
        GuildLooks.ShowPortrait(playerHead, member.icon);
        playerName.ShowWritten(member.name);
        playerPos.Text = GuildSystem.Instance.GetPositionsStr(member.positions);
        contribution.Text = member.contribution.ToString(Util.Culture);
    }

    public override void OnClearData() => player = null;

    public void OnSelectBtnEvent()
    {
        if (player is not null)
            GuildSystem.Instance.GuildSearchPlayer(player.playerid, true);
    }
}
