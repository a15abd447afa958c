/*
 * Draws one content of a gift pack in a cell shared by four kinds of goods. RefreshUI first calls
 * Reset, which hides each kind's parts, then fills and shows those its kind needs; without that
 * step a reused cell would keep parts of its last content. Diamonds and points go through
 * ShowDiamonds and ShowScore, which can both apply to one cell.
 */
using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One content of the gift page's pack: a weapon, a head frame, diamonds or holiday points.</summary>
public class HolidayGiftItem : Component
{
    public TextLabel title = null!,
        WeaponArea = null!,
        DiamondText = null!,
        ScoreText = null!;

    /// <summary>The marks beside the diamonds and the points.</summary>
    public SceneObject DiamondTitle = null!,
        ScoreTitle = null!;
    public Image WeaponImage = null!,
        HeadImage = null!,
        DiamondImage = null!;
    public SceneObject ScoreObj = null!;

    /// <summary>
    /// The score matters for diamonds alone: it is the pack's points when they have no cell of
    /// their own, or 0. For a points cell the amount comes from content.count.
    /// </summary>
    public virtual void RefreshUI(HolidayGiftItemType kind, PurchaseItemInfo content, long score)
    {
        Reset();
        switch (kind)
        {
            // If the item is not a weapon the guard fails, no case runs, and the cell stays as
            // Reset left it.
            case HolidayGiftItemType.Weapon when content.item is WeaponInfo weapon:
                title.Text = Text(weapon.name);
                WeaponArea.Text = Text("mp33", weapon.showchapter);
                Util.LoadSprite(WeaponImage, "UI/Gift/weapon/" + weapon.name);
                WeaponArea.Owner.SetActive(true);
                WeaponImage.Owner.SetActive(true);
                break;
            case HolidayGiftItemType.HeadFrame:
                Util.LoadSprite(HeadImage, "UI/Jibie/" + content.item.icon);
                title.Text = PortraitNames.Of(content.item);
                HeadImage.Owner.SetActive(true);
                break;
            case HolidayGiftItemType.Diamond:
                ShowDiamonds(content.count);
                // Reset turns the title on, so the kinds that show an amount instead of a name
                // turn it off.
                title.Owner.SetActive(false);
                if (score != 0)
                    ShowScore(score);
                break;
            case HolidayGiftItemType.Currency:
                title.Owner.SetActive(false);
                ShowScore(content.count);
                break;
        }
    }

    /// <summary>The diamond picture of the nearest diamond pack below the amount; none when every pack is larger.</summary>
    public void SetGoldDiamondImage(PurchaseItemType type, long count)
    {
        // With fallBackToFirst false the pick is null when all pack amounts exceed the count, and
        // no sprite is loaded.
        if (
            CurrencyShopItem.PickPicture(
                PurchaseSystem.Instance.GetPurchaseItems(type),
                count,
                fallBackToFirst: false
            ) is
            { } item
        )
            Util.LoadSprite(DiamondImage, "UI/Gift/" + item.icon);
    }

    protected void ShowDiamonds(long count)
    {
        DiamondText.Text = Util.SpiteDot(count);
        DiamondTitle.SetActive(true);
        DiamondText.Owner.SetActive(true);
        SetGoldDiamondImage(PurchaseItemType.Diamond, count);
        DiamondImage.Owner.SetActive(true);
    }

    protected void ShowScore(long score)
    {
        ScoreText.Text = Util.SpiteDot(score);
        ScoreTitle.SetActive(true);
        ScoreObj.SetActive(true);
    }

    /// <summary>
    /// Leaves the title as the one part switched on. A part added to the cell must be hidden here
    /// too, or it would carry over between contents.
    /// </summary>
    protected virtual void Reset()
    {
        title.Owner.SetActive(true);
        WeaponImage.Owner.SetActive(false);
        HeadImage.Owner.SetActive(false);
        DiamondImage.Owner.SetActive(false);
        WeaponArea.Owner.SetActive(false);
        DiamondText.Owner.SetActive(false);
        DiamondTitle.SetActive(false);
        ScoreTitle.SetActive(false);
        ScoreObj.SetActive(false);
    }
}
