/*
 * Draws a gold pack plain or with its bonus, as the first refresh argument says, and after a
 * purchase raises the currency event and logs the gain, while the base cell handles price, picture
 * and payment.
 */
using FrameWork.Commercialization;

namespace FrameWork;

/// <summary>A pack of hunting gold, with its bonus beside the plain amount when the daily specials raise it.</summary>
public sealed class HunterGlodGoodsItem : HunterGoodsItemBase
{
    public TextLabel? oldCountText,
        newcountText;
    public SceneObject? DoubleCount,
        MidCount;

    /// <summary>The amount reported once the pack is bought.</summary>
    public new long countValue { get; private set; }

    public override void Refresh(PurchaseItem item, object?[] args)
    {
        base.Refresh(item, args);
        var count = item.itemInfo.FirstOrDefault()?.count ?? 0;
        // No arguments means plain, which is how HunterGoldContent refreshes its cells and how the
        // base redraws a claimed free item.
        var plain = args.Length == 0 || Util.ToBool(args[0]);
        DoubleCount?.SetActive(!plain);
        MidCount?.SetActive(plain);
        if (plain)
        {
            countText?.Text = Util.SpiteDot(count);
            countValue = count;
            return;
        }
        newcountText?.Text = Util.SpiteDot(Util.Times(count, item.SpecialDisCount));
        oldCountText?.Text = count.ToString(Util.Culture);
    }

    public override void onBuySuccess(string sku)
    {
        // The base goes first: for a free item it redraws this cell, which sets countValue again
        // before it is reported below.
        base.onBuySuccess(sku);
        EventCenter.Dispatch(ConstKey.Event_SwitchType, NewGiftType.Diamonds);
        EconomyAnalytics.Send(
            "currency_change",
            ("change_count", "+" + countValue),
            ("change_type", "gold"),
            ("change_reason", "store_gold")
        );
    }
}
