using System.Globalization;
using FrameWork.Battle;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The end of every arena match: the ranking, the cups and arena gold won, and what the match earned the player's
/// guild. An advertisement may double the gold, and the premium pass bought here adds its share at once.
/// </summary>
public sealed class GuildBattleEndWindow : TopBarWindow
{
    /// <summary>The premium pass's arena gold multiplier lives in this tuning row.</summary>
    private const int PremiumRow = 19;

    public UIBtnBase closeBtn = null!,
        vipBtn = null!,
        adsButton = null!;
    public SceneObject rankList = null!,
        guildContributionRow = null!,
        guildScoreRow = null!,
        premiumGroup = null!;
    public TextLabel cupText = null!,
        totalScoreText = null!,
        contributionText = null!,
        battleScoreText = null!,
        goldText = null!,
        premiumText = null!,
        afterText = null!;

    private readonly Listeners _listeners = new();
    private int _gold;
    private int _premium;
    private bool _watched;

    private static BattlePVPValueController? Values => BattlePVPController.Mode.GetCtrl<BattlePVPValueController>();

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeBtn.AddListener(OnPhysicalBack);
        vipBtn.AddListener(() => Windows.PopupWin(WinName.PVPIntroducePremiumPopUI, OpenFlag.Ignore));
        adsButton.AddListener(OnAdsButton);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        var guilds = GuildSystem.Instance;
        var arena = BattlePVPController.Mode;
        AnalyticsSDKManager.AnalyticsEvent(
            "end_play",
            E_AnalyticsType.Plomet,
            ("ectype_type", guilds.IsInGuild && guilds.EarnsBattleScore() ? "GuildPVP" : "PVP"),
            ("ectype_id", (arena.PVPLevel?.levelInfo.ID ?? 0).ToString(CultureInfo.InvariantCulture)),
            ("ectype_result", (Values?.pvpPlayerResult?.addCup ?? 0) < 1 ? "Fail" : "Complete"),
            ("data_requirement", "yes")
        );
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        _watched = false;
        var inGuild = GuildSystem.Instance.IsInGuild;
        guildContributionRow.SetActive(inGuild);
        guildScoreRow.SetActive(inGuild);
        // The battle's HUD took the story's figure behind the menus, and the bar shows the energy of the figure's mode:
        // the arena's menus begin again here, whose energy the match spent.
        UI3DManager.Instance.CheckSwitchModel(WinName.PVPmainUI);
        Bar.Open(true, TopMenuRetureState.None, TopMenuInfoButtonState.None);
        _listeners.Dispose();
        _listeners.On(ConstKey.Event_VIPPlusChange, OnPremiumBought);
        FillRanks();
        vipBtn.Owner.SetActive(!Profile.CheckHavePVPPremium());
        adsButton.Owner.SetActive(UIAdsController.Instance.CanPlay(RewardAdsType.PVPResultAds));
        if (Values?.pvpPlayerResult is not { } result)
            return;
        cupText.Text = Signed(result.cupsChanged);
        var row = result.roleScoreInfo;
        totalScoreText.Text = row.totalScore.ToString(Util.Culture);
        contributionText.Text = row.guildContribution.ToString(Util.Culture);
        battleScoreText.Text = row.guildBattleScore.ToString(Util.Culture);
        _gold = result.addPVPGoldInfo.AllAdd();
        _premium = (int)(PremiumRate() * _gold);
        goldText.Text = Plus(_gold);
        premiumText.Text = Plus(_premium);
        var premium = Profile.CheckHavePVPPremium();
        afterText.Text = Plus(premium ? _gold + _premium : _gold);
        premiumGroup.GetOrAdd<AlphaGroup>().Alpha = premium ? 1 : 0.5f;
    }

    private void FillRanks()
    {
        var rows = Values?.roleScoreList.OrderBy(row => row.rank).ToList() ?? [];
        var place = 0;
        foreach (var child in rankList.Transform.Children)
        {
            var item = child.Owner.Get<GuildBattleEndRankItem>();
            var shown = place < rows.Count;
            child.Owner.SetActive(shown);
            if (shown)
                item?.Fill(rows[place]);
            place++;
        }
    }

    private static float PremiumRate() =>
        Util.ToFloat(Table<Constant>().Where(row => row.ID == PremiumRow)?.value4 ?? "0");

    private static string Plus(int amount) => "+" + amount.ToString(Util.Culture);

    /// <summary>A change with its sign: a gain with "+", a loss with "-", and none as a bare 0.</summary>
    internal static string Signed(int change) => change > 0 ? Plus(change) : change.ToString(Util.Culture);

    // The pass bought while the window is open pays its share of this match's gold now; not of an advertisement
    // watched before, so its line says what it paid.
    private void OnPremiumBought()
    {
        premiumGroup.GetOrAdd<AlphaGroup>().Alpha = 1;
        premiumText.Text = Plus(_premium);
        afterText.Text = Plus(_watched ? _premium + 2 * _gold : _gold + _premium);
        vipBtn.Owner.SetActive(false);
        Profile.pvpGold.GetObjDirect(_premium, false);
    }

    private void OnAdsButton()
    {
        adsButton.Owner.SetActive(false);
        WatchAd(RewardAdsType.PVPResultAds, "PVP_DoubleSideReward", OnWatched);
    }

    private void OnWatched()
    {
        _watched = true;
        Profile.pvpGold.GetObjDirect(_gold, false);
        BattlePVPValueController.NoteGoldEarned(_gold);
        if (Profile.CheckHavePVPPremium())
        {
            Profile.pvpGold.GetObjDirect(_premium, false);
            BattlePVPValueController.NoteGoldEarned(_premium);
            afterText.Text = Plus(2 * (_gold + _premium));
        }
        else
            afterText.Text = Plus(2 * _gold);
        goldText.Text = Plus(2 * _gold);
        // Greyed without the pass, the line says what it would add to the doubled gold.
        premiumText.Text = Plus(2 * _premium);
    }

    /// <summary>Leaves the match for the arena's lobby.</summary>
    public override void OnPhysicalBack() => BattleController.Instance.CurrentController?.ExitBattle();

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        _listeners.Dispose();
    }
}
