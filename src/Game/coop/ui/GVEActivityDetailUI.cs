/*
 * Lists the milestones of a co-op activity and pays out their gifts. GVEActivityDetailUI rebuilds
 * the row on each Refresh: it spawns a GVEActiveRewardItem per milestone of the ladder and hands
 * it the player's claim row, if there is one. The item draws the progress bar and passes its two
 * gifts to GVEActiveRewardItemCell objects. A tap on a cell runs GetReward, which pays through
 * ReceiveCallBack, directly or after an advertisement. The claim table keeps which gifts are
 * taken, and Profile.GVE_Soul decides what is reached.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The milestones of the running co-op activity in a row: the souls of the period, each milestone with up to two
/// gifts, and the time left. A reached gift is taken with a tap, diamonds by watching an advertisement.
/// </summary>
public sealed class GVEActivityDetailUI : UIViewBase
{
    private const string TimeFormat = "<color=#FDD66D>{0}</color>";

    public ScrollView Rect = null!;
    public Transform Content = null!;

    /// <summary>The hidden milestone that the pool copies.</summary>
    public SceneObject item = null!;
    public TextLabel Time = null!;
    public float specing = 360;
    public UIRect content = null!;

    [RuntimeOnly]
    public List<GVEActiveRewardItem> ItemList = [];

    [RuntimeOnly]
    public GameObjectPool? pool;

    private readonly Listeners _listeners = new();

    public override void OnChildStart()
    {
        base.OnChildStart();
        // Refresh uses this pool without a null check, so OnChildStart has to run before it.
        pool = new GameObjectPool(item, Content);
    }

    public override void Refresh(object?[] args)
    {
        RefreshTime();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        pool!.RemoveAll();
        ItemList.Clear();
        RefreshGift();
        // The layout is rebuilt before SetPos, which reads widths that the new items may have
        // changed.
        Owner.Rect().RebuildLayout();
        SetPos();
    }

    public void RefreshTime()
    {
        // Drops the earlier per-frame listener, so a second Refresh doesn't leave two running.
        _listeners.Dispose();
        _listeners.EveryFrame(SetTime);
        SetTime();
    }

    public void SetTime()
    {
        var left = (GVEActivitySystem.Instance.currentEndTime - TimeUtil.GetServerTimeNow(true, true)).TotalSeconds;
        // Negative time is raised to zero for the formatter; once nothing is left, the label shows
        // a fixed text instead of a countdown.
        var text = Util.formatDateTimeDayToSec(Math.Max(0, left));
        Time.Text = text == "0" || left <= 0 ? Text("PVPchallenge06") : Compose(TimeFormat, text);
    }

    /// <summary>One item for each milestone of the ladder in force, in table order.</summary>
    public void RefreshGift()
    {
        var claims = Table<PlayerGVEActivitydata>().tableList;
        foreach (var milestone in GVEActivitySystem.Instance.Ladder())
        {
            if (pool!.Spawn().Get<GVEActiveRewardItem>() is not { } entry)
                continue;
            ItemList.Add(entry);
            // Find gives null for a milestone with no claim row yet, which the item reads as
            // nothing taken.
            entry.Refresh(milestone, claims.Find(claim => claim.giftID == milestone.ID));
        }
    }

    /// <summary>Scrolls the last milestone that the souls have reached to the middle.</summary>
    public void SetPos()
    {
        var reached = GVEActivitySystem.Instance.GetActivityInfoIndex();
        var shown = Rect.Owner.Rect().Width;
        var whole = content.Width;
        // Turns the reached index into a scroll share from 0 to 1. With a spacing of 360, index 5,
        // a view 1080 wide and content 3600 wide, it is (1800 - 540) / 3600 = 0.35; index 1 gives
        // a negative number and is held at 0. Content without width would mean dividing by zero,
        // so it gets 0.
        Rect.HorizontalPosition = whole <= 0 ? 0 : Math.Clamp((specing * reached - shown / 2) / whole, 0, 1);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        // Stops the per-frame countdown, which Refresh starts again at the next opening.
        _listeners.Dispose();
        Bar.Close(true);
    }

    public override void OnPhysicalBack() => Windows.Back();
}

/// <summary>One milestone: the souls it asks, its gifts, and the bar to the next one with the player's marker.</summary>
public sealed class GVEActiveRewardItem : Component
{
    private static readonly Color Ahead = Color.FromBytes(116, 116, 116);
    private static readonly Color AheadArrow = Color.FromBytes(69, 69, 69);
    private static readonly Color ReachedArrow = Color.FromBytes(255, 190, 88);

    public SceneObject Reward_Obj = null!;
    public TextLabel NumTitle = null!;
    public Slider NumExp = null!;
    public Transform Handle_Obj = null!,
        Num_Parent_Obj = null!;
    public SceneObject Player_Num_Obj = null!;
    public TextLabel PlayerNum = null!;
    public GVEActiveRewardItemCell cell_one = null!,
        cell_two = null!;
    public SceneObject Slider_Obj = null!;
    public Image jiantou = null!,
        zuanshi = null!;
    public SceneObject ShiPin = null!,
        beiguang = null!;

    [RuntimeOnly]
    public MagickaMilepostRewardData? reward;

    public void Refresh(MagickaMilepostRewardData reward, PlayerGVEActivitydata? pd)
    {
        this.reward = reward;
        var souls = Profile.GVE_Soul;
        Reward_Obj.SetActive(reward.num1 != 0 || reward.num2 != 0);
        cell_one.SetValue(reward.reward1, reward.num1, reward, 1, pd?.cell_one ?? false);
        cell_two.SetValue(reward.reward2, reward.num2, reward, 2, pd?.cell_two ?? false);
        NumTitle.Text = reward.condition == 0 ? "" : reward.condition.ToString(Util.Culture);
        ShiPin.SetActive(false);
        SetSlider();
        if (souls < reward.condition)
        {
            zuanshi.Color = Ahead;
            beiguang.SetActive(false);
            jiantou.Color = AheadArrow;
        }
        else
        {
            // The mark of a diamond gift, which an advertisement pays, while it waits to be taken.
            ShiPin.SetActive(HasDiamonds(reward) && (pd is null || !pd.cell_two));
            beiguang.SetActive(true);
            zuanshi.Color = Color.White;
            jiantou.Color = ReachedArrow;
        }
        // A milestone that asks for no souls hides its diamond, arrow and glow. This has to follow
        // the branches above, which set all three.
        if (reward.condition == 0)
        {
            zuanshi.Color = Color.Clear;
            jiantou.Color = Color.Clear;
            beiguang.SetActive(false);
        }
        // A row whose nextCondition equals its own has no further milestone to lead to, so it
        // shows no bar.
        Slider_Obj.SetActive(reward.condition != reward.nextCondition);
    }

    private static bool HasDiamonds(MagickaMilepostRewardData row) =>
        (row.reward1 == "diamond" && row.num1 > 0) || (row.reward2 == "diamond" && row.num2 > 0);

    /// <summary>The share of the way to the next milestone, and where the player's marker stands.</summary>
    public void SetSlider()
    {
        if (reward is null)
            return;
        var souls = Profile.GVE_Soul;
        var (from, to) = (reward.condition, reward.nextCondition);
        // From 100 to 300 with 150 souls this gives 50 / 200 = 0.25. The cast keeps the fraction,
        // and equal ends are caught first because they would divide by zero.
        NumExp.Value = to == from ? 0 : Math.Clamp((souls - from) / (float)(to - from), 0, 1);
        PlayerNum.Text = souls.ToString(Util.Culture);
        var marker = Player_Num_Obj.Transform;
        // The marker rides the handle between the two milestones, sits at the number when the
        // souls match it exactly, and is hidden otherwise. When the souls equal the next condition
        // this item hides its marker, leaving it to the item whose own condition that is.
        if (from < souls && souls < to)
            Place(marker, Handle_Obj);
        else if (souls == from)
            Place(marker, Num_Parent_Obj);
        else
            Player_Num_Obj.SetActive(false);
    }

    private void Place(Transform marker, Transform parent)
    {
        Player_Num_Obj.SetActive(true);
        // The marker drops its old world placement and goes to the parent's origin, so it moves
        // along with the handle.
        marker.SetParent(parent, keepWorldPlacement: false);
        marker.LocalPosition = Vector3.Zero;
    }
}

/// <summary>One gift of a milestone: its kind and amount, taken once the souls reach the milestone.</summary>
public sealed class GVEActiveRewardItemCell : UIBtnBase
{
    private const string DiamondAdSlotPosition = "pvp_challenge";

    public Image Icon = null!,
        IconType = null!;
    public TextLabel Num = null!;
    public SceneObject CanReceived = null!;
    public SceneObject? ShiPin;

    [RuntimeOnly]
    public string rewarditem = "";

    [RuntimeOnly]
    public int num,
        index;

    [RuntimeOnly]
    public MagickaMilepostRewardData? gveReward;

    [RuntimeOnly]
    public bool Received;

    protected override void Created()
    {
        base.Created();
        AddListener(GetReward);
    }

    public void SetValue(string reward, int num, MagickaMilepostRewardData gveReward, int index, bool Received)
    {
        (this.index, this.gveReward, rewarditem, this.Received, this.num) = (index, gveReward, reward, Received, num);
        // A gift with amount 0 hides the whole cell. The fields above are set even then, so a
        // reused cell keeps nothing of its former milestone.
        Owner.SetActive(num != 0);
        if (num == 0)
            return;
        RefreshIcon();
        Num.Text = Util.SpiteDot((long)num);
        // A gift out of reach stays tappable; GetReward turns such a tap away.
        IsInteractable = !Received;
        CanReceived.SetActive(!Received && Profile.GVE_Soul >= gveReward.condition);
        ShiPin?.SetActive(!Received && rewarditem == "diamond");
    }

    public void GetReward()
    {
        if (Received || gveReward is null || Profile.GVE_Soul < gveReward.condition)
            return;
        switch (rewarditem)
        {
            case "diamond":
                // Diamonds are paid only from the advertisement's callback; when none can play,
                // the tap does nothing.
                if (UIAdsController.Instance.CanPlay(RewardAdsType.PVPAdsmilepost))
                    WatchAd(RewardAdsType.PVPAdsmilepost, DiamondAdSlotPosition, CompleteDoubleAds);
                break;
            case "pvpGold":
                ReceiveCallBack(new PurchaseItemInfo(Profile.pvpGold, num));
                break;
            case "gold":
                ReceiveCallBack(new PurchaseItemInfo(Profile.gold, num));
                break;
        }
    }

    /// <summary>
    /// Pays num once, as the cell shows it, in spite of the name.
    /// </summary>
    public void CompleteDoubleAds() => ReceiveCallBack(new PurchaseItemInfo(Profile.diamond, num));

    /// <summary>Grants the gift and marks it taken in the same save, so that it is never paid twice nor lost.</summary>
    public void ReceiveCallBack(PurchaseItemInfo pi)
    {
        // An advertisement ends some time after the tap, so whether the gift has been taken is
        // checked again here.
        if (gveReward is null || Received)
            return;
        var claims = Table<PlayerGVEActivitydata>();
        DataMgr.Instance.Transaction(() =>
        {
            var claim = claims.Where(row => row.giftID == gveReward.ID);
            // The first gift taken from a milestone creates its claim row; the second finds that
            // row and sets the other flag, leaving the first as it was.
            if (claim is null)
            {
                claim = new PlayerGVEActivitydata { giftID = gveReward.ID };
                claims.Insert(claim);
            }
            if (index == 1)
                claim.cell_one = true;
            else
                claim.cell_two = true;
            claims.Update(claim);
            pi.item.GetObjDirect(pi.count);
        });
        RewardTipController.AddReward(new(KindOf(rewarditem), pi.count));
        RewardTipController.ShowRewardTip();
        ShiPin?.SetActive(false);
        // Redraws the cell as taken: this sets Received, greys the icons and disables the button.
        SetValue(rewarditem, num, gveReward, index, true);
    }

    public void RefreshIcon()
    {
        var (icon, kind) = rewarditem switch
        {
            "diamond" => ("Icons/diamond", "UI/Gift/Icon_diamond"),
            "pvpGold" => ("Icons/arena-gold", "UI/Gift/JingJiBi_ICON"),
            "gold" => ("Icons/gold", "UI/Gift/Icon_gold"),
            _ => ("", ""),
        };
        // A picture that isn't found leaves the former sprite in place.
        if (Assets.Find<Sprite>(icon) is { } picture)
            Icon.Sprite = picture;
        if (Assets.Find<Sprite>(kind) is { } small)
            IconType.Sprite = small;
        Icon.IsGrey = IconType.IsGrey = Received;
    }

    public void SetGA() { }

    public void SetVideoGA() { }

    public void OnGetReward() { }

    private static RewardTipController.RewardType KindOf(string reward) =>
        reward switch
        {
            "diamond" => RewardTipController.RewardType.Diamond,
            "pvpGold" => RewardTipController.RewardType.PVPGold,
            _ => RewardTipController.RewardType.Coin,
        };
}
