using FrameWork.Commercialization;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A holiday weapon of the Christmas page, sold for diamonds or, as a store pack, for money.</summary>
public sealed class ChristmasWeapon : Component
{
    /// <summary>The weapon, or with <see cref="needdiamond"/> false the purchase item that sells it.</summary>
    public int ID;
    public bool needdiamond = true;

    /// <summary>Diamonds asked, or the price shown for a store pack.</summary>
    public int price;

    public TextLabel title = null!,
        price_text = null!,
        area = null!,
        type = null!;
    public Image weapon = null!,
        weapon_bg = null!;
    public UIBtnBase Buy = null!;
    public SceneObject CantBuy = null!;

    /// <summary>Marks a price in diamonds.</summary>
    public SceneObject? diamondIcon;

    [RuntimeOnly]
    public WeaponInfo? info;

    [RuntimeOnly]
    public PurchaseItem? item;

    public void Refresh()
    {
        if (needdiamond)
            info = Weapons.GetWeapon(ID);
        else
        {
            item = PurchaseSystem.Instance.GetPurchaseItems(ID);
            info = item?.WeaponList.FirstOrDefault();
        }
        if (info is not { } shown)
            return;
        title.Text = Text(shown.name);
        area.Text = Text("grammar.chapter", shown.showchapter);
        // Named as the arsenal names it: a pistol is no assault rifle, a bow no sniper rifle.
        if (shown.TypeTitle is { Length: > 0 } kind)
            type.Text = kind;
        var owned = shown.owenState == OwnState.Owend;
        Buy.IsInteractable = !owned;
        CantBuy.SetActive(owned);
        OnLoadPic(LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>("UI/Gift/weapon/" + shown.name), weapon);
        OnLoadPic(
            LiveResMgr.Instance.LoadAssetsAutoRelease<Sprite>("UI/Gift/weapon/" + shown.name + "_mask"),
            weapon_bg
        );
        diamondIcon?.SetActive(needdiamond);
        price_text.Text = needdiamond ? price.ToString(Util.Culture) : item?.IapPrice ?? "";
    }

    public void Click()
    {
        if (info is not { } bought || bought.owenState == OwnState.Owend)
            return;
        if (!needdiamond)
        {
            item?.BuyIap(1, "Others", Callback);
            return;
        }
        // The diamonds and the weapon are saved together or not at all.
        if (!Profile.diamond.Buy(price, () => bought.GetObjDirect(1)))
            return;
        RewardTipController.AddReward(new(RewardTipController.RewardType.Weapon, 1, bought));
        RewardTipController.ShowRewardTip();
        Refresh();
    }

    public void Callback(string text) => Refresh();

    /// <summary>Shows a loaded picture at its own size; a missing one leaves the image as it was.</summary>
    public static void OnLoadPic(Sprite? sprite, Image image)
    {
        if (sprite is null)
            return;
        image.Sprite = sprite;
    }

    protected override void Created() => Buy.AddListener(Click);
}
