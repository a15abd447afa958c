using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// Confirms a daily special of an equipment piece, a rune or a role's talent points. Arguments: the currency, the
/// price, the name, the <see cref="SpecialType"/>, the goods (an <see cref="EquipmentInfo"/>, a
/// <see cref="SealInfo"/>, or the talent item) and the action that marks the offer sold. A short player is offered
/// the currency, and the confirm runs again once it is bought.
/// </summary>
public sealed class BuyEquipmentFormShopWindowUI : PopupView
{
    private const string PiecePictures = "UI/PVPEquipmentIcon/";

    public UIBtnBase CancelButton = null!,
        ConfirmButton = null!;
    public TextLabel NameText = null!,
        KindText = null!;
    public Image GoodsIcon = null!;
    public SceneObject Diamond = null!,
        Obj_PVPGold = null!;
    public TextLabel DiamondPriceText = null!,
        PVPPriceText = null!;
    public Sprite EquipmentSprite = null!,
        SealSprite = null!,
        TalentSprite = null!;

    [RuntimeOnly]
    public PurchaseType currentSelectType;

    [RuntimeOnly]
    public long price;

    [RuntimeOnly]
    public string title = "";

    [RuntimeOnly]
    public SpecialType GoodType;

    [RuntimeOnly]
    public EquipmentInfo? equipmentInfo;

    [RuntimeOnly]
    public SealInfo? sealInfo;

    [RuntimeOnly]
    public PurchaseItem? m_purchaseItem;

    private Action? callback;
    private Color kindTint;

    public override void OnChildStart()
    {
        base.OnChildStart();
        kindTint = GoodsIcon.Color;
        CancelButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(OnClickConfirmButton);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        currentSelectType = args.ElementAtOrDefault(0) as PurchaseType? ?? PurchaseType.Diamond;
        price = Util.ToLong(args.ElementAtOrDefault(1)?.ToString());
        title = TextAt(args, 2);
        GoodType = args.ElementAtOrDefault(3) as SpecialType? ?? default;
        var goods = args.ElementAtOrDefault(4);
        equipmentInfo = GoodType == SpecialType.Equipment ? goods as EquipmentInfo : null;
        sealInfo = GoodType == SpecialType.Seal ? goods as SealInfo : null;
        m_purchaseItem = GoodType == SpecialType.talent ? goods as PurchaseItem : null;
        callback = ActionAt(args, 5);

        NameText.Text = title;
        (KindText.Text, GoodsIcon.Sprite) = GoodType switch
        {
            SpecialType.Equipment => (Text("specials.kind.equipment"), EquipmentSprite),
            SpecialType.Seal => (Text("specials.kind.rune"), SealSprite),
            _ => (Text("specials.kind.talent"), TalentSprite),
        };
        // A piece of equipment shows its own picture, in its own colours; the other kinds show their white icon.
        GoodsIcon.Color = equipmentInfo is null ? kindTint : Color.White;
        if (equipmentInfo is { } piece)
            Util.LoadSprite(GoodsIcon, PiecePictures + piece.icon);
        Diamond.SetActive(currentSelectType == PurchaseType.Diamond);
        Obj_PVPGold.SetActive(currentSelectType == PurchaseType.PVPGold);
        DiamondPriceText.Text = PVPPriceText.Text = Util.SpiteDot(price);
    }

    public override void OnPhysicalBack() => Windows.CloseWinImmediately(WinName.BuyEquipmentFormShopWindowUI);

    /// <summary>Pays and grants in one save, and then lets the caller mark the offer sold.</summary>
    public void OnClickConfirmButton()
    {
        EventCenter.Unregister(ConstKey.Event_PopRewardEnd, OnClickConfirmButton);
        Windows.CloseWinImmediately(WinName.BuyEquipmentFormShopWindowUI);
        if (Wallet.Shortfall(currentSelectType, price) is > 0 and var missing)
        {
            // The recommendation drops this retry when the player gives up.
            Windows.PopupWin(WinName.CurrencyRecommendationPopUI, OpenFlag.Ignore, currentSelectType, missing);
            EventCenter.Register(ConstKey.Event_PopRewardEnd, OnClickConfirmButton);
            return;
        }
        if (GoodType is not (SpecialType.Equipment or SpecialType.Seal or SpecialType.talent))
            return;
        var done = callback;
        // The offer's sold mark goes into the same save as its price and its goods. A piece that the player came
        // to own meanwhile is not paid for, and the offer is done all the same. A payment that fails leaves the offer
        // on sale.
        Data.DataMgr.Instance.Transaction(() =>
        {
            var isOwned = equipmentInfo is { owned: true };
            if (isOwned || Pay())
                done?.Invoke();
        });
    }

    private bool Pay() =>
        GoodType == SpecialType.Equipment
            ? equipmentInfo?.BuyGood(currentSelectType, (int)price) == true
            : Wallet.Pay(currentSelectType, price, OnClickConfirmButton, Grant);

    private void Grant()
    {
        Action? showRunes = null;
        switch (GoodType)
        {
            case SpecialType.Seal when sealInfo is { } rune:
                Util.GetReward(CheakPassRewardType.seal, rune.ID, false, ref showRunes, false);
                break;
            case SpecialType.talent when m_purchaseItem is { } item:
                Util.GetReward(
                    (int)CheakPassRewardType.talent,
                    item.Talent + ConstKey.Spite0 + item.countDown,
                    false,
                    ref showRunes,
                    true
                );
                break;
        }
        showRunes?.Invoke();
    }
}
