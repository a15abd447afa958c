using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// A confirmation with an optional price. Seven arguments, null where not wanted: text, second text, price, index of
/// the currency's picture, tip, OK label, OK action.
/// </summary>
public sealed class GeneralPaymentWindowUI : PriceQuestion
{
    public TextLabel MainText = null!,
        SecondText = null!,
        ConfirmTip = null!,
        OkText = null!,
        MoneyText = null!;
    public SceneObject MoneyGo = null!;

    // A price asks to confirm a purchase; without one, only to confirm.
    public TextLabel? Title;

    private const string PurchaseTitle = "buy.title",
        PlainTitle = "confirm.title";

    public override void Refresh(object?[] args)
    {
        MainText.Text = TextAt(args, 0);
        ShowIfAny(SecondText, TextAt(args, 1));
        ShowIfAny(ConfirmTip, TextAt(args, 4));
        MoneyText.Text = TextAt(args, 2);
        MoneyGo.SetActive(args[2] is not null);
        Title?.Text = Text(args[2] is null ? PlainTitle : PurchaseTitle);
        if (args[2] is not null)
            ShowCurrency(args[3]);
        OkText.Text = args[5]?.ToString() ?? Literal("确定");
        OkFunc = ActionAt(args, 6);
    }

    private static void ShowIfAny(TextLabel label, string text)
    {
        label.Text = text;
        label.Owner.SetActive(text != "");
    }
}
