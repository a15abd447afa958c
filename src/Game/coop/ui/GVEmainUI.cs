/*
 * Runs the co-op lobby window: buttons are wired once in OnChildStart, and Refresh then brings
 * state, locks, badges and subscriptions up to date on each showing. Refresh may run repeatedly,
 * so it drops its earlier subscriptions before making them again, and OnCloseStart releases them
 * together with the pending timer. The chosen tier comes from GameData and the weapon from
 * CoopWeapons; comparing their damage colours the tier panel, drives the hint and decides whether
 * EnterGame goes on or opens the challenge. Saved preferences remember whether the intro has
 * played and how many tiers the player has seen.
 */
using FrameWork.Data;
using FrameWork.UI;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The co-op lobby: the chosen tier, the way into a defence, and the ways out to the spell cards, weapons, roles,
/// milestones, the season's board and the gift shop. The equipment opens after one finished defence, the cards
/// after two and the season's board after three.
/// </summary>
public sealed class GVEmainUI : UIViewBase
{
    /// <summary>
    /// Holds 0 until the intro has been started once. PlayFirstAni writes 1, and OnHide reads it
    /// too.
    /// </summary>
    private const string FirstEnterKey = ConstKey.PlayerPrefs_FirstEnterGVE;
    private const float ContinueDelay = 5;
    private const int AdDiamonds = 10;
    private const int CardsAfter = 2;
    private const int EquipmentAfter = 1;
    /// <summary>
    /// Both prefixes are completed with the tier's icon value, so each icon needs a picture under
    /// either name.
    /// </summary>
    private const string TierPictures = "UI/NanDu/SM_NanDu_";
    private const string TierWashes = "UI/NanDu/SM_NanDu_Q";
    private static readonly Vector2 GuidedDifPos = new(1920, 341.18f);
    private static readonly Vector2 DifPos = new(1920, 89);

    public UIBtnBase magicka_btn = null!;
    public SceneObject magicka_lock = null!;
    public UIBtnBase weapon_btn = null!;
    public UIBtnBase Dif_btn = null!;
    public SceneObject Dif_tishi = null!;
    public UIBtnBase EnterGame_btn = null!;
    public UIBtnBase JumpEnquip_btn = null!;
    public SceneObject Equipment_lock = null!;
    public UIBtnBase JumpActivity_btn = null!;
    public UIBtnBase JumpRankAward_btn = null!;
    public UIBtnBase SotreButton = null!;
    public SceneObject FirstEnterAni = null!;
    public UIBtnBase FirstEnterAni_ContinueBtn = null!;
    public UIBtnBase AdsButton = null!;
    public SceneObject MagickaRedPoint = null!;
    public SceneObject RoleRedPoint = null!;
    public SceneObject FreePuchaseRedPoint = null!;
    public HolidayUIItem holidayUIItem = null!;
    public TextLabel Dif_text = null!;
    public Image DifIcon = null!;

    /// <summary>The tier's wash behind its panel, the damage it asks and the current weapon's.</summary>
    public Image DifBG = null!;
    public TextLabel Dif_need = null!,
        weaponDamage = null!;

    /// <summary>The tier's panel, which the figure behind the lobby stands clear of.</summary>
    public UIRect tier = null!;

    /// <summary>
    /// Emptied and filled again by each Refresh, so handlers never stack up when the lobby is shown
    /// twice without closing.
    /// </summary>
    private readonly Listeners _listeners = new();
    /// <summary>
    /// The pending call that reveals the intro's continue button; null when the intro was not
    /// started since the last close.
    /// </summary>
    private IDisposable? _continue;

    private static List<MagickaDifData> Tiers => Table<MagickaDifData>().tableList;

