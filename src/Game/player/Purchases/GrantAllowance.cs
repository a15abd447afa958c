using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// What the server may grant in one day, by its new mails and its gift codes together: of a currency no more than one
/// grant of the store holds, and a few weapons, portraits or talents. A reply comes within a day, so that bounds one
/// reply too, however many mails or goods it holds. A day starts over only once the clock is past the day that the tally belongs to: putting the clock back
/// opens no new allowance.
/// </summary>
public sealed class GrantAllowance
{
    /// <summary>The weapons, portraits and talents that one day's grants may bring.</summary>
    public const int GoodsADay = 5;

    private DateTime _day;
    private long _diamond,
        _gold,
        _pvpGold;
    private int _goods;

    private static SqlService<MailGrantData> Rows => Table<MailGrantData>();

    /// <summary>The tally of today, or of the later day that the clock was put back from.</summary>
    public static GrantAllowance Today()
    {
        var today = TimeUtil.GetServerTimeNow().Date;
        if (Rows.tableList.FirstOrDefault() is { } kept && today <= kept.day.Date)
            return new()
            {
                _day = kept.day.Date,
                _diamond = kept.diamond,
                _gold = kept.gold,
                _pvpGold = kept.pvpGold,
                _goods = kept.goods,
            };
        return new() { _day = today };
    }

    /// <summary>
    /// Counts the rewards, and as many other goods, in when they fit what is left of the day's bound; otherwise counts
    /// nothing. A reward below nothing never fits.
    /// </summary>
    public bool Take(IEnumerable<PurchaseItemInfo> rewards, int otherGoods = 0)
    {
        var (diamond, gold, pvpGold, goods) = (_diamond, _gold, _pvpGold, _goods + otherGoods);
        foreach (var reward in rewards)
        {
            if (reward.count < 0)
                return false;
            switch (reward.item)
            {
                case Diamond:
                    diamond += reward.count;
                    break;
                case Gold:
                    gold += reward.count;
                    break;
                case PVPGold:
                    pvpGold += reward.count;
                    break;
                default:
                    goods++;
                    break;
            }
        }
        if (
            diamond > GrantLimits.Most(PurchaseType.Diamond)
            || gold > GrantLimits.Most(PurchaseType.Gold)
            || pvpGold > GrantLimits.Most(PurchaseType.PVPGold)
            || goods > GoodsADay
        )
            return false;
        (_diamond, _gold, _pvpGold, _goods) = (diamond, gold, pvpGold, goods);
        return true;
    }

    /// <summary>Writes the tally; called in the save that records what was taken in.</summary>
    public void Save()
    {
        if (Rows.tableList.Count == 0)
            Rows.Insert(
                new()
                {
                    day = _day,
                    diamond = _diamond,
                    gold = _gold,
                    pvpGold = _pvpGold,
                    goods = _goods,
                }
            );
        else
            Rows.UpdateAll(
                null,
                [
                    nameof(MailGrantData.day),
                    nameof(MailGrantData.diamond),
                    nameof(MailGrantData.gold),
                    nameof(MailGrantData.pvpGold),
                    nameof(MailGrantData.goods),
                ],
                [_day, _diamond, _gold, _pvpGold, _goods]
            );
    }
}
