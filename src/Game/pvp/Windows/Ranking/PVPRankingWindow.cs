using InfiniteList;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// What the hourly, daily and weekly ranking windows share: a waiting view until the list arrives, then the
/// player's score, the best entries with the player's own pinned below, and the time left in the list's period.
/// </summary>
public abstract class PVPRankingWindow : UIViewBase
{
    public SceneObject ShowContent = null!,
        WaitContent = null!;
    public InfiniteListScrollRect InfiniteList = null!;
    public PVPRankingCellInfiniteElement player = null!;
    public TextLabel Score = null!,
        Time = null!;
    public UIBtnBase Tip_btn = null!;

    /// <summary>How many entries the list shows.</summary>
    protected abstract int Shown { get; }

    /// <summary>The seconds of one period of the list.</summary>
    protected abstract long Period { get; }

    protected abstract ChallengeSystem_Player PlayerRecord { get; }

    protected abstract Dictionary<int, RankListPlayerInfo> Entries { get; }

    /// <summary>The time left is written after this text's key; the hourly list writes it alone.</summary>
    protected virtual string? TimeLabel => "task6";

    protected abstract void Enter(Action onList);

    protected abstract void Exit();

    /// <summary>The player's own line when the player is not among the entries; none leaves the pinned line as it was.</summary>
    protected virtual RankListPlayerInfo? Absent() => null;

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        GamePlay.Instance.OnGameUpdate -= ShowTimeLeft;
        GamePlay.Instance.OnGameUpdate += ShowTimeLeft;
        ShowTimeLeft();
        ShowContent.SetActive(false);
        WaitContent.SetActive(true);
        InfiniteList.VerticalPosition = 1;
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
    }

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        GamePlay.Instance.OnGameUpdate -= ShowTimeLeft;
        PVPRankingCellInfiniteElement.ClearSpriteCache();
        InfiniteList.ClearAndDestoryData();
        Exit();
        Bar.Close(true);
    }

    /// <summary>The list has come: the score, the best entries, and the player's own line.</summary>
    protected virtual void OnList()
    {
        ShowContent.SetActive(true);
        WaitContent.SetActive(false);
        Score.Text = PlayerRecord.score.ToString(Util.Culture);
        var counter = 0;
        var found = false;
        foreach (var entry in Entries.Values)
        {
            if (counter < Shown)
                InfiniteList.AddData(new PVPRankingCellInfiniteListData(entry));
            counter++;
            if (entry.isPlayer)
            {
                found = true;
                player.Show(entry);
            }
        }
        if (!found && Absent() is { } own)
            player.Show(own);
    }

    protected void EnterList() => Enter(OnList);

    private void ShowTimeLeft()
    {
        var left = PlayerRecord.createdTime + Period - Util.ConvertDateTimeToUnixTime(true);
        var text = Util.formatDateTimeDayToSec(left, false);
        Time.Text =
            text == "0" ? Text("ActivityTask72")
            : TimeLabel is { } label ? Compose("{0}{1}", Text(label), text)
            : text;
    }
}
