/*
 * Runs the bar's counters, level bars, portrait and buttons. Init, reached from AfterGameInit or
 * the first Open, fills them once and subscribes to the events that keep them current afterwards.
 * Each Open redraws what depends on the mode, then leaves the return and info buttons to the
 * callback of SlidingBar's Show. Mode is asked of UI3DManager each time, so the right figure must
 * be in place before Open is called. While _heldGold is set, gold changes do not reach the
 * counter.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The strip across the top of the menus: who the player is, what they own, and the way back.</summary>
public sealed partial class TopMenu : SlidingBar
{
    private const int EnergyGuide = 1002;

    /// <summary>Whether the player has been shown energy yet; until then nothing costs any.</summary>
    public static bool ShowsEnergy => GuideDone(EnergyGuide);

    // Arena gold buys only in the arena, so it stays out of the bar while the arena cannot be entered.
    private static bool ShowsArenaGold => Profile.PlayerUnlockPVPgold && IsBuilt(WinName.PVPmainUI);
    private const int PlayerCardMission = 100103;
    private const string DefaultPortrait = "touxiang_5";

    public TextFlash goldNum = null!,
        pvpNum = null!;
    public TextLabel lvNum = null!,
        pvpLvNum = null!,
        playerName = null!;
    public Image expSli = null!,
        pvpExpSli = null!,
        HeadIcon = null!,
        downarrow = null!;
    public UIBtnBase btnSetting = null!,
        pvpButton = null!,
        coinButton = null!,
        btnAddMoney = null!,
        PlayerInfoBtn = null!;
    public SceneObject FreePuchaseTip = null!,
        CanClickMask = null!,
        PVPContent = null!,
        playerDetails = null!;
    public TweenPlayer shakeAni = null!;

    private bool _isInitialised;

    /// <summary>What the gold counter shows while a summary has yet to count a reward in.</summary>
    private long? _heldGold;

    private static bool IsInShop => Windows.currentUI?.winName == WinName.GiftBagUI;

    /// <summary>The mode whose figure stands behind the menus.</summary>
    private static energyType Mode =>
        UI3DManager.Instance.CheckModelIsPVPplayer() ? energyType.pvp
        : UI3DManager.Instance.CheckModelIsGVEplayer() ? energyType.gve
        : energyType.pve;

    public void Open(bool withAnim, TopMenuRetureState returnState, TopMenuInfoButtonState infoState)
    {
        // Comes first, so that the counters are filled and the listeners in place before anything
        // is redrawn.
        Init();
        ShowChests();
        tili.SetActive(ShowsEnergy);
        PVPContent.SetActive(ShowsArenaGold);
        // Unlocks arena gold the first time the bar opens with the arena no longer locked.
        // PVPContent was already set above, so it is the UnlockPVPGold listener from Init that can
        // still show it during this opening.
        if (!Profile.PlayerUnlockPVPgold && !Profile.PVPLock())
            Profile.SetPlayerUnlockPVPgold();
        ShowMode();
        RefPigRedPoint();
        // With animation the callback runs only after the bar's delay, and a later Open or Close
        // within that time replaces it, so the states of an overtaken call are not applied.
        Show(
            withAnim,
            () =>
            {
                ShowReturn(returnState);
                ShowInfoButton(infoState);
            }
        );
        CheckVIP();
    }

    public override void Close(bool withAnim)
    {
        base.Close(withAnim);
        // Both effects go off at once, without waiting for the bar's delayed hiding.
        PowerEffect.SetActive(false);
        PowerEffect1.SetActive(false);
    }

    public void ShowReturn(bool show) => btnReturn.Owner.SetActive(show);

    public void ShowReturn(TopMenuRetureState state)
    {
        // Home is asked for with Setting, or inferred from None while MainUI is the current
        // window. With None anywhere else, the return button, the settings button and the player
        // card are all hidden.
        var isHome =
            state == TopMenuRetureState.Setting
            || (state == TopMenuRetureState.None && Windows.currentUI?.winName == WinName.MainUI);
        ShowReturn(state == TopMenuRetureState.Return);
        btnSetting.Owner.SetActive(isHome);
        PlayerInfoBtn.Owner.SetActive(isHome || state == TopMenuRetureState.Return);

        // Away from home the left end belongs to the window's title, so the card shrinks to a portrait at the right.
        playerDetails.SetActive(isHome);
        if (isHome)
            PlayerInfoBtn.Transform.SetAsFirstSibling();
        else
            PlayerInfoBtn.Transform.SetAsLastSibling();
    }

    public void ShowInfoButton(TopMenuInfoButtonState state)
    {
        btnAddMoney.Owner.SetActive(false);
        // Energy leaves the other buttons as the previous call set them, apart from the add-money
        // button, which is hidden in each case.
        if (state == TopMenuInfoButtonState.Energy)
            return;
        // This method only switches the energy button off; CheckVIP is what can switch it on
        // again.
        if (state is TopMenuInfoButtonState.Shop or TopMenuInfoButtonState.None)
            btnAddEnergy.IsInteractable = false;
        foreach (var button in (UIBtnBase[])[coinButton, diamondButton, pvpButton, PlayerInfoBtn, ChestBtn])
            button.IsInteractable = state != TopMenuInfoButtonState.None;
        // A counter that offers nothing keeps its coin's own colours and only drops its plus.
        foreach (var counter in (UIBtnBase[])[coinButton, diamondButton, pvpButton])
            counter.Transform.Find("plus")?.Owner.SetActive(state != TopMenuInfoButtonState.None);
        // The pattern takes in both states before && applies, so the shop window must be built for
        // either of them.
        btnShop.Owner.SetActive(
            state is TopMenuInfoButtonState.All or TopMenuInfoButtonState.Shop && IsBuilt(WinName.GiftBagUI)
        );
    }

    public void PlayShake() => shakeAni.Restart();

    public void AfterGameInit() => Init();

    /// <summary>Starts following the profile, for the rest of the game.</summary>
    public void Init()
    {
        // A second run would add each listener again, and one event or click would then be handled
        // twice. The flag is set before the work starts, so a nested call returns here as well.
        if (_isInitialised)
            return;
        _isInitialised = true;
        Follow(Profile.diamond, diamNum);
        // Gold does not go through Follow, because ShowGold must be able to keep changes from the
        // counter while an amount is held.
        goldNum.SetValue(Profile.gold.ownCount, Profile.gold.ownCount);
        Profile.gold.OnOwnCountChanged += ShowGold;
        Follow(Profile.pvpGold, pvpNum);
        Follow(Profile.level, lvNum, "mp5", expSli);
        Follow(Profile.PVPLevel, pvpLvNum, "NR", pvpExpSli);
        BindButtons();
        RefreshHeadImage();
        RefreshPlayerName();
        EventCenter.Register(ConstKey.Event_ChangeHead, RefreshHeadImage);
        EventCenter.Register(ConstKey.Event_ChangeName, RefreshPlayerName);
        // Evaluates ShowsArenaGold again when the event comes, so the counter stays hidden if the
        // arena window is not built.
        EventCenter.Register(ConstKey.UnlockPVPGold, () => PVPContent.SetActive(ShowsArenaGold));
        EventCenter.Register<bool>(ConstKey.Event_CantClickUI, CanClickUI);
        EventCenter.Register<int>(ConstKey.Event_TutorialEnd, ShowEnergyOnceTold);
        // Each of these can change the answer of FreePurchaseRule, which keeps no state and has to
        // be asked again.
        foreach (
            var id in (string[])
                [
                    ConstKey.Event_RefreshFreePurchaseTip,
                    ConstKey.Event_BuySavingPig,
                    ConstKey.Event_BuyGiftSuccess,
                    ConstKey.Event_ADsGiftSuccess,
                ]
        )
            EventCenter.Register(id, RefPigRedPoint);
        FollowEnergy();
        FollowChests();
    }

    /// <summary>
    /// The flag comes from Event_CantClickUI, and true switches the mask on.
    /// </summary>
    public void CanClickUI(bool canclick) => CanClickMask.SetActive(canclick);

    // The guide that tells of energy ends as its words are read, with the bar open beneath them, which says that the
    // bar shows it from now on.
    private void ShowEnergyOnceTold(int guide)
    {
        if (guide == EnergyGuide)
            tili.SetActive(ShowsEnergy);
    }

    /// <summary>Shows the gold as it stood before a reward that is paid already but not yet shown to the player.</summary>
    public void HoldGold(long shown)
    {
        // From here until LetGoldRise, ShowGold ignores changes; a second hold simply replaces the
        // amount.
        _heldGold = shown;
        goldNum.SetValue(shown, shown);
    }

    /// <summary>Counts a held gold counter up to what the player owns.</summary>
    public void LetGoldRise()
    {
        // Does nothing unless an amount is held, so it can be called without a matching HoldGold.
        if (_heldGold is not { } shown)
            return;
        // Ends the hold so that later changes show again. Holding 100 while the player owns 250
        // counts from 100 to 250, which takes in whatever changed during the hold.
        _heldGold = null;
        goldNum.SetValue(shown, Profile.gold.ownCount);
    }

    private void ShowGold(long from, long to)
    {
        if (_heldGold is null)
            goldNum.SetValue(from, to);
    }

    private static void Follow(CurrencyBase currency, TextFlash counter)
    {
        // Equal start and end values show the present amount with nothing to count; later changes
        // bring their own pair.
        counter.SetValue(currency.ownCount, currency.ownCount);
        currency.OnOwnCountChanged += counter.SetValue;
    }

    private static void Follow(LevelTrack track, TextLabel label, string key, Image bar)
    {
        ShowLevel(track.level);
        ShowExperience(track.exp);
        track.OnLevelChanged += ShowLevel;
        track.OnExpChanged += ShowExperience;
        // Only the label holds translated text, so the bar needs no redraw. The level is read when
        // the language changes, not when the listener is added.
        LanguageController.Instance.onLanguageChanged += _ => ShowLevel(track.level);

        void ShowLevel(int level) => label.Text = Text(key, level);
        // The cast avoids whole-number division, so 30 of 120 fills 0.25. A track with no maximum
        // shows a full bar instead of dividing by zero.
        void ShowExperience(int exp) => bar.FillAmount = track.maxExp > 0 ? (float)exp / track.maxExp : 1;
    }

    private void BindButtons()
    {
        btnSetting.AddListener(() => Windows.PopupWin(WinName.SettingWindowUI));
        btnReturn.AddListener(OnBtnReturnClicked);
        btnShop.AddListener(OnClickShopButton);
        btnAddMoney.AddListener(OnBtnAddMoneyClicked);
        coinButton.AddListener(OnClickCoinButton);
        diamondButton.AddListener(OnClickDiamondButton);
        pvpButton.AddListener(OnClickPVPButton);
        btnAddEnergy.AddListener(OnBtnAddEnergyClicked);
        PlayerInfoBtn.AddListener(OnBtnPlayerInfo);
        // These listeners are added once, by Init, so handlers such as this one read Mode or the
        // current window at the time of the click.
        ChestBtn.AddListener(OnClickChestButton);
    }

    private void ShowMode()
    {
        var mode = Mode;
        (TimerText.Color, downarrow.Color) = mode switch
        {
            energyType.pvp => (ArenaColour, ArenaColour),
            energyType.gve => (CoopColour, CoopColour),
            _ => (StoryTimerColour, StoryArrowColour),
        };
        // The pvp and gve modes share the PVP level and its bar; only pve shows the ordinary
        // level.
        var isStory = mode == energyType.pve;
        expSli.Owner.SetActive(isStory);
        lvNum.Owner.SetActive(isStory);
        pvpExpSli.Owner.SetActive(!isStory);
        pvpLvNum.Owner.SetActive(!isStory);
        // Picks the gauge and icon for this mode. The change of 0 redraws them without counting up
        // or playing the gain effect.
        OnAllEnergyChanged(Energy.energyValue, 0, mode);
    }

    private void RefPigRedPoint() => FreePuchaseTip.SetActive(FreePurchaseRule.Holds());

    private void RefreshPlayerName() => playerName.ShowWritten(Profile.nickName);

    /// <summary>
    /// A null or empty HeadImage falls back to the default, giving "UI/Jibie/touxiang_5".
    /// </summary>
    private void RefreshHeadImage() =>
        Util.LoadSprite(
            HeadIcon,
            "UI/Jibie/" + (string.IsNullOrEmpty(Profile.HeadImage) ? DefaultPortrait : Profile.HeadImage)
        );

    private static void OnClickShopButton() => OpenShop(NewGiftType.Special);

    private static void OnBtnAddMoneyClicked()
    {
        // Inside the shop the same button leads back out of it.
        if (IsInShop)
            Windows.Back();
        else
            OnClickShopButton();
    }

    private static void OnClickCoinButton()
    {
        // In the shop the click only switches the tab; elsewhere it offers the conversion popup
        // instead of opening the shop.
        if (!TrySwitchShopTab(NewGiftType.Coins))
            Windows.PopupWin(WinName.GoldCoinConversionWindowUI);
    }

    private static void OnClickDiamondButton()
    {
        TrySwitchShopTab(NewGiftType.Diamonds);
        OpenShop(NewGiftType.Diamonds);
    }

    private static void OnClickPVPButton()
    {
        if (!TrySwitchShopTab(NewGiftType.PVPGolds))
            OpenShop(NewGiftType.PVPGolds);
    }

    private static bool TrySwitchShopTab(NewGiftType tab)
    {
        // False tells the caller that the shop is not the current window and that no event was
        // sent, so it can open something itself.
        if (!IsInShop)
            return false;
        EventCenter.Dispatch(ConstKey.Event_SwitchSelectGiftType, tab);
        return true;
    }

    private static void OnBtnPlayerInfo()
    {
        // Until this mission is complete, a click on the player card does nothing.
        if (!ChapterController.Instance.IsMissionComplete(PlayerCardMission))
            return;
        // With the player window already open, a click on the card closes it again rather than
        // opening a second one.
        if (Windows.currentUI?.winName == WinName.PlayerInfoUI)
        {
            Windows.Back();
            return;
        }
        CultivateSystem.Instance.equipmentSystem.Init();
        Windows.OpenWin(WinName.PlayerInfoUI, OpenFlag.CheckRepeat, false);
    }
}
