/*
 * Drives the weapon upgrade window from opening to closing. Refresh settles which weapon is shown,
 * builds its part buttons, subscribes to Weapons and then selects a part; from there the selection
 * and update callbacks redraw the stats, price panel and button row. A level gained on the shown
 * part plays its effects and runs FittingPart, which moves on to the next recommended part while
 * the mission's needs are unmet. The chosen part, the recommendation and the limitation flag live
 * in Weapons, outside the window, so closing has to reset the flag and unsubscribe.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Upgrades a weapon part by part. Arguments, all optional: whether to offer starting the mission once the weapon is
/// good enough, whether unmet needs are only advice, and the weapon.
/// </summary>
public sealed partial class LevelUpUI : UIViewBase
{
    private const float FirstPartMiddle = 175,
        PartPitch = 317,
        ScrollSeconds = 0.1f,
        EffectSeconds = 1.5f;
    /// <summary>
    /// Indexes 0 to 2 leave the row at its start, as does the -1 that FindIndex gives when no
    /// button matches.
    /// </summary>
    private const int LastUnscrolledPart = 2;

    public TextLabel weaponName = null!,
        weaponTypeText = null!,
        areaText = null!,
        partLevel = null!;
    public UIRect WeaponPartButtonsContent = null!;
    public SceneObject levelupEffect = null!,
        levelTips = null!,
        silencerTips = null!;
    public TweenPlayer shakeAni = null!;

    private bool isYellow;
    private WeaponPartInfo? currentLevel;
    /// <summary>
    /// The pending timer that hides levelupEffect.
    /// </summary>
    private IDisposable? disposable1;

    public WeaponInfo weaponLevelup { get; private set; } = null!;
    public List<LevelUpWeaponPartSelecter> WeaponPartSelecterArray { get; } = [];

    /// <summary>
    /// Read live from the weapon, so it follows each selection; it needs weaponLevelup set and a
    /// part already chosen on it.
    /// </summary>
    private WeaponPartInfo ShownPart => weaponLevelup.currentShowWeaponPart!;
    private static PlayMode Mode => ChapterController.Instance.currentChapter.currentMode;
    private static bool MeetsMission => Mode.CanEnterGame().tip == ModeEnterTip.Yes;

    public override void OnChildStart()
    {
        base.OnChildStart();
        BindPurchasePanel();
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Weapons.limitation = false;
        // Comes before everything that reads weaponLevelup, which this sets.
        ReadArguments(args);
        ResetPurchasePanel();
        InitPartButtons();
        // Refresh can run again without a close between, so old handlers are dropped first;
        // otherwise each event would be handled twice.
        StopListening();
        Listen();
        EventCenter.Dispatch(ConstKey.Event_WeaponPartCheck, weaponLevelup);

        WeaponPartSelecterArray.ForEach(button => button.RefreshName(weaponLevelup));
        (weaponName.Text, weaponTypeText.Text, areaText.Text) = (
            weaponLevelup.Title,
            weaponLevelup.TypeTitle,
            weaponLevelup.ChapterTitle
        );
        RefreshPart();
        // Works out the recommended part that SelectRecommendedPart then reads, so it has to come
        // first.
        RefreshRecommondShow();
        // The part first, so that the first frame shows its view settled rather than a visit from the last part's; then
        // the model, once the heading's words are in, which the weapon keeps out of.
        SelectRecommendedPart();
        PresentModel();
        RefreshCollectMarks();
        Bar.Open(true, TopMenuRetureState.Return, TopMenuInfoButtonState.All);
        // A part ready to be collected takes precedence over the recommended one, which is why
        // this selection comes last.
        if (Weapons.GetWeaponPartInfoCanCollect(weaponLevelup) is { } finished)
            Weapons.SelectWeaponPart(finished.partID);
    }

    public override void OnPhysicalBack() => Windows.Back();

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Weapons.limitation = false;
        Bar.Close(true);
        levelupEffect.SetActive(false);
        Array.ForEach(Bars, bar => bar.HideEffect());
        GamePlay.Instance.guideLevelUpPop = false;
        UICommpont.Instance.guideUIController.uiGuideRoot.Owner.SetActive(false);
        SlideModelOut();
    }

    /// <summary>
    /// Handlers stay registered through the closing and are removed only here; left in place,
    /// Weapons and EventCenter would go on calling a closed window.
    /// </summary>
    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Weapons.IsPopGuide1015 = true;
        StopListening();
        PutModelAway();
        // The window is often opened again for the same weapon.
        if (Graphics.Device is not null)
            PrepareModelAhead(weaponLevelup);
    }

    public void SwitchSelectState(Button button, bool isSelected) =>
        button.Transform.Find("Selected")?.Owner.SetActive(isSelected);

    /// <summary>
    /// Arguments are matched by position and type. The first counts only when a second follows it,
    /// so [true] alone turns the mission button off, while [true, false, weapon] turns it on, sets
    /// isYellow to false and selects that weapon. Without a weapon, the one already current in
    /// Weapons is used.
    /// </summary>
    private void ReadArguments(object?[] args)
    {
        GuideSystem.Instance.isShowEnterPveBtn = args is [true, _, ..];
        if (args is [_, bool yellow, ..])
            isYellow = yellow;
        if (args is [_, _, WeaponInfo weapon, ..])
            Weapons.SelectWeapon(weapon);
        weaponLevelup = Weapons.currShowWeapon;
    }

    private void Listen()
    {
        EventCenter.Register(ConstKey.Event_WeaponBuyBack, BuyBackRef);
        EventCenter.Register(ConstKey.Event_VIPChange, RefreshBuyBtnInfo);
        Weapons.onSelectWeaponPart += OnSelectWeaponPart;
        Weapons.onUpdateWeaponPart += OnUpdateWeaponPartCallBack;
    }

    private void StopListening()
    {
        EventCenter.Unregister(ConstKey.Event_WeaponBuyBack, BuyBackRef);
        EventCenter.Unregister(ConstKey.Event_VIPChange, RefreshBuyBtnInfo);
        Weapons.onSelectWeaponPart -= OnSelectWeaponPart;
        Weapons.onUpdateWeaponPart -= OnUpdateWeaponPartCallBack;
    }

    /// <summary>
    /// Shows one button for each table row of the weapon's type and hides the rest, handing out
    /// parts in ascending enum order, with Muffler put first for a CompositeArch. Zip also stops at
    /// the last child, so the row needs enough children for the slots. The list keeps the
    /// children's order, which MoveToCurrentSelectPart relies on to turn an index into a position.
    /// </summary>
    private void InitPartButtons()
    {
        var slots = Table<WeaponPartTypeData>().WhereList(row => row.weaponType == (int)weaponLevelup.type).Count;
        IEnumerable<WeaponPartName> parts = Enum.GetValues<WeaponPartName>();
        if (weaponLevelup.type == WeaponType.CompositeArch)
            parts = parts.Prepend(WeaponPartName.Muffler);

        WeaponPartSelecterArray.Clear();
        foreach (var child in WeaponPartButtonsContent.Transform.Children)
            child.Owner.SetActive(false);
        foreach (var (child, part) in WeaponPartButtonsContent.Transform.Children.Zip(parts.Take(slots)))
        {
            child.Owner.SetActive(true);
            var button = child.Owner.Require<LevelUpWeaponPartSelecter>();
            button.PartType = part;
            WeaponPartSelecterArray.Add(button);
        }
    }

    /// <summary>
    /// With no recommendation, whether None or 0, the Rest part is selected.
    /// </summary>
    private static void SelectRecommendedPart() =>
        Weapons.SelectWeaponPart(
            Weapons.recommondWeaponPartName is WeaponPartName.None or 0
                ? WeaponPartName.Rest
                : Weapons.recommondWeaponPartName
        );

    private void OnSelectWeaponPart(WeaponPartInfo? previous, WeaponPartInfo part)
    {
        ShowAmmunition();
        RefreshPart();
        SelectedCurrentPartButton();
        MoveCamera(ignoreTime: false);
    }

    private void RefreshPart()
    {
        RefreshLevelUpProps();
        RefreshMissionProps();
        RefreshBuyBtnInfo();
        partLevel.Text = Text("Equip032", ShownPart.level);
    }

    /// <summary>
    /// The silencer has its own tip, shown only above level 1; at level 1 neither tip is visible.
    /// </summary>
    private void SelectedCurrentPartButton()
    {
        var isSilencer = ShownPart.partID == WeaponPartName.Muffler;
        levelTips.SetActive(!isSilencer);
        silencerTips.SetActive(isSilencer && ShownPart.level > 1);
        WeaponPartSelecterArray.ForEach(button => button.SwitchSelectedState(button.PartType == ShownPart.partID));
        MoveToCurrentSelectPart(WeaponPartSelecterArray.FindIndex(button => button.PartType == ShownPart.partID));
    }

    private void MoveToCurrentSelectPart(int index)
    {
        if (weaponLevelup.type == WeaponType.Crossbow)
            return;
        var row = WeaponPartButtonsContent;
        var view = row.Transform.Parent!.Rect().Width;
        // Brings the part's middle to the middle of the view. With a view 1200 wide, part 3 gives
        // 600 - 175 - 951 = -526; in a row 1500 wide the clamp below stops at 1200 - 1500 = -300,
        // so no gap opens after the last button.
        var x = index <= LastUnscrolledPart ? 0 : view * 0.5f - FirstPartMiddle - PartPitch * index;
        // Never right of its start: a row of few parts, narrower than its view, stays where it begins.
        row.TweenAnchoredPosition(
                row.AnchoredPosition with
                {
                    X = Math.Min(0, Math.Max(x, view - row.Width)),
                },
                ScrollSeconds
            )
            .Unscaled();
    }

    /// <summary>
    /// Recomputes the recommendation before marking it. While the button that enters the mission is
    /// showing, no part is marked.
    /// </summary>
    private void RefreshRecommondShow()
    {
        Weapons.RefreshRecommondWeaponPartName(weaponLevelup);
        WeaponPartSelecterArray.ForEach(button =>
            button.SwitchRecommondState(
                !enterPveBtn.Owner.ActiveSelf && button.PartType == Weapons.recommondWeaponPartName
            )
        );
    }

    private void RefreshCollectMarks()
    {
        foreach (var button in WeaponPartSelecterArray)
        {
            button.RefreshWeaponInfo(weaponLevelup);
            button.RefreshCanCollect();
        }
    }

    /// <summary><paramref name="isTimeEnd"/> is true when a timer has only just begun, and false for a new level.</summary>
    private void OnUpdateWeaponPartCallBack(WeaponInfo weapon, WeaponPartInfo part, bool isTimeEnd)
    {
        RefreshCollectMarks();
        // News of a part other than the one on view updates the numbers and the buy panel, but
        // plays no effects and leaves the selection alone.
        if (part.partID != ShownPart.partID)
        {
            RefreshLevelUpProps();
            RefreshMissionProps();
            BuyBackRef();
            return;
        }
        if (!isTimeEnd)
            CelebrateLevel();
        RefreshPart();
        RefreshRecommondShow();
        // On the root, so that closing the window cannot leave purchases blocked.
        GamePlay.Instance.StartRoutine(FittingPart(part));
    }

    private void CelebrateLevel()
    {
        shakeAni.Restart();
        Bar.PlayShake();
        // Switching it off and on again restarts an effect that is still playing from the last
        // level.
        levelupEffect.SetActive(false);
        levelupEffect.SetActive(true);
        // An earlier level's timer would otherwise hide the new effect before its 1.5 seconds are
        // up.
        disposable1?.Dispose();
        disposable1 = Schedule.After(EffectSeconds, () => levelupEffect.SetActive(false));
        // Only bars whose stat has a nonzero gain from currentLevel flash.
        foreach (var (bar, stat) in Bars.Zip(ShownStat.All))
            if (stat.Gain(currentLevel) != 0)
                bar.showUPEffect();
        AudioManager.Instance.PlayUi("peijianshengji");
    }

    /// <summary>
    /// Shows the newly fitted part for a second before moving on.
    /// </summary>
    private IEnumerator FittingPart(WeaponPartInfo part)
    {
        // True when there is no next level or its timer stands at 0. With time still left on the
        // timer, nothing has been fitted yet, so the display and the wait are skipped.
        if (part.level <= WeaponPartInfo.WeaponPartMaxLevel && part.nextLevel is not { remainLevelUpTime: not 0 })
        {
            ShowWeapon3d(part.partID);
            Weapons.limitation = true;
            yield return Wait.RealSeconds(1);
        }
        // Released before the check below, so that purchases are freed even if the window closed
        // during the wait.
        Weapons.limitation = false;
        if (!Owner.IsActive)
            yield break;
        // Once the mission's needs are met, the player stays on the part just upgraded.
        if (!MeetsMission)
            SelectRecommendedPart();
        SelectedCurrentPartButton();
        ShowAmmunition();
    }
}
