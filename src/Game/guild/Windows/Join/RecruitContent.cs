/*
 * Lists the players who have asked to join the guild. RegisterEvent asks GuildSystem for the
 * requests, and the approval event then calls RefreshUI, which rebuilds the whole list from
 * applyList. UnregisterEvent empties the list and stops listening.
 */
using InfiniteList;

namespace FrameWork;

/// <summary>The officers' tab: who has asked to join, with accept and decline.</summary>
public sealed class RecruitContent : GuildContentBase
{
    public SceneObject NoList = null!;
    public InfiniteListScrollRect ApprovedList = null!;

    [RuntimeOnly]
    public List<GuildPlayersInfo> PlayerList = [];

    public override void RegisterEvent()
    {
        GuildSystem.Instance.GetGuildApproveList();
        EventCenter.Unregister(ConstKey.Event_SearchGuildApproval, RefreshUI);
        EventCenter.Register(ConstKey.Event_SearchGuildApproval, RefreshUI);
    }

    /// <summary>
    /// Draws nothing, because the rows are filled by RefreshUI when the approval event comes.
    /// </summary>
    public override void Refresh() { }

    public void RefreshUI()
    {
        ApprovedList.ClearAndDestoryData();
        ApprovedList.VerticalPosition = 1;
        PlayerList = GuildSystem.Instance.applyList;
        // Exactly one of the two shows: the empty notice at a count of 0, the list from 1 upwards.
        NoList.SetActive(PlayerList.Count == 0);
        ApprovedList.Owner.SetActive(PlayerList.Count > 0);
        foreach (var player in PlayerList)
            ApprovedList.AddData(new GuildCellInfiniteData(player));
    }

    public override void UnregisterEvent()
    {
        ApprovedList.ClearAndDestoryData();
        EventCenter.Unregister(ConstKey.Event_SearchGuildApproval, RefreshUI);
    }
}
