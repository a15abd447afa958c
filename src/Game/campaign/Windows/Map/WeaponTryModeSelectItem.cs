using static FrameWork.CampaignView;

namespace FrameWork;

/// <summary>The tile that lends a weapon for as long as it is on offer.</summary>
public sealed class WeaponTryModeSelectItem : TimedModeSelectItem
{
    private const int EarlyGift = 300008,
        LateGift = 300010;

    public TextLabel time1 = null!;
    public Image modeIcon = null!,
        modeIcon1 = null!;
    public Sprite weilai = null!,
        emo = null!;

    private static bool IsLateChapter => CurrentChapter.index > 3;

    /// <summary>Null unless the current chapter's weapon is on offer and not yet owned.</summary>
    public static double? OfferSecondsLeft()
    {
        var gift = IsLateChapter ? LateGift : EarlyGift;
        var left = PlayerGiftSystem.Instance.GetData(gift) is { } offer
            ? PlayerGiftSystem.Instance.SecondsLeft(offer)
            : 0;
        return left > 0 && PurchaseSystem.Instance.GetPurchaseItems(gift)?.WeaponList is [{ IsOwned: false }, ..]
            ? left
            : null;
    }

    public override void Refresh()
    {
        base.Refresh();
        RefIcon();
    }

    protected override void RefreshTimer()
    {
        var left = OfferSecondsLeft();
        Owner.SetActive(left is not null && !CurrentChapter.CheckNeedDownload());
        if (left is { } seconds)
            time1.Text = Util.formatDateTimeWithOutSecond(seconds);
    }

    private void RefIcon() => modeIcon.Sprite = modeIcon1.Sprite = IsLateChapter ? emo : weilai;
}
