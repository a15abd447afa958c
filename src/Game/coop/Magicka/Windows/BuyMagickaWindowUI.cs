/*
 * Shows a named item with its price in one of three currencies and runs the caller's action when
 * the player confirms. Refresh reads the currency, name, price and action in that order, and
 * SetPrice shows the group that matches the currency. Confirm only closes the window and runs the
 * action, so checking the balance and paying are up to the caller.
 */
namespace FrameWork;

/// <summary>Confirms a purchase of spell cards at its price.</summary>
public sealed class BuyMagickaWindowUI : PopupView
{
    public UIBtnBase CancelButton = null!,
        ConfirmButton = null!;
    public TextLabel NameText = null!,
        GoldPriceText = null!,
        DiamondPriceText = null!,
        PVPGoldPriceText = null!;
    public SceneObject Gold = null!,
        Diamond = null!,
        PVPGold = null!;

    public PurchaseType currentSelectType { get; private set; }
    public string _name { get; private set; } = "";
    public int price { get; private set; }
    public Action? callback { get; private set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        CancelButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(Confirm);
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args.ElementAtOrDefault(0) is PurchaseType kind)
            currentSelectType = kind;
        // With only the currency given, the name, price and action stay as they were. A null price
        // counts as 0, and one outside the range of int makes the conversion throw.
        if (args.Length > 1)
        {
            _name = TextAt(args, 1);
            price = Convert.ToInt32(args.ElementAtOrDefault(2) ?? 0, Util.Culture);
            callback = ActionAt(args, 3);
        }
        NameText.Text = _name;
        SetPrice();
    }

    private void SetPrice()
    {
        var text = Util.SpiteDot((long)Math.Round((double)price, MidpointRounding.ToEven));
        switch (currentSelectType)
        {
            case PurchaseType.PVPGold:
                Show(PVPGold, PVPGoldPriceText, text);
                break;
            case PurchaseType.Diamond:
                Show(Diamond, DiamondPriceText, text);
                break;
            case PurchaseType.Gold:
                Show(Gold, GoldPriceText, text);
                break;
        }
    }

    private void Show(SceneObject group, TextLabel label, string text)
    {
        Gold.SetActive(group == Gold);
        Diamond.SetActive(group == Diamond);
        PVPGold.SetActive(group == PVPGold);
        label.Text = text;
    }

    public void Confirm()
    {
        // The action is cleared first, so a second press has nothing to run. It runs after the
        // close, so a window it opens comes after this one was told to go.
        var run = callback;
        callback = null;
        CloseSelf();
        run?.Invoke();
    }
}
