/*
 * Fills the window for one challenge from the PVPActivityInfo passed to Refresh. OnChildStart must
 * run first, because it creates the pool from which Refresh spawns a cell for each tier. Refresh
 * then picks one of three time displays: a countdown to the end, a countdown to the start of the
 * wait, or a fixed text. The two countdowns are handlers on GamePlay's OnGameUpdate that read the
 * stored pvpActivityInfo, so they are detached before each new choice and again on closing.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One challenge: its countdown, the strip of its point tiers with the player's place on it and each tier's rewards
/// to claim, and on a second tab its rules. Argument: the challenge.
/// </summary>
public sealed class PVPActivityDetailUI : UIViewBase
{
    public SceneObject Content = null!;

    /// <summary>The tier cell that the pool copies.</summary>
    public SceneObject RewardItem = null!;
    public ScrollView Rect = null!;
    public SceneObject content = null!;

    /// <summary>The width of one tier cell on the strip.</summary>
    public float specing = 360;
    public Image Icon = null!;
    public TextLabel Title = null!,
        Title_Sec = null!,
        RuleTitle = null!,
        RuleDetail = null!,
        Time = null!;
    public SceneObject RewardContent = null!,
        RuleContent = null!;
    public UIBtnBase Reward_btn = null!,
        Rule_btn = null!;

    [RuntimeOnly]
    public List<PVPActiveRewardItem> ItemList = [];

    [RuntimeOnly]
    public PVPActivityInfo? pvpActivityInfo;

    private GameObjectPool? pool;

    private static DateTime Now => TimeUtil.GetServerTimeNow(true, true);

    public override void OnChildStart()
    {
        base.OnChildStart();
        // The template stays hidden, so that only the copies spawned from it appear on the strip.
        RewardItem.SetActive(false);
        pool = new GameObjectPool(RewardItem, Content.Transform);
        Reward_btn.AddListener(ClickReward);
        Rule_btn.AddListener(ClickRule);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        // Without a PVPActivityInfo as first argument, everything below is skipped and the
        // previous challenge, cells and countdown stay as they were.
        if (args.ElementAtOrDefault(0) is not PVPActivityInfo info)
            return;
        pvpActivityInfo = info;
        // The pool and ItemList are emptied together, so ItemList holds just the cells now on the
        // strip.
        pool!.RemoveAll();
        ItemList.Clear();
        var claims = Table<PlayerActivityRewardData>().WhereList(row => row.type == info.data.type);
        foreach (var tier in info.Rewards)
        {
            var cell = pool.Spawn().Get<PVPActiveRewardItem>()!;
            ItemList.Add(cell);
            cell.Refresh(tier, claims.Find(row => row.RewardID == tier.ID), info);
        }
        // Refresh may run again while a countdown is attached. Adding a handler twice would run it
        // twice an update, and a leftover one would overwrite the other's text.
        StopTimers();
        if (info.IsRuning)
        {
            GamePlay.Instance.OnGameUpdate += SetTime;
            // Called once directly, so the label is right before the next game update.
            SetTime();
        }
        else if (PVPActivitySystem.Instance.CheckWaiting(info.GetEnumType()))
        {
            GamePlay.Instance.OnGameUpdate += SetWaitTime;
            SetWaitTime();
        }
        else
            Time.Text = Text("PVPchallenge06");
        ShowPicture(info, info.IsRuning);
        Title.Text = Text(info.data.name);
        Title_Sec.Text = Text(info.data.describe1);
        RuleTitle.Text = Text(info.data.describe2);
        RuleDetail.Text = Text(info.data.describe3);
        // The layout is rebuilt before ScrollToReached, which reads the widths of the strip and
        // the view.
        Owner.Rect()?.RebuildLayout();
        ScrollToReached(info);
        ClickReward();
    }

    public void ClickReward() => ShowTab(rewards: true);

    public void ClickRule() => ShowTab(rewards: false);

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Bar.Close(true);
        StopTimers();
    }

    public override void OnPhysicalBack() => Windows.Back();

    // The highest tier reached is brought to the middle of the strip.
    private void ScrollToReached(PVPActivityInfo info)
    {
        var index = PVPActivitySystem.Instance.GetActivityInfoIndex(info);
        var strip = content.Rect()!.Width;
        if (strip <= 0)
            return;
        // With cells 360 wide, a view of 1080 and a strip of 3600, index 5 gives (1800 - 540) /
        // 3600 = 0.35; index 1 gives -0.05, which is clamped to 0.
        var position = (specing * index - 0.5f * Rect.Owner.Rect()!.Width) / strip;
        Rect.HorizontalPosition = Math.Clamp(position, 0, 1);
    }

    private void ShowTab(bool rewards)
    {
        RewardContent.SetActive(rewards);
        RuleContent.SetActive(!rewards);
        Reward_btn.ShowChosen(rewards);
        Rule_btn.ShowChosen(!rewards);
    }

    private void ShowPicture(PVPActivityInfo info, bool running)
    {
        var glows = Icon.Owner.Transform.Children;
        // Looks at no more than the first four children, and lights the one named like the icon
        // only while the challenge runs.
        for (var i = 0; i < glows.Count && i < 4; i++)
            glows[i].Owner.SetActive(running && glows[i].Owner.Name == info.data.icon);
        Util.LoadSprite(Icon, PVPActiveItem.PictureFolder + info.data.icon + (running ? "_BG" : "_Hui"));
    }

    private void StopTimers()
    {
        // Removing a handler that is not attached does nothing, so callers need not know which
        // countdown is active.
        GamePlay.Instance.OnGameUpdate -= SetTime;
        GamePlay.Instance.OnGameUpdate -= SetWaitTime;
    }

    private void SetTime()
    {
        if (pvpActivityInfo is not { } info)
            return;
        var left = Util.formatDateTimeDayToSec((int)(info.EndTime - Now).TotalSeconds);
        // A formatted "0" means the time is up, and shows the same text as a challenge that
        // neither runs nor waits.
        Time.Text = left == "0" ? Text("PVPchallenge06") : Text("PVPchallenge31", left);
    }

    private void SetWaitTime()
    {
        if (pvpActivityInfo is { } info)
            Time.Text = Text(
                "PVPchallenge05",
                Util.formatDateTimeDayToSec((int)(info.WaitStartTime - Now).TotalSeconds)
            );
    }
}
