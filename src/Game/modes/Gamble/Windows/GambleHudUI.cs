/*
 * Shows the run's figures and plays each prize as it is won, while GambleSystem owns the numbers.
 * Refresh draws the whole screen from the run and starts listening; from then on events from the
 * run and its battle drive the handlers until OnCloseStart stops them. A prize event reaches
 * RefReward, which resets the effect objects and starts ShowingReward, the routine that flies the
 * pictures, steps the counter and moves the ring strip. The winnings are already updated when that
 * event comes, so handlers work out the old figure by subtracting.
 */
using FrameWork.Battle;
using static FrameWork.GambleSystem;

namespace FrameWork;

/// <summary>
/// The gallery's battle screen: the run's winnings, the strip of rings, the next prize ring, the automatic fire
/// switch and the way out with the prize.
/// </summary>
public sealed class GambleHudUI : UIViewBase
{
    /// <summary>
    /// Both the length of the flight tweens and the wait after them, so that the pictures are
    /// hidden just as they land.
    /// </summary>
    private const float FlightSeconds = 0.5f;
    /// <summary>
    /// The local position a weapon picture starts from; it is put back here after a flight.
    /// </summary>
    private static readonly Vector3 WeaponShowHome = new(0, 141, 0);

    public UIBtnBase CancelButton = null!,
        costTips = null!,
        automaticBtn = null!,
        stopAutomaticBtn = null!;
    public TextFlash goldNum = null!,
        diamNum = null!,
        pvpNum = null!,
        weaponNum = null!,
        costDiamondText = null!;
    public ScrollContent_GambleItem ScrollContent = null!;
    public TextLabel superRewardText = null!,
        superRewardTextNum = null!;
    /// <summary>
    /// The automatic fire pair shows the present state: automaticObj is up while the gun fires by
    /// itself, stopAutomaticObj while it does not.
    /// </summary>
    public SceneObject superRewardNumObj = null!,
        costTipsObj = null!,
        effectObj = null!,
        OcclusionObj = null!,
        OcclusionDieObj = null!,
        automaticObj = null!,
        stopAutomaticObj = null!,
        weaponEffect = null!;
    public Transform goldEffectPos = null!,
        diamondEffectPos = null!,
        pvpGoldEffectPos = null!,
        weaponEffectPos = null!;
    public Image goldImage = null!,
        diamonImage = null!,
        pvpGoldImage = null!;
    public Transform rewardgold = null!,
        rewarddiamond = null!,
        rewardpvpgold = null!,
        rewardweapon = null!;
    public TextLabel weaponName = null!,
        weaponAre = null!;
    public Image weaponEffectIcon = null!;

    /// <summary>
    /// Covers the aim between rounds, when no shot counts, so that the mouse is let go and the screen's buttons take its
    /// clicks: the way out is wanted most just after a board has shown its prize.
    /// </summary>
    public SceneObject? roundPause;

    /// <summary>The note that rises over a won weapon already owned, which is paid in gold instead.</summary>
    public SceneObject? weaponTextTips;

    private static readonly Vector3 NoteHome = new(14, 300, 0),
        NoteTop = new(14, 900, 0);
    /// <summary>
    /// The running rise of the note, held so that a new one or the closing of the window can stop
    /// it.
    /// </summary>
    private Routine? noteRise;

    public bool isShowTips { get; private set; }

    /// <summary>Whether the window listens to the run; it does while shown, however often it is shown.</summary>
    public bool isListening { get; private set; }

    /// <summary>
    /// The running prize show. It is started on GamePlay, not on this window, so OnCloseStart has
    /// to stop it by hand.
    /// </summary>
    private Routine? rewardShow;

