namespace FrameWork;

/// <summary>A pop-up that shows a price, and whose OK button runs an action before it closes.</summary>
public abstract class PriceQuestion : PopupView
{
    public UIBtnBase OKButton = null!,
        CencelButton = null!;
    public Image Money = null!;
    public List<Sprite> MoneySprite = [];

    protected Action? OkFunc { get; set; }

    public override void OnChildStart()
    {
        base.OnChildStart();
        CencelButton.AddListener(OnPhysicalBack);
        OKButton.AddListener(() =>
        {
            OkFunc?.Invoke();
            CloseSelf();
        });
    }

    protected void ShowCurrency(object? index)
    {
        if (index is not null)
            Money.Sprite = MoneySprite[Convert.ToInt32(index)];
    }
}
