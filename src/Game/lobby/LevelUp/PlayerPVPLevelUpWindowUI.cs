/*
 * Shows the arena level reached and the fixed reward of one level, which opening the window
 * displays and reports but does not pay. OnChildStart wires the buttons once, then Refresh fills
 * the texts, sends the reports and offers the double button to players with Tag1. A press on it
 * hands GrantBonus to WatchAd as the callback, and that method is the one place here that adds to
 * the profile.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Celebrates a new arena level, which the arena and co-op both raise. The profile has already paid its rewards;
/// an advertisement doubles them.
/// </summary>
public sealed class PlayerPVPLevelUpWindowUI : PopupView
{
    /// <summary>
    /// The text, the report and the advertisement's bonus all read this constant, so the three stay
    /// equal.
    /// </summary>
    public const int LevelDiamonds = 10;
    public const int LevelArenaGold = 200;

    public UIBtnBase ConfirmButton = null!,
        DoubleButton = null!;
    public SceneObject RewardContent = null!,
        LevelUpContent = null!;
    public TextLabel PreLevelText = null!,
        CurrentLevelText = null!,
        DiamondText = null!,
        PVPGoldText = null!;

    /// <summary>Room for the talent points of a level, which the window leaves as the layout wrote it.</summary>
    public TextLabel? GeniusText;
    public TextFlash diamondText = null!,
        pvpGoldText = null!;
    public Image energyImage = null!;
    public Sprite PVPSprite = null!,
        GVESprite = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        ConfirmButton.AddListener(OnPhysicalBack);
        DoubleButton.AddListener(WatchForBonus);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        var level = args is [int reached, ..] ? reached : Profile.PVPLevel.level;
        // The arguments are positional, level first and mode second. With [7] alone the window
        // shows level 7 and the arena sprite; with none, the level comes from the profile.
        var mode = args is [_, PVPExpLevel.AddMode raisedBy, ..] ? raisedBy : PVPExpLevel.AddMode.PVP;
        LevelUpContent.SetActive(true);
        DoubleButton.Owner.SetActive(false);
        CurrentLevelText.Text = Text("NR", level);
        PreLevelText.Text = Text("NR", level - 1);
        DiamondText.Text = LevelDiamonds.ToString(Util.Culture);
        PVPGoldText.Text = LevelArenaGold.ToString(Util.Culture);
        energyImage.Sprite = mode == PVPExpLevel.AddMode.GVE ? GVESprite : PVPSprite;
        Report("pvp_levelup");
        AudioManager.Instance.PlayUi("jueseshengji");
        EconomyAnalytics.Send("PVP_level_up", ("level_id", "level" + level));
        DoubleButton.Owner.SetActive(HasTag("Tag1"));
    }

    private void WatchForBonus() => WatchAd(RewardAdsType.PVPLevelUpAds, "PVPLevelUpAds", GrantBonus);

    private void GrantBonus()
    {
        // Hidden before anything is paid, so the offer cannot be pressed again after its bonus.
        // Until this callback runs the button stays up.
        DoubleButton.Owner.SetActive(false);
        Profile.diamond.Earn(LevelDiamonds);
        Profile.pvpGold.Earn(LevelArenaGold);
        // The text shows the total, 10 from the level plus 10 just earned, while Earn adds only
        // the second 10; arena gold likewise goes from 200 to 400.
        DiamondText.Text = (LevelDiamonds * 2).ToString(Util.Culture);
        diamondText.SetValue(LevelDiamonds, LevelDiamonds * 2);
        PVPGoldText.Text = (LevelArenaGold * 2).ToString(Util.Culture);
        pvpGoldText.SetValue(LevelArenaGold, LevelArenaGold * 2);
        Report("pvp_levelupAds");
    }

    // The reports call diamonds "gold" and arena gold "token".
    private static void Report(string reason)
    {
        EconomyAnalytics.Earned(PurchaseType.Diamond, LevelDiamonds, reason);
        EconomyAnalytics.Earned(PurchaseType.PVPGold, LevelArenaGold, reason);
    }
}
