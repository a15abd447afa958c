/*
 * Offers the ways into a run and records how it was paid for before the battle is entered. Refresh
 * reads the run's state and the free play to decide which buttons and prices show. A paid entry
 * goes through a confirming pop-up to OnEnterCost, a free one through an advertisement to
 * CompleteAds, and a run in progress goes straight on from EnterGamble. Each route sets isContinue
 * before EnterBattle, and the ready screen picks its button text by that flag. A second, plain
 * window holds the rules.
 */
using FrameWork.Battle;
using FrameWork.UIAds;

namespace FrameWork;

/// <summary>The gallery's door: a new run for the fee or for an advertisement once a day, or the run in progress.</summary>
public sealed class GambleStartChallengeWindowUI : UIViewBase
{
    /// <summary>
    /// Channels run from 0 to 1, so 132 / 255f gives about 0.52; the f suffix matters, since
    /// whole-number division would give 0.
    /// </summary>
    private static readonly Color ContinueColour = new(132 / 255f, 65 / 255f, 240 / 255f, 1);
    private static readonly Color StartColour = new(1, 162 / 255f, 0, 1);

    public UIBtnBase CancelButton = null!,
        startChallengeButton = null!,
        tipsButton = null!,
        adsButton = null!,
        moneyEnterButton = null!;
    public TextLabel challengeBtnText = null!,
        diamondText = null!,
        costMoney = null!,
        moneyText = null!,
        moneyChallengeBtnText = null!;
    public Image startBtnImage = null!;
    public SceneObject firstText = null!,
        freeText = null!,
        diamondObj = null!,
        freeEnter = null!;

    public Action? callback { get; private set; }

    private static GambleSystem Gamble => GambleSystem.Instance;
    /// <summary>
    /// Looked up in the constants table at each use, so callers that need one steady sum keep it in
    /// a local.
    /// </summary>
    private static long Fee =>
        Util.ToLong(DataMgr.Instance.GetSqlService<Constant>().Get(GambleSystem.GambleRow).value2);
    private static bool IsRunning => Gamble.gambleState == GambleState.Continue;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        adsButton.AddListener(OnClickAdsBtn);
        moneyEnterButton.AddListener(AgainConfirm);
        startChallengeButton.AddListener(EnterGamble);
        tipsButton.AddListener(() => UIController.Instance.PopupWin(WinName.GambleTipsUI, OpenFlag.Ignore));
        costMoney.Text = DataMgr.Instance.GetSqlService<Constant>().Get(GambleSystem.GambleRow).value7;
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Three cases follow. A run in progress shows the start button in its continue colour,
        // without a price. With no run and the free play left, freeEnter takes the start button's
        // place. With no run and no free play, the start button shows the fee.
        var free = Gamble.IsFirstTime();
        if (IsRunning)
        {
            challengeBtnText.Text = Menus.Text("target6");
            startBtnImage.Color = ContinueColour;
            diamondObj.SetActive(false);
            freeText.SetActive(true);
        }
        else
        {
            challengeBtnText.Text = Menus.Text("target5");
            startBtnImage.Color = StartColour;
            diamondObj.SetActive(!free);
            freeText.SetActive(free);
            diamondText.Text = Fee.ToString(Util.Culture);
        }
        firstText.SetActive(Gamble.IsFirstTimeGamble());
        moneyText.Text = Fee.ToString(Util.Culture);
        moneyChallengeBtnText.Text = Menus.Text("target5");
        var offersFree = free && !IsRunning;
        freeEnter.SetActive(offersFree);
        startChallengeButton.Owner.SetActive(!offersFree);
    }

    public override void OnPhysicalBack() => CloseSelf();

    /// <summary>Goes on with the run in progress for nothing, or asks for the fee of a new one.</summary>
    public void EnterGamble()
    {
        if (!IsRunning)
        {
            AgainConfirm();
            return;
        }
        Gamble.isContinue = true;
        BattleGambleController.Mode.EnterBattle();
    }

    /// <summary>
    /// Nothing is spent here: the pop-up receives OnEnterCost as its callback, and the spending is
    /// done there. Both the paid button and EnterGamble without a run lead here.
    /// </summary>
    public void AgainConfirm()
    {
        callback = OnEnterCost;
        UIController.Instance.PopupWin(
            WinName.BuyWeaponWindowUI,
            OpenFlag.Ignore,
            PurchaseType.Diamond,
            Fee,
            Menus.Text("target"),
            callback,
            2
        );
    }

    public void OnEnterCost()
    {
        Gamble.isContinue = false;
        // Read once, so that the sum spent, the sum counted in the statistics and the ticket saved
        // agree. When Spend refuses, nothing is recorded and the battle is not entered.
        var fee = Fee;
        if (!Player.player.diamond.Spend(fee))
            return;
        Gamble.StatisticsCostDiamond(fee);
        Gamble.SaveEntranceTicket((int)fee);
        BattleGambleController.Mode.EnterBattle();
    }

    /// <summary>The day's free play is an advertisement watched to its end.</summary>
    public void OnClickAdsBtn()
    {
        var ads = UIAdsController.Instance;
        if (!ads.CanPlay(RewardAdsType.GambleFree))
        {
            Menus.Toast(Menus.Text("New003"));
            return;
        }
        // The click itself uses nothing up; the free play is recorded in CompleteAds, which is
        // handed over as the callback.
        ads.ShowAds(RewardAdsType.GambleFree, nameof(GambleStartChallengeWindowUI), CompleteAds);
    }

    public void CompleteAds()
    {
        Gamble.isContinue = false;
        Gamble.SaveFreePlay();
        // A free run still saves a ticket, of 0, just as a paid one saves its fee.
        Gamble.SaveEntranceTicket(0);
        BattleGambleController.Mode.EnterBattle();
    }
}

/// <summary>The gallery's rules.</summary>
public sealed class GambleTipsUI : UIViewBase
{
    public UIBtnBase CancelButton = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        // The button shares the back key's handler, so both close the window in the same way.
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void OnPhysicalBack() => CloseSelf();
}