    public override void OnChildStart()
    {
        base.OnChildStart();
        magicka_btn.AddListener(EnterMagicka);
        weapon_btn.AddListener(EnterWeapon);
        Dif_btn.AddListener(SelectDif);
        EnterGame_btn.AddListener(EnterGame);
        JumpEnquip_btn.AddListener(JumpEquipment);
        JumpActivity_btn.AddListener(JumpActivity);
        JumpRankAward_btn.AddListener(JumpRankAward);
        FirstEnterAni_ContinueBtn.AddListener(DisableAni);
        SotreButton.AddListener(BtnPackagesClick);
        AdsButton.AddListener(OnClickAdsButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        _listeners.Dispose();
        var profile = Profile;
        PlayFirstAni();
        // Below the threshold this button is hidden altogether, whereas the cards and the
        // equipment stay in view under a lock.
        JumpRankAward_btn.Owner.SetActive(profile.gveEndTotalCount >= GVELeaderSystem.BattlesBeforeSeasonReward);
        FreePuchaseRedPoint.SetActive(SpeacialSystem.Instance.HaveFreePurchase());
        _listeners.OnAdSlotRefreshed(RewardAdsType.GVEUIButton, RefreshAdsButton);
        // The subscription reports only later changes of the ad slot, so the present state is read
        // once here.
        RefreshAdsButton();
        RefreshRedPoint();
        RefreshDifPos(false);
        GVEServer.Instance.StartRun();
        GVEActivitySystem.Instance.StartRun();
        RefreshDifUI();
        FrameFigure();
        // Removing before adding keeps a single subscription however often Refresh runs; removing
        // a handler that is not there does nothing.
        Screen.Resized -= FrameFigure;
        Screen.Resized += FrameFigure;
        magicka_lock.SetActive(profile.gveEndTotalCount < CardsAfter);
        // The click follows the profile's own unlock flag, while the lock picture above follows
        // the count of finished defences.
        magicka_btn.IsInteractable = profile.gveMagickaUnlock;
        Equipment_lock.SetActive(profile.gveEndTotalCount < EquipmentAfter);
        JumpEnquip_btn.IsInteractable = profile.gveEndTotalCount >= EquipmentAfter;
        // The events below tell only of later starts and ends, so a holiday that is already
        // running has to be picked up here.
        CheckHoliday();
        _listeners.On<string>(ConstKey.Event_HolidayStart, StartHoliday);
        _listeners.On<string>(ConstKey.Event_HolidayEnd, EndHoliday);
        _listeners.On(ConstKey.Event_RefreshDifUI, RefreshDifUI);
    }

    public override void OnHide()
    {
        // The key is 0 only until the first Refresh has passed through PlayFirstAni; a hide before
        // that leaves the base class's handling out.
        if (Preferences.GetInt(FirstEnterKey) != 0)
            base.OnHide();
    }

    public override void OnPhysicalBack() => Windows.Back();

    protected override void Destroyed()
    {
        base.Destroyed();
        // Screen.Resized belongs to the type and outlives this window, so a handler left on it
        // would keep the window alive and go on calling it. Repeating the removal after
        // OnCloseStart is harmless.
        Screen.Resized -= FrameFigure;
    }

    // Only while the lobby is the window shown over the stage: another that shows the figure frames him its own way.
    private void FrameFigure()
    {
        if (Windows.GetCurrentBGWin() != WinName.GVEmainUI || Screen.Width <= 0)
            return;
        // The panel's right edge as a share of the width, such as 768 / 1920 = 0.4; the guard
        // above keeps the divisor positive. On a 16:9 screen Pose then puts the figure at 0.4 +
        // 0.02 + 0.12 = 0.54 of the width, by moving the camera about 0.18 to the left.
        var edge = tier.ScreenRect.Max.X / Screen.Width;
        Windows.commpont.Set3dCamera(LobbyFigureFraming.Pose(edge, Screen.Aspect));
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Screen.Resized -= FrameFigure;
        _listeners.Dispose();
        // Without this the timer could still fire and show the continue button of a closed lobby.
        _continue?.Dispose();
        _continue = null;
        Bar.Close(true);
    }

    /// <summary>Lifts the tier button where a guide points at it.</summary>
    public void RefreshDifPos(bool guide)
    {
        Dif_btn.Owner.Rect().AnchoredPosition = guide ? GuidedDifPos : DifPos;
        GameDebug.Log("RefreshDifPos", guide);
    }

    /// <summary>The chosen tier's picture and name, and the hint that the tier list has news or the weapon falls short.</summary>
    public void RefreshDifUI()
    {
        // The number of tiers there were when the list was last opened, 0 if it never was. A table
        // that has grown since then brings the hint back.
        var seen = Preferences.GetInt(ConstKey.GVEDifCount, 0);
        Dif_tishi.SetActive(!CanEnterGame(null) || !Profile.NotShowGVEModeTip || seen < Tiers.Count);
        // With no tier chosen the hint above is still updated, but the panel keeps what it last
        // showed.
        if (GameData.Instance.CurrentSelectGVEDifData is not { } tier)
            return;
        // A picture that is not found leaves the sprite as it was rather than clearing it.
        if (Assets.Find<Sprite>(TierPictures + tier.icon) is { } picture)
            DifIcon.Sprite = picture;
        if (Assets.Find<Sprite>(TierWashes + tier.icon) is { } wash)
            DifBG.Sprite = wash;
        Dif_text.Text = Text(tier.name);
        var damage = CoopWeapons.Fighting.GetDamage();
        Dif_need.Text = tier.damage.ToString(Util.Culture);
        Dif_need.Color = Palette.Get(damage >= tier.damage ? "green" : "red");
        // The cast drops any fraction, while the colour is decided on the full value: a damage of
        // 99.6 against a tier of 100 would read 99, in red.
        weaponDamage.Text = Text("coop.lobby.weapon", Text(CoopWeapons.Fighting.name), (int)damage);
    }

    /// <summary>Whether the current weapon reaches the tier's damage; the chosen tier's without one.</summary>
    public bool CanEnterGame(MagickaDifData? data) =>
        (data ?? GameData.Instance.CurrentSelectGVEDifData) is not { } tier
        || CoopWeapons.Fighting.GetDamage() >= tier.damage;

    private void PlayFirstAni()
    {
        if (Preferences.GetInt(FirstEnterKey) == 0)
        {
            // The guide's interface and the top bar stay away during the intro, and DisableAni
            // brings both back when the player continues.
            GuideSystem.Instance.uiController.Owner.SetActive(false);
            FirstEnterAni_ContinueBtn.Owner.SetActive(false);
            FirstEnterAni.SetActive(true);
            _continue?.Dispose();
            _continue = Schedule.After(ContinueDelay, ShowContinue);
            // Written as the intro starts, not as it ends, so an intro that is broken off does not
            // play again.
            Preferences.SetInt(FirstEnterKey, 1);
            return;
        }
        OpenTopBar();
        FirstEnterAni.SetActive(false);
    }

    private void ShowContinue() => FirstEnterAni_ContinueBtn.Owner.SetActive(true);

    private void DisableAni()
    {
        FirstEnterAni.SetActive(false);
        GuideSystem.Instance.uiController.Owner.SetActive(true);
        OpenTopBar();
    }

    private static void OpenTopBar() => Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);

