using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>Two offers of a new weapon with diamonds, side by side. The player's tag picks which items are offered.</summary>
public abstract class NewWeaponGiftWindow : UIViewBase
{
    public NewWeaponGiftData newWeaponGiftData = null!,
        newWeaponGiftData1 = null!;
    public UIBtnBase cancelBtn = null!;

    /// <summary>The window has begun to close, so that a purchase and a cancel at once close it only once.</summary>
    public bool Closed { get; private set; }

    /// <summary>The two items offered without the tag, and the two with it.</summary>
    protected abstract (int First, int Second, int TaggedFirst, int TaggedSecond) Offers { get; }

    public (int First, int Second) OffersFor(string tag)
    {
        var (first, second, taggedFirst, taggedSecond) = Offers;
        return tag.Contains("Tag3", StringComparison.Ordinal) ? (taggedFirst, taggedSecond) : (first, second);
    }

    public override void OnChildStart()
    {
        base.OnChildStart();
        cancelBtn.AddListener(OnPhysicalBack);
    }

    public override void OnOpenStart()
    {
        base.OnOpenStart();
        AudioManager.Instance.Play(EAudioChannel.Effect, EAudioLayer.UI_Effect, "libaotanchuang");
    }

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        Closed = false;
        var (first, second) = OffersFor(GamePlay.Instance.tagName);
        Show(newWeaponGiftData, first);
        Show(newWeaponGiftData1, second);
    }

    public override void OnPhysicalBack()
    {
        if (Closed)
            return;
        Closed = true;
        CloseSelf();
    }

    private void Show(NewWeaponGiftData panel, int id)
    {
        var item = PurchaseSystem.Instance.GetPurchaseItems(id);
        panel.Owner.SetActive(item is not null);
        if (item is not null)
            panel.Refresh(item, OnPhysicalBack);
    }
}
