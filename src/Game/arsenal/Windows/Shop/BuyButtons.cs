/*
 * Decides what the player can do next with the weapon in Weapons.currShowWeapon and lights the
 * matching buttons. Refresh puts out every state object, then takes the first case that fits, from
 * equipped and owned through holiday, premium and prize weapons down to plain prices. RefKnifeBtn
 * makes a similar choice for knives but puts nothing out first. The mission flag and the download
 * flag are kept between calls, and the click handlers in the other part of the class act on the
 * same weapon.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Buys, equips or leads on from the shown weapon, whichever is next for it.</summary>
public sealed partial class BuyButtons : Component
{
    /// <summary>The best arena rank that is still too low for the rank cup's weapons.</summary>
    private const int RankBelowCup = 700600;
    private const int HalloweenEventWeapon = 140111;

    public UIBtnBase GoldButton = null!,
        DiamondButton = null!,
        DiamondButton1 = null!,
        PvpGoldButton = null!;
    public WeaponPriceTag GoldObj = null!,
        DiamondObj = null!,
        DiamondVipObj = null!,
        PvpGoldObj = null!;
    public SceneObject BuyObj = null!;

    public UIBtnBase EquipButton = null!,
        levelupBtn = null!,
        enterPveBtn = null!;
    public SceneObject EquipObj = null!,
        EquippedObj = null!,
        levelupObj = null!,
        maxLevel = null!,
        enterPve = null!;

    public UIBtnBase PremiumButton = null!,
        JumpHalloween_btn = null!,
        JumpChristmas2021Btn = null!,
        exchangeBtn = null!,
        goBuyBtn = null!;
    public SceneObject PremiumObj = null!,
        HolidayTip = null!,
        Speacial_obj = null!,
        JumpHalloween_obj = null!,
        JumpChristmas2021Obj = null!,
        exchangeObj = null!,
        goBuy = null!,
        KnifeStarObj = null!;
    public TextLabel HolidayText = null!,
        Speacial_Text = null!,
        exchangePrice = null!,
        KnifeStarText = null!,
        ownStarNum = null!;
    public Image exchangeBtnImage = null!;

    /// <summary>The exchange button's picture with enough points, and without.</summary>
    public Sprite exsp = null!,
        notsp = null!;

    /// <summary>
    /// Holds the value last given to SetEquipButtonEnable; RefKnifeBtn passes it back to put both
    /// buttons in that state again.
    /// </summary>
    public bool isDownLoadComplete { get; private set; }
    public bool isShowEnterPveBtn { get; private set; }

    /// <summary>
    /// Read afresh at each use, so code that runs after a delay has to copy it first and compare,
    /// as ShowUpgrade and BuyWeapon do.
    /// </summary>
    private static WeaponInfo Shown => Weapons.currShowWeapon;
    private const int PrepareAfterFrames = 10;
    /// <summary>
    /// Only RankCup weapons are held back by rank. A best rank of 700600 is still too low, and
    /// 700601 is enough.
    /// </summary>
    private static bool IsRankTooLow =>
        Shown.specialObtain == WeaponSpecialObtain.RankCup && Profile.currentMaxRank <= RankBelowCup;

    /// <summary>With <paramref name="limitPurchaseType"/>, the prices that compete with <paramref name="type"/> are left out.</summary>
    public void Refresh(bool limitPurchaseType, PurchaseType type, bool isShowEnterPveBtn)
    {
        this.isShowEnterPveBtn = isShowEnterPveBtn;
        // Has to come first: the cases below only light objects, so those of the weapon shown
        // before would stay on.
        HideAll();
        var weapon = Shown;
        // The order matters. Ownership is tested first, so an owned holiday or member weapon
        // offers equipping and not a price. The last test also draws: ShowHolidayLock and
        // ShowPrizeNotice light their own object and return true, and prices appear only when both
        // return false.
        if (weapon.IsOwned && weapon == Weapons.currentWeapon)
            ShowEquipped();
        else if (weapon.IsOwned)
            ShowEquipButton();
        else if (HolidayWeapons.IsInChristmasShop(weapon))
            JumpChristmas2021Obj.SetActive(true);
        else if (HolidayWeapons.IsForPoints(weapon))
            ShowExchange();
        else if (weapon.member == 1 && !Profile.IsVip)
            SetShowPremium();
        else if (!ShowHolidayLock() && !ShowPrizeNotice())
            RefreshPrice(limitPurchaseType, type);
    }

    /// <summary>
    /// One value drives the flag and both buttons, so equipping and levelling up are blocked
    /// together.
    /// </summary>
    public void SetEquipButtonEnable(bool value) =>
        isDownLoadComplete = EquipButton.IsInteractable = levelupBtn.IsInteractable = value;

    /// <summary>
    /// A weapon with unlock_chapter 3 is locked while the nearest chapter's index is 2, and open
    /// from 3 on.
    /// </summary>
    public bool GetLocked() => ChapterController.Instance.GetNearestChapter().index < Shown.unlock_chapter;

    public void ShowEquipped()
    {
        // CanEnterGame is asked only if the window was opened to start a mission. The enter button
        // then takes the place of the equipped mark, while the upgrade state shows either way.
        var canEnter =
            isShowEnterPveBtn
            && ChapterController.Instance.currentChapter.currentMode.CanEnterGame().tip == ModeEnterTip.Yes;
        (canEnter ? enterPve : EquippedObj).SetActive(true);
        ShowUpgrade();
    }

    public void ShowEquipButton()
    {
        EquipObj.SetActive(true);
        ShowUpgrade();
    }

    public void SetShowPremium() => PremiumObj.SetActive(true);

    /// <summary>The states of a knife, which stars unlock. False when it is left to be bought.</summary>
    public bool RefKnifeBtn()
    {
        var stars = FileController.Instance.GetCollectAllStar();
        // With unlockStar 30, a player with 29 stars sees the star count, and one with 30 who
        // lacks the knife gets false, so the caller shows the price. A knife with unlockStar 0
        // goes to the equip button.
        if (Shown == Weapons.currentEquipKnife)
            ShowEquipped();
        else if (stars < Shown.unlockStar)
        {
            KnifeStarObj.SetActive(true);
            ownStarNum.Text = $"{stars}";
            KnifeStarText.Text = Compose("{0}  {1}", Shown.unlockStar, Text("Katana_UI5"));
        }
        else if (!Shown.IsOwned && Shown.unlockStar != 0)
            return false;
        else
        {
            SetEquipButtonEnable(isDownLoadComplete);
            ShowEquipButton();
        }
        return true;
    }

    private void HideAll()
    {
        // A new state object must be listed here too, or it would stay lit from one weapon to the
        // next.
        SceneObject[] states =
        [
            GoldObj.Owner,
            DiamondObj.Owner,
            DiamondVipObj.Owner,
            PvpGoldObj.Owner,
            BuyObj,
            EquipObj,
            EquippedObj,
            levelupObj,
            maxLevel,
            enterPve,
            PremiumObj,
            HolidayTip,
            Speacial_obj,
            JumpHalloween_obj,
            JumpChristmas2021Obj,
            KnifeStarObj,
            exchangeObj,
            goBuy,
        ];
        foreach (var state in states)
            state.SetActive(false);
    }

    private void ShowUpgrade()
    {
        (Shown.WeaponIsMaxLevel() ? maxLevel : levelupObj).SetActive(true);
        // The upgrade that this button opens is built while the player looks at the weapon, a few frames on, so
        // that neither the arsenal's frame nor the upgrade window's first one pays for it.
        var weapon = Shown;
        // Without a graphics device nothing is scheduled.
        if (Graphics.Device is not null)
            Schedule.AfterFrames(
                PrepareAfterFrames,
                () =>
                {
                    // The player may have moved on or left during the wait, so the model is
                    // prepared only if the same weapon is still shown and the panel is active.
                    if (Shown == weapon && Owner.IsActive)
                        LevelUpUI.PrepareModelAhead(weapon);
                }
            );
    }

    private void ShowExchange()
    {
        exchangeObj.SetActive(true);
        exchangePrice.Text = $"{Shown.score}";
        // Only the picture changes: with too few points the button still answers, and BuyWeapon
        // shows a toast.
        exchangeBtnImage.Sprite = Weapons.JudgeBuyWeapon(PurchaseType.ThankIntegral) ? exsp : notsp;
    }

    private bool ShowHolidayLock()
    {
        if (Shown.holiday == HolidayType.Null)
            return false;
        HolidayText.Text = Text("festival", Text(Shown.holiday.NameKey));
        // Without a seller the festival tip shows. If the weapon's own holiday sells it and it is
        // the event weapon, the jump to the event shows. Otherwise false lets Refresh go on to the
        // prices.
        var seller = HolidayWeapons.SellerOf(Shown);
        if (seller == HolidayType.Null)
            HolidayTip.SetActive(true);
        else if (seller == Shown.holiday && Shown.weaponID == HalloweenEventWeapon)
            JumpHalloween_obj.SetActive(true);
        else
            return false;
        return true;
    }

    private bool ShowPrizeNotice()
    {
        // RankCup weapons pass through because they have prices; IsRankTooLow marks those as
        // locked instead.
        if (Shown.specialObtain is WeaponSpecialObtain.None or WeaponSpecialObtain.RankCup)
            return false;
        Speacial_obj.SetActive(true);
        Speacial_Text.Text = Text(
            Shown.specialObtain == WeaponSpecialObtain.PVPRankAward ? "DevilWar_UI53" : "DevilWar_UI54"
        );
        return true;
    }

    private void RefreshPrice(bool limitPurchaseType, PurchaseType type)
    {
        BuyObj.SetActive(true);
        // Null stands for no limit, and then both guards in the switch below let their entries
        // pass.
        PurchaseType? only = limitPurchaseType ? type : null;
        // A missing price list counts as empty, which leaves BuyObj lit without a price.
        foreach (var entry in Shown.purchases ?? [])
        {
            // GoBuy has a button but no price tag, so the switch below gives null for it.
            if (entry.type == PurchaseType.GoBuy)
                goBuy.SetActive(true);
            // A limit to Diamond drops the Gold price but keeps PVPGold; a limit to Gold drops
            // both others. ThankIntegral ignores the limit and shares the diamond tag.
            var tag = entry.type switch
            {
                PurchaseType.Gold when only != PurchaseType.Diamond => GoldObj,
                PurchaseType.Diamond when only != PurchaseType.Gold => Shown.member == 1 && Profile.IsVip
                    ? DiamondVipObj
                    : DiamondObj,
                PurchaseType.PVPGold when only != PurchaseType.Gold => PvpGoldObj,
                PurchaseType.ThankIntegral => DiamondObj,
                _ => null,
            };
            if (tag is not null)
                SetPriceButtonState(tag, entry);
        }
    }

    // Gold cannot buy a locked weapon, so its discount would only tease.
    private void SetPriceButtonState(WeaponPriceTag tag, Purchase entry) =>
        tag.Show(
            Shown,
            entry.type,
            entry.price,
            isDiscounted: Shown.ShowsDiscount && !(entry.type == PurchaseType.Gold && GetLocked()),
            isLocked: GetLocked() || IsRankTooLow
        );
}