    private void RefreshAdsButton() =>
        AdsButton.Owner.SetActive(UIAdsController.Instance.CanPlay(RewardAdsType.GVEUIButton));

    private void OnClickAdsButton() => WatchAd(RewardAdsType.GVEUIButton, "demonwar_interface", PlayAdsCallBack);

    private static void PlayAdsCallBack()
    {
        // The profile is credited here; the reward tip gets the same constant so that the shown
        // and the earned amounts agree.
        Profile.diamond.Earn(AdDiamonds);
        RewardTipController.AddReward(new(RewardTipController.RewardType.Diamond, AdDiamonds));
        RewardTipController.ShowRewardTip();
    }

    private void RefreshRedPoint()
    {
        var profile = Profile;
        // The count is tested first, so no badge appears while the cards still carry their lock;
        // after that, any one of the three reasons is enough.
        MagickaRedPoint.SetActive(
            profile.gveEndTotalCount >= CardsAfter
                && (
                    Preferences.GetInt(ConstKey.Event_GVE_TimeLimitMagickaEnd) == 1
                    || profile.CanGetMagickaFree()
                    || CultivateSystem.Instance.magickaSystem.CheckPoint()
                )
        );
        RoleRedPoint.SetActive(CultivateSystem.Instance.equipmentSystem.CheckEquipmentRedPointGVE());
    }