    private static GambleSystem Gamble => GambleSystem.Instance;
    private static GambleBattleFireCtrl? FireCtrl => BattleController.Instance.GetCtrl<GambleBattleFireCtrl>();

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnCancelButtonClick);
        costTips.AddListener(OnCostTipsClick);
        automaticBtn.AddListener(OnClickAutomaticBtn);
        stopAutomaticBtn.AddListener(OnClickStopAutomaticBtn);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Bound at each showing: a view that is kept after closing must hear the next run too.
        Listen(true);
        OcclusionObj.SetActive(false);
        OcclusionDieObj.SetActive(false);
        // The event tells only of changes, so the present state is read once here.
        OnRoundState(BattleGambleController.Mode.battleGambleState);
        var won = Gamble.currentReward;
        // The old and new values are the same in these calls, because opening the screen is not a
        // gain.
        RefreshGoldText(won.gold, won.gold);
        RefreshDiamondText(won.diamond, won.diamond);
        RefreshPVPText(won.pvpGold, won.pvpGold);
        var weapons = won.weaponIds?.Count ?? 0;
        RefreshWeaponText(weapons, weapons);
        ScrollContent.SetContent(Gamble.currentRingNum);
        RefSuperRewardText();
        costDiamondText.SetValue(2 * Gamble.costDiamond, 2 * Gamble.costDiamond);
        costTipsObj.SetActive(isShowTips = false);
        automaticObj.SetActive(false);
        stopAutomaticObj.SetActive(true);
        weaponEffect.SetActive(false);
        effectObj.SetActive(false);
        weaponTextTips?.SetActive(false);
        // The flag is saved with the run, so a game closed at the revive question comes back to
        // it.
        if (Gamble.isOpenDieUI)
            UIController.Instance.PopupWin(WinName.GambleDieUI, OpenFlag.Ignore);
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        Listen(false);
        rewardShow?.Stop();
        noteRise?.Stop();
    }

    public override void OnPhysicalBack() => OnCancelButtonClick();

    public void OnCancelButtonClick()
    {
        // Automatic fire is switched off as the prize window opens, so the gun does not go on
        // shooting behind it.
        UIController.Instance.PopupWin(WinName.GambleReceivePrizeOutUI, OpenFlag.Ignore);
        OnClickAutomaticBtn();
    }

    /// <summary>
    /// Stops automatic fire, although the name suggests starting it: its button is the one seen
    /// while the gun fires by itself. A losing hit calls it too, through
    /// Event_Gamble_DieStopAutomatic.
    /// </summary>
    public void OnClickAutomaticBtn()
    {
        automaticObj.SetActive(false);
        stopAutomaticObj.SetActive(true);
        FireCtrl?.SwitchAutoAttack(false);
    }

    /// <summary>
    /// The counterpart: pressed while automatic fire is off, it turns it on.
    /// </summary>
    public void OnClickStopAutomaticBtn()
    {
        stopAutomaticObj.SetActive(false);
        automaticObj.SetActive(true);
        FireCtrl?.SwitchAutoAttack(true);
    }

    public void OnCostTipsClick() => costTipsObj.SetActive(isShowTips = !isShowTips);

    /// <summary>Glides the strip of rings to a position, the first ring at 0.</summary>
    public void ScrollMoveTo(int index) => ScrollContent.GlideTo(index + 1);

    public void RefreshGoldText(long from, long to) => goldNum.SetValue(from, to);

    public void RefreshDiamondText(long from, long to) => diamNum.SetValue(from, to);

    public void RefreshPVPText(long from, long to) => pvpNum.SetValue(from, to);

    public void RefreshWeaponText(long from, long to) => weaponNum.SetValue(from, to);

    /// <summary>
    /// Raised with true by a hit on the empty target and with false by a bought revive.
    /// </summary>
    public void GammbleEnd(bool covered) => OcclusionObj.SetActive(covered);

    public void OnRoundState(BattleGambleController.BattleGambleState state) =>
        roundPause?.SetActive(state != BattleGambleController.BattleGambleState.RoundRuning);

    /// <summary>
    /// SaveGambleEndData raises this with true as well, so the cover also comes down when a run
    /// ends with payment.
    /// </summary>
    public void GammbleDieHide(bool covered) => OcclusionDieObj.SetActive(covered);

    /// <summary>
    /// The run's total already includes this cost, so it is taken off to find the old figure. With
    /// 50 spent before and a revive at 100, the total is 150 and the display goes from 100 to 300.
    /// </summary>
    public void RefCostInfo(long cost) =>
        costDiamondText.SetValue(2 * (Gamble.costDiamond - cost), 2 * Gamble.costDiamond);

    public void RefReward(RewardItem item, int replacedWeapon)
    {
        // Clears what an interrupted show left behind, such as a weapon halfway through its
        // flight, before the next one starts.
        InitEffect();
        if (item.rewardType == RewardType.Empty)
            return;
        rewardShow?.Stop();
        rewardShow = GamePlay.Instance.StartRoutine(ShowingReward(item, replacedWeapon));
    }

    /// <summary>"Next prize at ring N", or that this ring is a prize ring.</summary>
    public void RefSuperRewardText()
    {
        var ring = Gamble.currentRingNum;
        if (IsPrizeRing(ring))
        {
            superRewardText.Text = Menus.Text("target21");
            superRewardNumObj.SetActive(false);
            return;
        }
        superRewardText.Text = Menus.Text("target20");
        superRewardNumObj.SetActive(true);
        superRewardTextNum.Text = NextPrizeRing(ring).ToString(Util.Culture);
    }

    /// <summary>
    /// The next prize ring after one that is not itself a prize ring, which RefSuperRewardText
    /// checks first. The bounds are strict, so 24 gives 25 and 50 gives 75. They must stay in step
    /// with IsPrizeRing and LastRing.
    /// </summary>
    public static int NextPrizeRing(int ring) =>
        ring switch
        {
            < 25 => 25,
            < 50 => 50,
            < 75 => 75,
            <= 99 => 100,
            _ => ring,
        };

    /// <summary>
    /// Does nothing when already in the wanted state, so a second Refresh while shown does not
    /// register the handlers twice. The type arguments have to match what the events are dispatched
    /// with.
    /// </summary>
    private void Listen(bool on)
    {
        if (on == isListening)
            return;
        isListening = on;
        HudEvents.Set(on, ConstKey.Event_Gamble_DieStopAutomatic, OnClickAutomaticBtn);
        HudEvents.Set<bool>(on, ConstKey.Event_Gamble_GambleEnd, GammbleEnd);
        HudEvents.Set<bool>(on, ConstKey.Event_Gamble_GambleDieHide, GammbleDieHide);
        HudEvents.Set<RewardItem, int>(on, ConstKey.Event_Gamble_RefHudReward, RefReward);
        HudEvents.Set<long>(on, ConstKey.Event_Gamble_RefCostDamond, RefCostInfo);
        HudEvents.Set<BattleGambleController.BattleGambleState>(
            on,
            ConstKey.Event_Gamble_BattleStateChanged,
            OnRoundState
        );
    }

    private void InitEffect()
    {
        weaponEffect.SetActive(false);
        weaponEffect.Transform.LocalPosition = WeaponShowHome;
        weaponEffect.Transform.LocalScale = Vector3.One;
        // At zero scale the pictures stay unseen, though their parent is switched on, until
        // ShowingReward spreads them.
        foreach (var child in effectObj.Transform.Children)
        {
            child.LocalScale = Vector3.Zero;
            child.LocalPosition = Vector3.Zero;
        }
        effectObj.SetActive(true);
    }

    /// <summary>
    /// Plays one prize from picture to counter. For a currency the waits come to 1.5 seconds (0.1 +
    /// 0.3 + 0.2 + 0.5 and 0.4 for the pulse), as long as GambleSystem holds back the next hit
    /// after sending the event; a change to one should be weighed against the other.
    /// </summary>
    private IEnumerator ShowingReward(RewardItem item, int replacedWeapon)
    {
        // AddReward returns 0 unless the weapon was already owned. In that case it has also turned
        // the item into coins, so after this glimpse of the weapon the coin flight below follows.
        if (replacedWeapon > 0)
        {
            FillWeaponShow(replacedWeapon);
            yield return Wait.Seconds(0.2f);
            weaponEffect.SetActive(true);
            yield return Wait.Seconds(0.5f);
            ShowWeaponTips();
            weaponEffect.SetActive(false);
        }

        var won = Gamble.currentReward;
        if (item.rewardType == RewardType.Weapon)
        {
            FillWeaponShow(item.weaponId);
            yield return Wait.Seconds(0.2f);
            weaponEffect.SetActive(true);
            yield return Wait.Seconds(0.5f);
            weaponEffect.Transform.TweenMove(weaponEffectPos.Position, FlightSeconds);
            weaponEffect.Transform.TweenScale(0, FlightSeconds);
            yield return Wait.Seconds(FlightSeconds);
            weaponEffect.SetActive(false);
            weaponEffect.Transform.LocalPosition = WeaponShowHome;
            weaponEffect.Transform.LocalScale = Vector3.One;
            yield return Wait.Seconds(0.5f);
            var count = won.weaponIds?.Count ?? 0;
            // The weapon is already in the list, so a third one steps the counter from 2 to 3.
            weaponNum.SetValue(count - 1, count);
            yield return Pulse(rewardweapon);
            // The ring number moved on with the hit, and ScrollMoveTo counts from 0: after a hit
            // on ring 4 the number is 5, so 4 is passed and the strip glides to 5.
            ScrollMoveTo(Gamble.currentRingNum - 1);
            RefSuperRewardText();
            yield break;
        }

        // The last arm serves coins: weapons have left the routine by now, and RefReward turns the
        // empty prize away.
        var (picture, destination, counter, icon, total) = item.rewardType switch
        {
            RewardType.Diamond => (diamonImage, diamondEffectPos, diamNum, rewarddiamond, won.diamond),
            RewardType.PVPGold => (pvpGoldImage, pvpGoldEffectPos, pvpNum, rewardpvpgold, won.pvpGold),
            _ => (goldImage, goldEffectPos, goldNum, rewardgold, won.gold),
        };
        AudioManager.Instance.PlayUi(nameof(AudioName.GambleReward));
        foreach (var child in effectObj.Transform.Children)
            if (child.Owner.Get<Image>() is { } image)
                image.Sprite = picture.Sprite;
        yield return Wait.Seconds(0.1f);
        var index = 0;
        foreach (var child in effectObj.Transform.Children)
        {
            // A random distance and a random sign scatter the pictures up to 200 units either way
            // on both axes.
            var a = Rng.Range(0, 200) * (Rng.Value > 0.5f ? 1 : -1);
            var b = Rng.Range(0, 200) * (Rng.Value > 0.5f ? 1 : -1);
            child.LocalPosition = new Vector3(a, b, 0);
            // Every third picture, beginning with the first, grows to 1.5 and the others to 0.8,
            // which makes the burst uneven; the next step brings them all to 1.2.
            child.TweenScale(index++ % 3 == 0 ? 1.5f : 0.8f, 0.3f);
        }
        yield return Wait.Seconds(0.3f);
        foreach (var child in effectObj.Transform.Children)
            child.TweenScale(1.2f, 0.2f);
        yield return Wait.Seconds(0.2f);
        foreach (var child in effectObj.Transform.Children)
        {
            child.TweenMove(destination.Position, FlightSeconds).WithEase(Ease.OutQuad);
            child.TweenScale(0.2f, FlightSeconds);
        }
        yield return Wait.Seconds(FlightSeconds);
        effectObj.SetActive(false);
        ScrollMoveTo(Gamble.currentRingNum - 1);
        // The total includes this prize: 120 coins that bring the gold to 500 count up from 380.
        // For an owned weapon the count is the gold paid in its place.
        counter.SetValue(total - item.count, total);
        yield return Pulse(icon);
        RefSuperRewardText();
    }

    /// <summary>Raises the note that a weapon already owned was paid in gold.</summary>
    public void ShowWeaponTips()
    {
        if (weaponTextTips is not { } note)
            return;
        // Two rises at once would pull the same note about, and the earlier would hide it too
        // soon.
        noteRise?.Stop();
        noteRise = GamePlay.Instance.StartRoutine(Rising(note));
    }

    private static IEnumerator Rising(SceneObject note)
    {
        // Stopping the routine need not stop a tween it began, so a leftover move is dropped
        // before the note is put back at its start.
        note.Transform.KillTweens();
        note.Transform.LocalPosition = NoteHome;
        note.SetActive(true);
        yield return Wait.Seconds(1);
        note.Transform.TweenLocalMove(NoteTop, 2);
        yield return Wait.Seconds(2);
        note.SetActive(false);
        note.Transform.LocalPosition = NoteHome;
    }

    /// <summary>
    /// Two beats of 0.2 seconds, ending at scale 1. Callers yield on it, so what follows waits for
    /// the icon to settle.
    /// </summary>
    private static IEnumerator Pulse(Transform icon)
    {
        for (var i = 0; i < 2; i++)
        {
            icon.TweenScale(1.2f, 0.1f);
            yield return Wait.Seconds(0.1f);
            icon.TweenScale(1, 0.1f);
            yield return Wait.Seconds(0.1f);
        }
    }

    private void FillWeaponShow(int weaponId)
    {
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(weaponId);
        weaponName.Text = weapon?.Title ?? "";
        // Without a picture the icon keeps its last sprite, while an unknown weapon gives an empty
        // name.
        if (GambleTarget.PictureOf(weapon) is { } picture)
            weaponEffectIcon.Sprite = picture;
        weaponAre.Text = Menus.Text("Equip020", weapon?.showchapter ?? "");
    }
}
