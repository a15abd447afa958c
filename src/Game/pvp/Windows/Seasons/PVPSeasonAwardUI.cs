/*
 * Runs two tabs in one window, the current season's players and the guild ranking, with ShowView
 * applying the choice held in isCurrentSeason. Refresh rebuilds the list of past seasons, resets
 * the view and asks for the leaderboard; OnLeaderReply then fills the list and starts the
 * countdown on the game's update event. Guild rows arrive separately through an event registered
 * in OnOpenStart, and a past season's board through SeasonRankListSelect. Both leaderboard replies
 * check waitcallback, which is set in Refresh and cleared in OnCloseComplete, where the handlers
 * are removed too.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The arena season's leaderboard with the player's own row, the season's number and time left, and in a second
/// tab the guilds' ranking. A past season's board can be picked from the season selector.
/// </summary>
public sealed class PVPSeasonAwardUI : UIViewBase
{
    public TextLabel SeasonText = null!,
        TimeText = null!;
    public SceneObject Waiting = null!,
        content = null!,
        Title = null!,
        ownObj = null!,
        playerObj = null!,
        guildObj = null!,
        rankListObj = null!;
    public InfiniteListScrollRect InfiniteList = null!,
        InfiniteHistory = null!,
        GuildList = null!;
    public SceneObject currentSrollContent = null!,
        historySrollContent = null!,
        guildSrollContent = null!;
    public RankAwardCell PlayerCell = null!;

    /// <summary>The player's own guild's line under the guilds' ranking.</summary>
    public SeasonGuildRankCell myguild = null!;
    public UIBtnBase currentBtn = null!,
        guildBtn = null!,
        historyBtn = null!;
    public UIBtnBase? rewardsBtn;
    public SceneObject historyContent = null!;
    public RankItem rankObj = null!;

    [RuntimeOnly]
    public bool isCurrentSeason;

    /// <summary>
    /// Past seasons, newest first; a selector item finds its season here by its position, so the
    /// order must match that of the items.
    /// </summary>
    [RuntimeOnly]
    public List<int> seasonNumList = [];

    /// <summary>
    /// The season picked last. The history reply reads it when it arrives, not the season it was
    /// sent for.
    /// </summary>
    [RuntimeOnly]
    public int currentSelactSeason;

    [RuntimeOnly]
    public List<LeaderInfo> LeaderInfoList = [],
        LeaderInfoListHistory = [];

    [RuntimeOnly]
    public List<GuildInfo> guildList = [];

    [RuntimeOnly]
    public object?[] arg = [];

    /// <summary>
    /// True while replies may still touch the window; a reply that comes after closing finds it
    /// false and does nothing.
    /// </summary>
    [RuntimeOnly]
    public bool waitcallback;

    private static SeasonSystem Seasons => SeasonSystem.Instance;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // rankObj is the template that BuildSeasonSelector copies, so it stays hidden itself.
        rankObj.Owner.SetActive(false);
        historyBtn.AddListener(OnClickHistoryBtn);
        currentBtn.AddListener(OnClickCurrentBtn);
        guildBtn.AddListener(OnClickGuildBtn);
        rewardsBtn?.AddListener(PopAwardPopWin);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        GuildSystem.Instance.GetGuildRank();
        EventCenter.Register(ConstKey.Event_GetGuildRankList, OnGuildRank);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh([]);
        // With no season known this is 0 and the loop adds nothing. Season 4 gives 3, 2, 1; season
        // 1 gives an empty list.
        var current = Seasons.currentSeasonInfo?.id ?? 0;
        seasonNumList = [];
        for (var season = current - 1; season >= 1; season--)
            seasonNumList.Add(season);
        // The template is also a child of historyContent, hence the minus one: with three past
        // seasons, four children mean that the selector can stay as it is.
        if (seasonNumList.Count != historyContent.Transform.ChildCount - 1)
            BuildSeasonSelector();
        OnClickCurrentBtn();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        arg = args;
        Waiting.SetActive(true);
        content.SetActive(false);
        // Set before the request, since OnLeaderReply ignores a reply while this is false, even
        // one that comes at once.
        waitcallback = true;
        LeaderSystem.Instance.RequestLeaderInfo(OnLeaderReply);
        InfiniteList.VerticalPosition = 0;
        GuildList.VerticalPosition = 0;
        InfiniteHistory.VerticalPosition = 0;
        EventCenter.Register<int>(ConstKey.Event_PVP_SeasonRankSelect, SeasonRankListSelect);
        historyBtn.Owner.SetActive(false);
    }

    public void OnClickCurrentBtn()
    {
        isCurrentSeason = true;
        ShowView();
    }

    public void OnClickGuildBtn()
    {
        isCurrentSeason = false;
        ShowView();
    }

    public void OnClickHistoryBtn()
    {
        isCurrentSeason = false;
        ShowView();
    }

    /// <summary>Shows a past season's board; it is asked for only when none is held.</summary>
    public void SeasonRankListSelect(int season)
    {
        historySrollContent.Rect()!.AnchoredPosition = Vector2.Zero;
        InfiniteHistory.RefreshScrollContent();
        currentSelactSeason = season;
        Seasons.selectSeason = season;
        // An empty list counts as not held, so picking that season again sends another request.
        if (PVPServer.Instance.GetHistoryRankList(season) is { Count: > 0 } held)
            RefRankInfo(held);
        else
        {
            Waiting.SetActive(true);
            PVPServer.Instance.RequestHistoryLeaderInfo(
                season,
                _ =>
                {
                    if (!waitcallback)
                        return;
                    Waiting.SetActive(false);
                    // Reads the board of the latest pick: if season 3 and then 2 are chosen, the
                    // reply for 3 does not put its rows under season 2.
                    RefRankInfo(PVPServer.Instance.GetHistoryRankList(currentSelactSeason));
                }
            );
        }
        var items = historyContent.Transform.Children;
        // The bound allows for the template among the children, which is skipped; IndexOf turns
        // the item's place into its index in seasonNumList.
        for (var i = 0; i < items.Count && i < seasonNumList.Count + 1; i++)
            if (items[i].Owner.Get<RankItem>() is { } item && item != rankObj)
                item.Refresh(seasonNumList[IndexOf(item)]);
    }

    public void RefRankInfo(List<LeaderInfo>? list)
    {
        // Cleared before the null check, so a season without a board shows an empty list and not
        // the previous season's rows.
        InfiniteHistory.ClearData();
        if (list is null)
            return;
        LeaderInfoListHistory = list;
        foreach (var entry in list)
            InfiniteHistory.AddData(new RankAwardCellInfiniteData(true, entry));
    }

    /// <summary>The reward table of the season's places, over this window.</summary>
    public void PopAwardPopWin() =>
        PopWinCtrl.Instance.PushPopWin(WinName.PVPSeasonAwardUI, WinName.PVPSeasonAwardPopWin);

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        RankAwardCellInfiniteElement.ClearSpriteDic();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        InfiniteList.ClearAndDestoryData();
        GuildList.ClearAndDestoryData();
        waitcallback = false;
        // GamePlay outlives the window and would go on calling ShowTimeLeft if it stayed
        // subscribed.
        GamePlay.Instance.OnGameUpdate -= ShowTimeLeft;
        EventCenter.Unregister<int>(ConstKey.Event_PVP_SeasonRankSelect, SeasonRankListSelect);
        EventCenter.Unregister(ConstKey.Event_GetGuildRankList, OnGuildRank);
    }

    private void OnLeaderReply(bool ok)
    {
        if (!waitcallback)
            return;
        Waiting.SetActive(false);
        // On failure the content stays hidden, as Refresh left it, with the waiting sign gone.
        if (!ok)
            return;
        LeaderInfoList = PVPServer.Instance.leaderInfo;
        content.SetActive(true);
        foreach (var entry in LeaderInfoList)
            InfiniteList.AddData(new RankAwardCellInfiniteData(true, entry));
        // Removing first keeps a single subscription when a second reply comes; removing a handler
        // that is not there does nothing.
        GamePlay.Instance.OnGameUpdate -= ShowTimeLeft;
        GamePlay.Instance.OnGameUpdate += ShowTimeLeft;
        // Called once directly, so that the time does not wait for the next update.
        ShowTimeLeft();
        SeasonText.Text = Text("Leaderboard17", Seasons.currentSeasonInfo?.id ?? 0);
        PlayerCell.Refresh(new(true, LeaderSystem.Instance.selfInfo, Own: true));
    }

    // A season that has run out while the board stands open says so, as the day's and week's lists do, until the
    // next one is known; a bare "0" read as a time left.
    private void ShowTimeLeft()
    {
        if (Seasons.currentSeasonInfo is not { } season)
            return;
        // The cast drops the fraction: 90.7 seconds count as 90, and with 0.9 left the season
        // already reads as over.
        var left = (int)(season.endTime - TimeUtil.GetUtcTimeNow()).TotalSeconds;
        TimeText.Text = left > 0 ? Util.formatDateTimeDayToSec(left) : Text("ActivityTask72");
    }

    private void ShowView()
    {
        Title.SetActive(isCurrentSeason);
        playerObj.SetActive(isCurrentSeason);
        InfiniteList.Owner.SetActive(isCurrentSeason);
        ownObj.SetActive(isCurrentSeason);
        SeasonText.Owner.SetActive(isCurrentSeason);
        TimeText.Owner.SetActive(isCurrentSeason);
        rankListObj.SetActive(false);
        InfiniteHistory.Owner.SetActive(false);
        GuildList.Owner.SetActive(!isCurrentSeason);
        // The own guild's line needs a guild; a player without one sees just the ranking.
        guildObj.SetActive(!isCurrentSeason && !string.IsNullOrEmpty(GuildSystem.Instance.mySelfGuild.id));
        if (isCurrentSeason)
        {
            currentSrollContent.Rect()!.AnchoredPosition = Vector2.Zero;
            InfiniteList.RefreshScrollContent();
        }
        else
        {
            guildSrollContent.Rect()!.AnchoredPosition = Vector2.Zero;
            GuildList.RefreshScrollContent();
        }
        historyBtn.IsInteractable = isCurrentSeason;
        currentBtn.ShowChosen(isCurrentSeason);
        guildBtn.ShowChosen(!isCurrentSeason);
    }

    private void OnGuildRank()
    {
        guildList = GuildSystem.Instance.guildRankList;
        var mine = GuildSystem.Instance.mySelfGuild.id;
        for (var i = 0; i < guildList.Count; i++)
        {
            GuildList.AddData(new RankAwardCellInfiniteData(guildList[i], i));
            // The empty check keeps a player without a guild from matching an entry whose id is
            // empty. The index passed on counts from 0.
            if (mine != "" && guildList[i].id == mine)
                myguild.RefMyself(guildList[i], i);
        }
    }

    private void BuildSeasonSelector()
    {
        var items = historyContent.Transform.Children;
        // Goes from the last child to the first, so that a removal cannot shift those still to be
        // visited. The template is spared, as the copies below are made from it.
        for (var i = items.Count - 1; i >= 0; i--)
            if (items[i].Owner != rankObj.Owner)
                items[i].Owner.Destroy();
        foreach (var season in seasonNumList)
        {
            var copy = rankObj.Owner.Instantiate(historyContent.Transform);
            // The template is inactive, so its copy has to be switched on.
            copy.SetActive(true);
            copy.Transform.LocalScale = Vector3.One;
            copy.Rect()!.AnchoredPosition = Vector2.Zero;
            copy.Get<RankItem>()!.Refresh(season);
        }
    }

    /// <summary>
    /// Counts the children before the item, leaving out the template. With copies for seasons 3, 2,
    /// 1 in that order, the second gives 1, which is season 2 in seasonNumList.
    /// </summary>
    private int IndexOf(RankItem item)
    {
        var index = 0;
        foreach (var child in historyContent.Transform.Children)
        {
            if (child.Owner == rankObj.Owner)
                continue;
            if (child.Owner.Get<RankItem>() == item)
                return index;
            index++;
        }
        return 0;
    }
}