    private void SelectDif()
    {
        // Read before the flag is set below, because the window is told whether this is the
        // player's first visit.
        var first = !Profile.NotShowGVEModeTip;
        if (first)
            Profile.SetNotShowGVEModeTip(true);
        // Testing for a difference, not for growth, also lowers the stored count when the table
        // shrinks: with 8 stored and 6 tiers left it becomes 6, so a seventh tier counts as news
        // again.
        if (Preferences.GetInt(ConstKey.GVEDifCount, 0) != Tiers.Count)
            Preferences.SetInt(ConstKey.GVEDifCount, Tiers.Count);
        Windows.OpenWin(WinName.GVEDifSelectPopWin, OpenFlag.CheckRepeat, first);
    }

    private void EnterGame()
    {
        // The weapon is checked before the energy, so a player short of both sees the challenge
        // first. Nothing is spent here; the energy is only compared.
        if (!CheckPlayerWeapon())
            return;
        if (Profile.gveEnergyValue.energyValue < 1)
        {
            Windows.PopupWin(WinName.EnergyUI, OpenFlag.Ignore);
            return;
        }
        PopWinCtrl.Instance.PopWinImmediately(WinName.GVEEnterGamePopWin);
    }

    /// <summary>False, with the challenge open, while the current weapon falls short of the chosen tier.</summary>
    private bool CheckPlayerWeapon()
    {
        if (GameData.Instance.CurrentSelectGVEDifData is not { } need || CanEnterGame(need))
            return true;
        // The first entry tells the challenge what can help. For a need of 100 and a current
        // weapon at 80: a strongest owned weapon of 120 gives [best, need]; one of 90, with the
        // current weapon able to reach 110, gives [true, need]; if it can reach only 95, [need]
        // goes alone.
        object[] offer =
            CoopWeapons.StrongestOwned is { } best && best.weaponData.damage >= need.damage ? [best, need]
            : CoopWeapons.Fighting.weaponData.max_damage >= need.damage ? [true, need]
            : [need];
        PopWinCtrl.Instance.PopWinImmediately(WinName.GVEChallengePopUI, offer);
        return false;
    }

    private static void EnterMagicka() => Windows.OpenWin(WinName.GVEMagickaUI, OpenFlag.Ignore);

    private static void EnterWeapon() => CoopWeapons.OpenArsenal();

    private static void JumpEquipment() =>
        Windows.OpenWin(WinName.BuyEquipmentsTypeUI, OpenFlag.Ignore, 1, RoleType.GVE);

    private static void JumpActivity() => Windows.OpenWin(WinName.GVEActivityDetailUI, OpenFlag.Ignore);

    private static void JumpRankAward() => Windows.OpenWin(WinName.GVESeasonAwardUI, OpenFlag.Ignore);

    private static void BtnPackagesClick() => Windows.OpenWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Special);

    private void CheckHoliday()
    {
        // Halloween_2022 is treated as no holiday, even while it runs. Otherwise the first running
        // day, with "end" appended, names what the item shows.
        var holidays = HolidaySystem.Instance;
        if (!holidays.isHoliday || holidays.IsInHoloday(HolidayType.Halloween_2022))
            holidayUIItem.EndHoliday("");
        else
            StartHoliday(holidays.runingDay.FirstOrDefault() + "end");
    }

    private void StartHoliday(string name) => holidayUIItem.StartHoliday(name, false);

    private void EndHoliday(string name) => holidayUIItem.EndHoliday(name);
}
