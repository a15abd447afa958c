namespace FrameWork;

/// <summary>A question about a price. Arguments: text, title, index of the currency's picture, amount, OK action.</summary>
public sealed class GeneralPopWindow : PriceQuestion
{
    public TextLabel contentValue = null!,
        title = null!,
        MoneyCount = null!;

    public override void Refresh(object?[] args)
    {
        contentValue.Text = TextAt(args, 0);
        title.Text = TextAt(args, 1);
        ShowCurrency(args.ElementAtOrDefault(2));
        MoneyCount.Text = TextAt(args, 3);
        OkFunc = ActionAt(args, 4);
    }
}
