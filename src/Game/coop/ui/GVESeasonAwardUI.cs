/*
 * Shows the season's board around one server request. Refresh puts up the waiting view and asks
 * GVELeaderSystem for the board; Callback then shows the failure view, or takes the list from
 * GVEServer and lets Refreshitems fill the rows, the player's own cell and the clock that Settime
 * updates each frame. waitcallback decides whether an answer still counts, and _listeners holds
 * the clock until the window has closed.
 */
using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The co-op season's leaderboard with what each place earns, the player's own place below it and the time left in
/// the season. The board is asked of the server at each opening; without an answer the window says so and waits no
/// longer.
/// </summary>
public sealed class GVESeasonAwardUI : UIViewBase
{
    public TextLabel SeasonText = null!,
        TimeText = null!;
    public SceneObject Waiting = null!,
        content = null!;
    public SceneObject? failed;
    public InfiniteListScrollRect InfiniteList = null!;
    public GVERankAwardCell PlayerCell = null!;
    public UIBtnBase popBtn = null!;

    [RuntimeOnly]
    public List<GVELeaderInfo> LeaderInfoList = [];

    [RuntimeOnly]
    public object?[] arg = [];

    [RuntimeOnly]
    public bool waitcallback;

    private readonly Listeners _listeners = new();

    public override void OnChildStart()
    {
        base.OnChildStart();
        popBtn.AddListener(PopAwardPopWin);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh([]);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        arg = args;
        Waiting.SetActive(true);
        content.SetActive(false);
        failed?.SetActive(false);
        // Set before the request, or an answer that came at once would be ignored.
        waitcallback = true;
        GVELeaderSystem.Instance.RequestLeaderInfo(Callback);
        InfiniteList.VerticalPosition = 0;
    }

    public void Callback(bool ok)
    {
        // Drops a repeated answer, and one that comes after OnCloseComplete has cleared the flag.
        if (!waitcallback)
            return;
        waitcallback = false;
        Waiting.SetActive(false);
        if (!ok)
        {
            failed?.SetActive(true);
            return;
        }
        LeaderInfoList = GVEServer.Instance.leaderInfo;
        foreach (var entry in LeaderInfoList)
            GameDebug.Log(entry.index);
        Refreshitems();
    }

    public void Refreshitems()
    {
        content.SetActive(true);
        InfiniteList.ClearData();
        foreach (var entry in LeaderInfoList)
            InfiniteList.AddData(new RankAwardCellInfiniteData(true, entry));
        // Disposed first, so that filling the board again does not leave two clocks running.
        _listeners.Dispose();
        _listeners.EveryFrame(Settime);
        SeasonText.Text = Text("mp41");
        // Own makes the cell lower the index by one and take its reward from GetSelfReward.
        PlayerCell.Refresh(new(true, GVELeaderSystem.Instance.selfInfo, Own: true));
    }

    public void Settime()
    {
        // Without season info the text is blank; otherwise the rest is counted in UTC seconds, one
        // day being 86400.
        var end = GVEServer.Instance.gveseasonInfo?.endTime;
        TimeText.Text = end is { } at ? Util.formatDateTimeDayToSec((at - TimeUtil.GetUtcTimeNow()).TotalSeconds) : "";
    }

    public void PopAwardPopWin() =>
        PopWinCtrl.Instance.PushPopWin(WinName.GVESeasonAwardUI, WinName.GVESeasonAwardPopWin);

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        RankAwardCellInfiniteElement.ClearSpriteDic();
        GVERankAwardCellInfiniteElement.ClearSpriteDic();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        InfiniteList.ClearAndDestoryData();
        waitcallback = false;
        _listeners.Dispose();
    }
}
