/*
 * Serves several tips from one window by showing one of six panels. Refresh reads the kind from
 * the first argument, switches the panels and fills in the one that needs data. The rank panel has
 * two pages, which ShowPage slides side by side under the left and right buttons. Buying the pass
 * closes the window, pays out the gold and queues the same window again with the GetCheckPassUI
 * panel.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The panel that <see cref="TipPopWin"/> shows.</summary>
public enum TipPopType
{
    /// <summary>
    /// The values from 0 to 5 index the panel array in TipPopWin.Refresh, so a new kind must take
    /// the same place in both.
    /// </summary>
    CheckPassUI,
    GetCheckPassUI,
    EndCheckPassUI,
    RankUI,
    GetHead,
    PVPWeaponTip,
}

/// <summary>The arena's tips. Arguments: a <see cref="TipPopType"/>, and for a portrait its id.</summary>
public sealed class TipPopWin : PopupView
{
    private const float PageSeconds = 0.5f;
    private const long CupPassGold = 5000;

    private static readonly Color CurrentPageTint = Color.FromBytes(63, 63, 63);

    public SceneObject CheckPassUI = null!,
        GetCheckPassUI = null!,
        EndCheckPassUI = null!,
        RankUI = null!,
        GetHeadUI = null!,
        PVPWeaponTipUI = null!;
    public UIBtnBase closeBtn = null!,
        BuyCheckPass_btn = null!,
        Left_btn = null!,
        Right_btn = null!,
        weaponBtn = null!,
        laterBtn = null!;
    public TextLabel GetCheckPassTitle = null!,
        Price = null!;
    public UIRect Rank_trans = null!,
        Details_trans = null!;
    public Image headIcon = null!;

    private static PurchaseItem? CupPass =>
        PurchaseSystem.Instance.GetPurchaseItems(PurchaseItemType.CheckPass).FirstOrDefault();

    public override void OnChildStart()
    {
        closeBtn.AddListener(OnPhysicalBack);
        laterBtn.AddListener(CloseImmediately);
        weaponBtn.AddListener(JumpWeapon);
        Left_btn.AddListener(OnClickLeft);
        Right_btn.AddListener(OnClickRight);
        BuyCheckPass_btn.AddListener(() => CupPass?.BuyIap(1, "Shop", OnCupPassBought));
    }

    public override void Refresh(object?[] args)
    {
        // Without an argument the kind is -1, which matches no panel and hides them all.
        var kind = (TipPopType)Convert.ToInt32(args.FirstOrDefault() ?? -1);
        foreach (
            var (index, panel) in new[]
            {
                CheckPassUI,
                GetCheckPassUI,
                EndCheckPassUI,
                RankUI,
                GetHeadUI,
                PVPWeaponTipUI,
            }.Index()
        )
            panel.SetActive(index == (int)kind);
        switch (kind)
        {
            case TipPopType.CheckPassUI:
                GetCheckPassTitle.Text = Text("PVPstore02", SeasonSystem.Instance.realCurrentSeasonInfo?.id);
                // The price already on the label stays if there is no pass or it has no price.
                Price.Text = CupPass?.IapPrice ?? Price.Text;
                break;
            case TipPopType.RankUI:
                // Zero seconds puts the pages in place at once, so the panel opens on the ranks
                // without a slide.
                ShowPage(details: false, seconds: 0);
                break;
            // An unknown portrait id fails this guard, so the icon is left as it was.
            case TipPopType.GetHead
                when Table<PortraitData>().Where(row => row.ID == Util.ToInt(TextAt(args, 1))) is { } portrait:
                Util.LoadSprite(headIcon, "UI/Jibie/" + portrait.icon);
                break;
        }
    }

    public void OnClickRight() => ShowPage(details: true, PageSeconds);

    public void OnClickLeft() => ShowPage(details: false, PageSeconds);

    public void CloseImmediately() => Windows.CloseWinImmediately(winName);

    public void JumpWeapon()
    {
        CloseSelf();
        Weapons.limitPurchaseType = false;
        // The arena's tip: to the bows, on the strongest that the player owns. The sniper rifles share their type.
        var bow = Weapons
            .GetWeaponListByType(WeaponType.CompositeArch)
            .Where(weapon => weapon is { IsOwned: true, IsBowClass: true })
            .MaxBy(weapon => weapon.GetDamage());
        Windows.OpenWin(
            WinName.BuyingWeaponsUI,
            OpenFlag.Ignore,
            WeaponType.CompositeArch,
            bow,
            true,
            0,
            ArsenalShelf.Bows
        );
    }

    private void ShowPage(bool details, float seconds)
    {
        // With a width of 1080, the details page puts the ranks at -1080 and itself at 0; going
        // back gives 0 and 1080.
        var width = RootCanvas.Instance.Width;
        Slide(Rank_trans, details ? -width : 0);
        Slide(Details_trans, details ? 0 : width);
        Offer(Left_btn, details);
        Offer(Right_btn, !details);

        void Slide(UIRect page, float x)
        {
            // An earlier slide must be stopped first, or it would go on moving the page against
            // the new target.
            page.KillTweens();
            var place = page.AnchoredPosition with { X = x };
            if (seconds > 0)
                page.TweenAnchoredPosition(place, seconds).Unscaled();
            else
                page.AnchoredPosition = place;
        }

        static void Offer(UIBtnBase button, bool isOffered)
        {
            // The button towards the page already shown is darkened and cannot be pressed.
            button.IsInteractable = isOffered;
            button.Require<Image>().Color = isOffered ? Color.White : CurrentPageTint;
        }
    }

    private void OnCupPassBought(string sku)
    {
        CloseSelf();
        // The payout and the reward tip share one constant, so the amount announced is the amount
        // given.
        Profile.pvpGold.GetObjDirect(CupPassGold);
        RewardTipController.AddReward(new(RewardTipController.RewardType.PVPGold, CupPassGold));
        RewardTipController.ShowRewardTip();
        // The pass panel is queued over the current background window, since this window has just
        // closed itself.
        PopWinCtrl.Instance.PushPopWin(Windows.GetCurrentBGWin(), winName, TipPopType.GetCheckPassUI);
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
    }
}
