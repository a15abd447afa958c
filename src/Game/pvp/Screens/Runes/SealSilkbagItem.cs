/*
 * Runs one offer of the rune bag, from painting its chest to handing over the runes drawn. Refresh
 * looks up the chest row for the offer's type and paints it, leaving the button to RefreshButton,
 * which can also run alone when an advertisement closes or the retry timer fires. BuyForAds and
 * Buy both draw through the rune system and end in Show, which repaints the offer and opens the
 * window of drawn runes. The methods share data, so Refresh has to run before a purchase can do
 * anything.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// One offer of the rune bag: a chest of runes, free for an advertisement a few times a day, or bought with arena
/// gold or diamonds. Its chances of each quality can be shown in place of its pictures.
/// </summary>
public sealed class SealSilkbagItem : UIViewPartBase
{
    public const int FreeOffer = 1,
        ArenaGoldOffer = 2;
    private const float AdvertRetrySeconds = 5;
    private const string Placement = "seal_chest";

    /// <summary>Set in the layout: 1 free for an advertisement, 2 for arena gold, any other for diamonds.</summary>
    public int type;

    public TextLabel name_Bag = null!,
        ContainNum = null!,
        MinimumGuarantee = null!,
        price = null!,
        Video_text = null!;
    public Image SilkBag_img = null!,
        IconType = null!;
    public UIBtnBase Buy_btn = null!,
        Video_btn = null!,
        Probability_btn = null!;
    public SceneObject Buy_go = null!,
        Video_go = null!,
        Probability_go = null!,
        Icons_go = null!,
        CantBuy = null!;
    public SceneObject? SealPoint;
    public TextLabel whiteProbability = null!,
        greenProbability = null!,
        blueProbability = null!,
        purpleProbability = null!,
        orangeProbability = null!,
        redProbability = null!;

    public bool switchProbability { get; private set; }
    public ChestData? data { get; private set; }

    /// <summary>
    /// The one pending look for a ready advertisement. RefreshButton replaces it and closing
    /// cancels it, so two never run side by side.
    /// </summary>
    private IDisposable? retry;

    private static SealSystem Seals => CultivateSystem.Instance.sealSystem;
    /// <summary>
    /// Whatever is not the arena gold offer counts as diamonds here, the free offer included,
    /// though that one keeps its buy button hidden.
    /// </summary>
    private PurchaseType Currency => type == ArenaGoldOffer ? PurchaseType.PVPGold : PurchaseType.Diamond;

    public override void OnChildStart()
    {
        Video_btn.AddListener(BuyForAds);
        Buy_btn.AddListener(Buy);
        Probability_btn.AddListener(Switch);
    }

    /// <summary>
    /// Both the advertisement event and the timer would otherwise go on calling RefreshButton after
    /// the window has closed.
    /// </summary>
    public override void OnCloseComplete()
    {
        UIAdsController.Instance.OnCloseAds -= RefreshButton;
        retry?.Dispose();
        retry = null;
    }

    /// <summary>
    /// Leaves data null when no row has this type; the methods that use data check for that.
    /// </summary>
    public void Init() => data = Table<ChestData>().Where(row => row.type == type);

    public override void Refresh(object?[] args) => Refresh();

    public void Refresh()
    {
        Init();
        if (data is not { } chest)
        {
            GameDebug.LogError($"The rune bag has no chest of kind {type}.");
            Owner.SetActive(false);
            return;
        }
        Util.LoadSprite(SilkBag_img, "UI/ChestIcon/" + chest.icon);
        RefreshButton();
        ContainNum.Text = Text("Chest23", chest.num);
        // A row whose floors is zero promises no minimum quality, so the label is hidden and its
        // text left alone.
        MinimumGuarantee.Owner.SetActive(chest.floors != 0);
        if (chest.floors != 0)
            MinimumGuarantee.Text = Text("Chest25", 1, Text(Util.GetQualityName(chest.floors)));
        // Each repaint goes back to the pictures, so the chances close again after a draw.
        ShowIcons(true);
        name_Bag.Text = Text(chest.name);
        ShowChances(chest);
        if (type == FreeOffer)
            SealPoint?.SetActive(Seals.CheckSealPoint());
        // Lets listeners recheck their own marks; SealUI answers this event with CheckPoint.
        EventCenter.Dispatch(ConstKey.Event_SealPoint);
    }

    public void RefreshButton()
    {
        // Any earlier timer is dropped before the first return, so every path below starts with
        // none pending.
        retry?.Dispose();
        retry = null;
        if (data is not { } chest)
            return;
        Util.LoadSprite(IconType, type == ArenaGoldOffer ? "UI/Gift/JingJiBi_ICON" : "UI/Gift/Icon_diamond");
        CantBuy.SetActive(false);
        if (type != FreeOffer)
        {
            Buy_go.SetActive(true);
            Video_go.SetActive(false);
            price.Text = Util.SpiteDot(chest.cost);
            return;
        }
        SealPoint?.SetActive(Seals.CheckSealPoint());
        Video_go.SetActive(true);
        Buy_go.SetActive(false);
        // Gives both whether a free chest may still be had and how many are left. With none left
        // the method returns before the timer is set, since waiting for an advertisement would not
        // help.
        var canGet = Profile.CanGetSealformVideo(out var left);
        Video_btn.IsInteractable = canGet;
        if (!canGet)
        {
            CantBuy.SetActive(true);
            Video_text.Text = Text("mall23");
            return;
        }
        // The total is what was taken plus what is left: with 2 taken and 3 left the label ends in
        // "(3/5)".
        Video_text.Text = Compose("{0} ({1}/{2})", Text("mall23"), left, Profile.SealGetNum + left);
        // The button's own disabled look stands for an advertisement not ready yet; painting its plate would lose
        // the kit's reward colour. Until one is ready, the offer looks again every few seconds.
        Video_btn.IsInteractable = UIAdsController.Instance.CanPlay(RewardAdsType.SealChest);
        // RefreshButton schedules itself, so the look repeats every 5 seconds until an
        // advertisement can play, the free chests run out or the window closes.
        if (!Video_btn.IsInteractable)
            retry = Schedule.After(AdvertRetrySeconds, RefreshButton);
    }

    public void Switch() => ShowIcons(!switchProbability);

    public void BuyForAds()
    {
        // Asked again at the tap, because the answer may have changed since the button was
        // painted.
        if (!UIAdsController.Instance.CanPlay(RewardAdsType.SealChest))
        {
            Toast(Text("New003"));
            return;
        }
        // Removing first keeps the handler subscribed once however often the button is tapped;
        // removing one that is not there does nothing.
        UIAdsController.Instance.OnCloseAds -= RefreshButton;
        UIAdsController.Instance.OnCloseAds += RefreshButton;
        UIAdsController.Instance.ShowAds(
            RewardAdsType.SealChest,
            Placement,
            () =>
            {
                // The chest and the day's count go into one save.
                DataMgr.Instance.Transaction(() =>
                {
                    // This already repaints the offer through Show, while the count rises only in
                    // the next statement, so it takes a later RefreshButton to show the new count.
                    GetSeals();
                    Profile.SetSealGetNum(Profile.SealGetNum + 1);
                });
            }
        );
        RefreshButton();
    }

    /// <summary>Asks the player to confirm, then pays and draws in one save; a short player is offered the currency.</summary>
    public void Buy()
    {
        if (data is not { } chest || Wallet.Of(Currency) is not { } wallet)
            return;
        // The shortfall is what gets recommended: a price of 300 against 120 owned asks for 180.
        if (!wallet.JudgeEnough(chest.cost))
        {
            Windows.PopupWin(
                WinName.CurrencyRecommendationPopUI,
                OpenFlag.Ignore,
                Currency,
                chest.cost - wallet.ownCount
            );
            return;
        }
        Windows.PopupWin(
            WinName.BuyWindowUI,
            OpenFlag.Ignore,
            Currency,
            Text(chest.name),
            chest.cost,
            (Action)(
                () =>
                {
                    List<SealInfo>? drawn = null;
                    // The draw runs inside the wallet's purchase and only hands its runes out
                    // through drawn. They are shown after Buy has returned true, so a refused
                    // payment opens no window.
                    if (wallet.Buy(chest.cost, () => drawn = Seals.GetChestSeals(chest, true)) && drawn is not null)
                        Show(chest, drawn);
                }
            )
        );
    }

    /// <summary>Draws a chest of runes for the player and shows them.</summary>
    public void GetSeals()
    {
        // Takes no payment itself; the advertisement's reward is what calls it.
        if (data is not { } chest)
            return;
        Show(chest, Seals.GetChestSeals(chest, true));
    }

    private void Show(ChestData chest, List<SealInfo> drawn)
    {
        Refresh();
        Windows.PopupWin(WinName.ShowGetSealsPopWin, OpenFlag.Popup, drawn, chest);
    }

    private void ShowIcons(bool icons)
    {
        Probability_go.SetActive(!icons);
        Icons_go.SetActive(icons);
        switchProbability = icons;
    }

    /// <summary>
    /// Two sources must keep the same order, white to red: the row's weights decide which labels
    /// appear, and the parts of describe, split at "_", give the figures. A first part of "0.25"
    /// becomes 25 and is written as a percentage on the white label.
    /// </summary>
    private void ShowChances(ChestData chest)
    {
        var parts = chest.describe.Split('_');
        var weights = (float[])[chest.white, chest.green, chest.blue, chest.purple, chest.orange, chest.red];
        var labels = (TextLabel[])
            [whiteProbability, greenProbability, blueProbability, purpleProbability, orangeProbability, redProbability];
        for (var quality = 0; quality < labels.Length; quality++)
        {
            labels[quality].Owner.SetActive(weights[quality] > 0);
            var chance = Util.ToFloat(parts.ElementAtOrDefault(quality)) * 100;
            labels[quality].Text = LanguageController.Instance.Percent(chance);
        }
    }
}
