/*
 * Shows a price in one of three currencies and runs the caller's action on confirmation. Refresh
 * copies the arguments into fields that outlive the call, then shows the panel of the chosen
 * currency. The confirm button reads the action when pressed, so it runs the latest one given.
 */
namespace FrameWork;

/// <summary>
/// Confirms a purchase. Arguments: currency, name, price, and the action that pays; those left out keep the values
/// of the last opening.
/// </summary>
public sealed class BuyWindowUI : PopupView
{
    public UIBtnBase ConfirmButton = null!,
        CancelButton = null!;
    public SceneObject Gold = null!,
        Diamond = null!,
        PVPGold = null!;
    public TextLabel NameText = null!,
        GoldPriceText = null!,
        DiamondPriceText = null!,
        PVPGoldPriceText = null!;

    private PurchaseType currentSelectType;
    private int price;
    private Action? callback;

    public override void OnChildStart()
    {
        CancelButton.AddListener(OnPhysicalBack);
        ConfirmButton.AddListener(() =>
        {
            // The action runs before the window closes; cancelling goes through OnPhysicalBack and
            // does not run it.
            callback?.Invoke();
            CloseSelf();
        });
    }

    public override void Refresh(object?[] args)
    {
        if (args.Length > 0)
            currentSelectType = (PurchaseType)Convert.ToInt32(args[0]);
        if (args.Length > 1)
            NameText.Text = TextAt(args, 1);
        if (args.Length > 2)
            price = Convert.ToInt32(args[2]);
        if (args.Length > 3)
            callback = ActionAt(args, 3);
        // Another currency has no panel here, so the panels and price labels stay as they were,
        // though the arguments above are already stored.
        if (currentSelectType is not (PurchaseType.Gold or PurchaseType.Diamond or PurchaseType.PVPGold))
            return;
        Gold.SetActive(currentSelectType == PurchaseType.Gold);
        Diamond.SetActive(currentSelectType == PurchaseType.Diamond);
        PVPGold.SetActive(currentSelectType == PurchaseType.PVPGold);
        // All three labels get the price, as only the chosen currency's panel is visible.
        GoldPriceText.Text = DiamondPriceText.Text = PVPGoldPriceText.Text = Util.SpiteDot(price);
    }
}
