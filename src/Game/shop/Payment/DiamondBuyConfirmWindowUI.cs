using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Confirms a price in diamonds. Its opener fills it through <see cref="Init(string, long, Action?, Action?)"/>.</summary>
public sealed class DiamondBuyConfirmWindowUI : PopupView
{
    public UIBtnBase ConfirmButton = null!,
        CancelButton = null!;
    public TextLabel TitleText = null!,
        PriceText = null!;

    private Action? confirmCallBack,
        closeCallBack;

    public override void OnChildStart()
    {
        ConfirmButton.AddListener(() => CloseThen(confirmCallBack));
        CancelButton.AddListener(OnPhysicalBack);
    }

    /// <param name="title">A text key.</param>
    public void Init(string title, long price, Action? confirmCallBack, Action? closeCallBack)
    {
        TitleText.Text = Text(title);
        PriceText.Text = Util.SpiteDot(price);
        (this.confirmCallBack, this.closeCallBack) = (confirmCallBack, closeCallBack);
    }

    public override void OnPhysicalBack() => CloseThen(closeCallBack);
}
