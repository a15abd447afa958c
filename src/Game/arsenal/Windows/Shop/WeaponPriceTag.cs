/*
 * Fills a buy button from a single call to Show, which sets the labels, badge, old price and lock
 * afresh, so a reused tag keeps nothing from the weapon before.
 */
namespace FrameWork;

/// <summary>The face of a buy button: the price, what it was before a discount, and a lock.</summary>
public sealed class WeaponPriceTag : Component
{
    private static readonly Vector2 Centred = new(0, -52.6f),
        UnderOldPrice = new(0, -65.5f);

    public SceneObject discount = null!;
    public TextLabel num = null!,
        Price = null!,
        OldPriceText = null!;
    public UIRect Content = null!;
    public SceneObject? @lock;
    public TextLabel? level;

    public void Show(WeaponInfo weapon, PurchaseType currency, long price, bool isDiscounted, bool isLocked)
    {
        Owner.SetActive(true);
        @lock?.SetActive(isLocked);
        level?.Text = $"{weapon.unlock_chapter}";
        discount.SetActive(isDiscounted);
        num.Text = WeaponLabels.Off(weapon.dicount);
        // The caller passes the price before any discount, since the old price below shows it
        // unchanged: for 1000 and a dicount of 0.2, Wallet.Scale is given 1000 and 0.8.
        Price.Text = Util.SpiteDot(isDiscounted ? Wallet.Scale(price, 1 - weapon.dicount) : price);
        OldPriceText.Owner.SetActive(isDiscounted);
        OldPriceText.Text = Util.SpiteDot(price);
        Content.AnchoredPosition = isDiscounted ? UnderOldPrice : Centred;
    }
}
