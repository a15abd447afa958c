/*
 * Prices and confirms equipment level-ups in three modes, chosen by the first argument of Refresh:
 * one piece, a list, or the end of a running timer. Refresh clears what the last opening left,
 * then fills the fields and shows the mode's button. One piece and the timer go through
 * OnClickConfirmButton, which checks the purse and leaves the rest to the caller's callback, while
 * OnupLevelAll pays for a list and starts it. Only the timer mode listens to the game update,
 * until StopTicking.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Confirms an equipment level-up: one piece for arena gold, several at once, or a running one finished for diamonds.
/// A player short of the currency is offered it, and the confirm runs again once the purchase's pop-ups end.
/// </summary>
public sealed class BuyEquipmentWindowUI : PopupView
{
    private const string PiecePictures = "UI/PVPEquipmentIcon/";
    private const string PaySound = "Pay_cash";

    public UIBtnBase closeButton = null!,
        CancelButton = null!,
        ConfirmButton = null!,
        upLevelAll = null!;
    public TextLabel NameText = null!,
        GoldPriceText = null!,
        DiamondPriceText = null!,
        PVPPriceText = null!,
        TimeText = null!,
        morePrice = null!;
    public SceneObject Gold = null!,
        Diamond = null!,
        Obj_PVPGold = null!,
        oneItem = null!,
        moreItem = null!;
    public Image oneitemIcon = null!;
    public Transform moreItemContent = null!;

    public EquipmentUpLevelType currentSelectType { get; private set; }
    public EquipmentInfo? equipmentInfo { get; private set; }
    public List<EquipmentInfo> equipmentInfos { get; private set; } = [];
    /// <summary>
    /// Used for one piece and for the timer; a list is paid from costPrice.
    /// </summary>
    public long price { get; private set; }
    /// <summary>
    /// The total that RefMoreItem adds up and OnupLevelAll spends.
    /// </summary>
    public long costPrice { get; private set; }
    public string title { get; private set; } = "";
    public string uptime { get; private set; } = "";

    private Action? callback;
    /// <summary>
    /// True while RefreshTimerPrice is subscribed to the game update.
    /// </summary>
    private bool isTicking;

    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    public override void OnChildStart()
    {
        base.OnChildStart();
        closeButton.AddListener(OnPhysicalBack);
        CancelButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(OnClickConfirmButton);
        upLevelAll.AddListener(OnupLevelAll);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        // Both layouts start hidden, since the last opening may have used the other one; the
        // switch shows what its mode needs.
        oneItem.SetActive(false);
        moreItem.SetActive(false);
        equipmentInfos = [];
        (title, callback, uptime) = ("", null, "");
        // A first argument that is absent or of another type means one piece.
        currentSelectType = args.ElementAtOrDefault(0) as EquipmentUpLevelType? ?? EquipmentUpLevelType.One;
        TimeText.Text = "";
        TimeText.Owner.SetActive(true);
        // This comes before the switch, which may start the ticking again for the new piece.
        StopTicking();
        switch (currentSelectType)
        {
            case EquipmentUpLevelType.One:
                TakePiece(args);
                // The duration is a fifth argument that may be left out, and the line then stays
                // empty.
                if (args.Length == 5)
                    uptime = TextAt(args, 4);
                price = equipmentInfo?.GetLevelUpCost() ?? 0;
                TimeText.Text = uptime;
                ShowCurrency(PurchaseType.PVPGold, price);
                ShowOne();
                break;
            case EquipmentUpLevelType.More:
                // The 0 only stands until RefMoreItem, below, writes the total into the same
                // label.
                ShowCurrency(PurchaseType.PVPGold, 0);
                equipmentInfos = args.ElementAtOrDefault(1) as List<EquipmentInfo> ?? [];
                moreItem.SetActive(true);
                RefMoreItem();
                TimeText.Owner.SetActive(false);
                break;
            case EquipmentUpLevelType.OneImmediately:
                TakePiece(args);
                price = equipmentInfo?.GetEquipmentUpRemoveTimeNum() ?? 0;
                isTicking = true;
                // Removing the handler first does nothing if it is absent, and ensures that it
                // runs once per update, not twice.
                GamePlay.Instance.OnGameUpdate -= RefreshTimerPrice;
                GamePlay.Instance.OnGameUpdate += RefreshTimerPrice;
                ShowCurrency(PurchaseType.Diamond, price);
                ShowOne();
                break;
        }
        ConfirmButton.Owner.SetActive(currentSelectType != EquipmentUpLevelType.More);
        upLevelAll.Owner.SetActive(currentSelectType == EquipmentUpLevelType.More);
        // Several pieces at once have no one name, and the empty line would only push their row from the price.
        NameText.Owner.SetActive(currentSelectType != EquipmentUpLevelType.More);
        NameText.Text = title;
    }

    public override void OnPhysicalBack() => Windows.CloseWin(WinName.BuyEquipmentWindowUI);

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopTicking();
    }

    /// <summary>Shows each piece's picture in its slot, and adds up what they cost.</summary>
    public void RefMoreItem()
    {
        costPrice = 0;
        var slots = moreItemContent.Children;
        for (var i = 0; i < slots.Count; i++)
        {
            // Slots beyond the list are hidden: three pieces in five slots leave the last two off.
            var shown = i < equipmentInfos.Count;
            slots[i].Owner.SetActive(shown);
            if (!shown)
                continue;
            if (slots[i].FindDescendant("icon")?.Owner.Get<Image>() is { } picture)
                Util.LoadSprite(picture, PiecePictures + equipmentInfos[i].icon);
            costPrice += equipmentInfos[i].GetLevelUpCost();
        }
        morePrice.Text = costPrice.ToString(Util.Culture);
        PVPPriceText.Text = Util.SpiteDot(costPrice);
    }

    /// <summary>Follows the running level-up: its time left and its price, which fall as it runs.</summary>
    public void RefreshTimerPrice()
    {
        // The time and price are those of the equipment system's current piece, not of the
        // equipmentInfo argument.
        if (Equipment.currShowEquipment is not { } piece)
            return;
        var left = piece.remainLevelUpTime;
        TimeText.Text = Util.formatDateTime((long)left);
        TimeText.Owner.SetActive(left > 0);
        // Kept in the field as well as the label, so that the confirm checks the purse against the
        // latest price.
        price = piece.GetEquipmentUpRemoveTimeNum();
        DiamondPriceText.Text = Util.SpiteDot(price);
        // It finished by itself: there is nothing left to pay for.
        if (left <= 0)
            Windows.CloseWin(WinName.BuyEquipmentWindowUI);
    }

    public void OnClickConfirmButton()
    {
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, PaySound);
        // With the ticking stopped, the price stands still, and a retry after buying currency
        // checks the same amount unless the window is refreshed meanwhile.
        StopTicking();
        // Drops the retry registered below, so that later reward pop-ups do not run this confirm
        // again.
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        Windows.CloseWin(WinName.BuyEquipmentWindowUI);
        var (currency, reason) =
            currentSelectType == EquipmentUpLevelType.OneImmediately
                ? (PurchaseType.Diamond, "pvp_equip_buynow")
                : (PurchaseType.PVPGold, "pvp_equip");
        // A short player leaves here before the analytics and the callback, so nothing is reported
        // or started until a retry finds enough.
        if (Wallet.Shortfall(currency, price) is > 0 and var missing)
        {
            Windows.PopupWin(WinName.CurrencyRecommendationPopUI, OpenFlag.Ignore, currency, missing);
            EventCenter.Register(ConstKey.Event_PopRewardEnd, OnClickConfirmButton);
            return;
        }
        EconomyAnalytics.Spent(currency, price, reason);
        // The role is sent as 0 when there is no piece.
        EconomyAnalytics.Send("upgrade_role", ("role_id", (equipmentInfo?.PVPRote ?? 0).ToString(Util.Culture)));
        callback?.Invoke();
    }

    /// <summary>Pays for every piece at once, and only then starts each one's level-up.</summary>
    public void OnupLevelAll()
    {
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, PaySound);
        // The list and total are held in locals before the window closes, so a later Refresh that
        // replaces the fields cannot change what is paid for.
        var pieces = equipmentInfos;
        var total = costPrice;
        Windows.CloseWin(WinName.BuyEquipmentWindowUI);
        DataMgr.Instance.Transaction(() =>
        {
            // Spend returning false ends the transaction's work before any level-up starts.
            // Otherwise the payment and the started timers share one transaction.
            if (!Profile.pvpGold.Spend(total))
                return;
            foreach (var piece in pieces)
                piece.GetPartWithTimer(null);
        });
    }

    /// <summary>
    /// Reads arguments 1 to 3, which the one-piece and timer modes share. A piece that is absent or
    /// of another type becomes null, and is then priced at 0 and shown without a picture.
    /// </summary>
    private void TakePiece(object?[] args)
    {
        equipmentInfo = args.ElementAtOrDefault(1) as EquipmentInfo;
        title = TextAt(args, 2);
        callback = ActionAt(args, 3);
    }

    private void ShowOne()
    {
        oneItem.SetActive(true);
        if (equipmentInfo is { } piece)
            Util.LoadSprite(oneitemIcon, PiecePictures + piece.icon);
    }

    /// <summary>
    /// Both labels take the amount, as only the chosen currency's object is visible. Gold stays off
    /// because these level-ups cost arena gold or diamonds.
    /// </summary>
    private void ShowCurrency(PurchaseType currency, long amount)
    {
        Gold.SetActive(false);
        Diamond.SetActive(currency == PurchaseType.Diamond);
        Obj_PVPGold.SetActive(currency == PurchaseType.PVPGold);
        DiamondPriceText.Text = PVPPriceText.Text = Util.SpiteDot(amount);
    }

    private void StopTicking()
    {
        // Refresh, the confirm and the close all call this, in whatever order they come, so a
        // repeated call must do nothing.
        if (!isTicking)
            return;
        isTicking = false;
        GamePlay.Instance.OnGameUpdate -= RefreshTimerPrice;
    }
}
