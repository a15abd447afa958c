using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Celebrates a new story level, whose rewards the profile has already paid, and may offer more diamonds for an
/// advertisement. It hands over to the next window after the mission once it has closed.
/// </summary>
public sealed class PlayerLevelUpWindowUI : PopupView
{
    public const int AdDiamonds = 10;

    /// <summary>The offer waits this long, so that the player sees what the level gave first.</summary>
    public const float OfferDelay = 4;

    private const int FirstOfferLevel = 5;
    private const int FirstOfferLevelOfWideGroup = 3;

    public UIBtnBase ContinueButton = null!,
        DoubleButton = null!,
        ConfirmButton = null!;
    public TextLabel PreLevelText = null!,
        CurrentLevelText = null!,
        DiamondText = null!;
    public TextFlash diamondText = null!;
    public SceneObject TipObj = null!;

    public int currentLevel { get; private set; }

    private IDisposable? _offerTimer;

    public override void OnChildStart()
    {
        base.OnChildStart();
        ContinueButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(OnPhysicalBack);
        DoubleButton.AddListener(WatchForBonus);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var level = args is [int reached, ..] ? reached : Profile.level.level;
        AudioManager.Instance.PlayUi("jueseshengji");
        AnalyticsSDKManager.AnalyticsLevelUp(level);
        EconomyAnalytics.Send("level_up", ("level_id", "level" + level));
        currentLevel = level;
        CurrentLevelText.Text = level.ToString(Util.Culture);
        PreLevelText.Text = (level - 1).ToString(Util.Culture);
        var reward = Level.GetRoleLevelData(level - 1).reward;
        DiamondText.Text = Util.SpiteDot(reward);
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + reward),
            ("change_type", "gold"),
            ("change_reason", "levelup")
        );
        ShowChoice(offer: false, decided: false);
        _offerTimer?.Dispose();
        _offerTimer = Own(
            Schedule.After(OfferDelay, () => ShowChoice(OffersBonus(level), decided: true), unscaled: true)
        );
    }

    // A battle left or restarted behind the window closes it before the offer is due.
    public override void OnCloseStart()
    {
        base.OnCloseStart();
        _offerTimer?.Dispose();
        _offerTimer = null;
    }

    /// <summary>Closing also lets the piggy bank show what it gathered.</summary>
    public override void OnPhysicalBack()
    {
        CloseSelf();
        EventCenter.Dispatch(ConstKey.Event_PigEffect);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        CompleteMissionTipController.Instance.ShowTip();
        ContinueButton.Owner.SetActive(false);
        TipObj.SetActive(false);
    }

    /// <summary>Only the groups that see advertisements are offered one, and only from a level that depends on the group.</summary>
    public static bool OffersBonus(int level) =>
        HasTag("Tag1", "Tag4") && level >= (HasTag("Tag1_2") ? FirstOfferLevelOfWideGroup : FirstOfferLevel);

    private void WatchForBonus()
    {
        WatchAd(RewardAdsType.LevelUpAds, "LevelUpAds", GrantBonus);
        ShowChoice(offer: false, decided: true);
    }

    private void GrantBonus()
    {
        Profile.diamond.Earn(AdDiamonds);
        diamondText.SetValue(AdDiamonds, AdDiamonds * 2);
        DiamondText.Text = (AdDiamonds * 2).ToString(Util.Culture);
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + AdDiamonds),
            ("change_type", "gold"),
            ("change_reason", "levelupAds")
        );
    }

    /// <summary>Either the bonus with a plain confirm, or a plain continue with its hint; nothing until decided.</summary>
    private void ShowChoice(bool offer, bool decided)
    {
        DoubleButton.Owner.SetActive(decided && offer);
        ConfirmButton.Owner.SetActive(decided && offer);
        ContinueButton.Owner.SetActive(decided && !offer);
        TipObj.SetActive(decided && !offer);
    }
}
