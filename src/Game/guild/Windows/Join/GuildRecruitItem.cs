/*
 * Shows one request to join and sends the officer's answer to it. OnUpdateData stores the
 * applicant along with the list and the entry the row came from; both buttons lead to Answer,
 * which passes these to GuildSystem with 1 for accept or 0 for decline.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>A request to join: the player's portrait, name and cups, with decline and accept.</summary>
public sealed class GuildRecruitItem : InfiniteListElement
{
    public Image playerHead = null!;
    public TextLabel playerName = null!,
        playerCup = null!;
    public UIBtnBase refuseButton = null!,
        acceptButton = null!;

    [RuntimeOnly]
    public GuildPlayersInfo? player;

    private InfiniteListScrollRect? _list;
    private InfiniteListData? _entry;

    protected override void Created()
    {
        refuseButton.AddListener(OnRefuseBtnEvent);
        acceptButton.AddListener(OnAcceptBtnEvent);
    }

    public override void OnUpdateData(InfiniteListScrollRect scrollRect, InfiniteListData data)
    {
        // Only the first value must be a player; further values are allowed and ignored. An entry
        // of another shape leaves the row unchanged.
        if (data is not GuildCellInfiniteData { args: [GuildPlayersInfo applicant, ..] })
            return;
        (_list, _entry, player) = (scrollRect, data, applicant);
        GuildLooks.ShowPortrait(playerHead, applicant.icon);
        playerName.ShowWritten(applicant.name);
        playerCup.Text = applicant.cup.ToString(Util.Culture);
    }

    public override void OnClearData() => (_list, _entry) = (null, null);

    public void OnRefuseBtnEvent() => Answer(0);

    public void OnAcceptBtnEvent() => Answer(1);

    private void Answer(int result)
    {
        if (player is null)
            return;
        var guilds = GuildSystem.Instance;
        // The list and entry go along with the request, so GuildSystem knows which row was
        // answered.
        guilds.GuildApprove(guilds.mySelfGuild.id, player.playerid, result, _list, _entry);
    }
}
