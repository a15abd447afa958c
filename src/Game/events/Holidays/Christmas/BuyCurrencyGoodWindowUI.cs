/*
 * Refresh takes the goods row and the callback, and resets the quantity to one. The add and reduce
 * buttons change exchangeNum, and each change goes through ShowQuantity, which redraws the count,
 * price, amount given and button states together. Confirming closes the window and hands the
 * quantity to the callback; no points are taken here.
 */
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Confirms a trade in the points shop and, for a repeatable row, picks how many. Arguments: the row, the callback.</summary>
public sealed class BuyCurrencyGoodWindowUI : PopupView
{
    public TextLabel Name = null!,
        price = null!,
        exchangeText = null!;
    public UIBtnBase ConfirmButton = null!,
        OneButton = null!,
        TenButton = null!,
        CancelButton = null!,
        addBtn = null!,
        reduceBtn = null!;
    public SceneObject moreObj = null!,
        gives = null!,
        goldGives = null!,
        diamondGives = null!,
        arenaGives = null!;
    public TextLabel goldGivesText = null!,
        diamondGivesText = null!,
        arenaGivesText = null!;

    [RuntimeOnly]
    public HolidayGoodsData? data;

    /// <summary>
    /// Receives the chosen quantity. CloseThen empties it before the call, so one showing answers
    /// at most once.
    /// </summary>
    private Action<int>? callback;

    public int exchangeNum { get; private set; } = 1;

    private static int Points => Profile.PlayerCurrencyIntegral;
    /// <summary>
    /// Zero without a row, so the price then reads 0.
    /// </summary>
    private int Cost => data?.costNum ?? 0;

    public override void OnChildStart()
    {
        base.OnChildStart();
        ConfirmButton.AddListener(OnClickConfirmButton);
        OneButton.AddListener(OnClickConfirmButton);
        TenButton.AddListener(OnClickTenButton);
        addBtn.AddListener(OnClickAddBtn);
        reduceBtn.AddListener(OnClickReduceBtn);
        CancelButton.AddListener(OnPhysicalBack);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        exchangeNum = 1;
        data = args.ElementAtOrDefault(0) as HolidayGoodsData;
        callback = args.ElementAtOrDefault(1) as Action<int>;
        Name.Text = Text(data?.name);
        // Only the single confirm button is offered, and it sends whatever quantity is chosen.
        ConfirmButton.Owner.SetActive(true);
        OneButton.Owner.SetActive(false);
        TenButton.Owner.SetActive(false);
        moreObj.SetActive(data is { } row && CurrencyShopItem.TakesQuantity(row));
        ShowQuantity();
    }

    public void OnClickAddBtn()
    {
        // The test is on the next quantity: with 250 points and a cost of 100, going to 2 needs
        // 200 and passes, while going to 3 needs 300 and is refused. The cast to long keeps a
        // large product from overflowing.
        if (Points < (long)Cost * (exchangeNum + 1))
            return;
        exchangeNum++;
        ShowQuantity();
    }

    public void OnClickReduceBtn()
    {
        if (exchangeNum <= 1)
            return;
        exchangeNum--;
        ShowQuantity();
    }

    public void OnClickConfirmButton() => CloseThen(exchangeNum);

    public void OnClickTenButton() => CloseThen(10);

    public void OnClickCancelButton() => CloseThen(1);

    private void CloseThen(int quantity)
    {
        // The window is closed before the callback runs, so whatever it opens does not appear
        // under this one.
        var answer = callback;
        callback = null;
        CloseSelf();
        answer?.Invoke(quantity);
    }

    // A frame or a chest is named by the row; money says how much the quantity chosen brings.
    private void ShowWhatItGives()
    {
        // Without a row the kind falls back to headFrame, which is not money, so the whole block
        // of amounts stays hidden.
        var kind = data is { } row ? CurrencyShopItem.KindOf(row) : CurrencyShopItem.GoodsType.headFrame;
        var amount = data is { } goods ? Util.SpiteDot(CurrencyShopItem.AmountOf(goods, exchangeNum)) : "";
        gives.SetActive(
            kind
                is CurrencyShopItem.GoodsType.gold
                    or CurrencyShopItem.GoodsType.diamond
                    or CurrencyShopItem.GoodsType.pvpGold
        );
        goldGives.SetActive(kind == CurrencyShopItem.GoodsType.gold);
        diamondGives.SetActive(kind == CurrencyShopItem.GoodsType.diamond);
        arenaGives.SetActive(kind == CurrencyShopItem.GoodsType.pvpGold);
        // All three labels get the same text, since at most one of their panels is visible.
        goldGivesText.Text = diamondGivesText.Text = arenaGivesText.Text = amount;
    }

    private void ShowQuantity()
    {
        exchangeText.Text = exchangeNum.ToString(Util.Culture);
        price.Text = ((long)Cost * exchangeNum).ToString(Util.Culture);
        ShowWhatItGives();
        reduceBtn.IsInteractable = exchangeNum != 1;
        // Must stay the same test as in OnClickAddBtn, or the button would look usable when a
        // press does nothing.
        addBtn.IsInteractable = Points >= (long)Cost * (exchangeNum + 1);
    }
}
