using FrameWork.Commercialization;
using FrameWork.Data;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>One offer of a new-weapon gift: the weapon pictured from its model, its damage, and what comes with it.</summary>
public sealed class NewWeaponGiftData : Component
{
    public Image? weaponIcon;
    public TextLabel? WeaponDamage,
        diamondText,
        goldText,
        newPrice,
        disCount;
    public SceneObject? disObj;
    public TextLabel? title,
        desc;
    public UIBtnBase? buy;
    public SceneObject? goldObj;

    [RuntimeOnly]
    public PurchaseItem? purchaseItem;

    [RuntimeOnly]
    public PlayerGiftNumData? playerGiftNumData;

    /// <summary>Closes the window once the offer has been bought.</summary>
    public Action? closeui { get; private set; }

    /// <summary>The text key and the chapters named in an offer's description; null for an offer it does not know.</summary>
    public static (string Key, string Chapters)? Description(int id) =>
        id switch
        {
            300008 or 300012 => ("mall50", "1-3"),
            300009 or 300013 => ("mall51", "1-3"),
            300010 or 300014 => ("mall50", "4-6"),
            300011 or 300015 => ("mall51", "4-6"),
            _ => null,
        };

    public void Refresh(PurchaseItem item, Action? close)
    {
        if (Description(item.ID) is var (key, chapters))
            desc?.Text = Text(key, chapters);
        closeui = close;
        purchaseItem = item;
        newPrice?.Text = item.IapPrice;
        title?.Text = Text(item.nameIndex);

        var weapon = item.WeaponList.FirstOrDefault();
        if (weapon is not null)
            weaponIcon?.Sprite = Assets.Find<Sprite>("UI/Gift/weapon/" + weapon.name);
        var lines = item.itemInfo;
        goldObj?.SetActive(false);
        diamondText?.Text = "x" + Util.SpiteDot(lines.ElementAtOrDefault(1)?.count ?? 0);
        if (lines.Length > 2)
        {
            goldObj?.SetActive(true);
            goldText?.Text = "x" + Util.SpiteDot(lines[2].count);
        }
        var damage =
            weapon is null ? 0
            : item.maxWeapon != "0" ? weapon.breachMaxDamage
            : weapon.GetDamage();
        WeaponDamage?.Text = damage.ToString(Util.Culture);
        disCount?.Text = Text("mall_new05", item.discount);
        disObj?.SetActive(item.discount > 0);
    }

    public void Onclick() => purchaseItem?.BuyIap(1, "Others", OnSeccess);

    /// <summary>Counts the purchase in the offer's record, which decides when it comes again.</summary>
    public void OnSeccess(string sku)
    {
        if (purchaseItem is not { } item)
            return;
        var record = PlayerGiftSystem.Instance.GetData(item.ID) ?? new PlayerGiftNumData();
        record.buyNum++;
        record.giftID = item.ID;
        PlayerGiftSystem.Instance.SaveData(item.ID, record);
        playerGiftNumData = record;
        EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
        closeui?.Invoke();
    }

    protected override void Created() => buy?.AddListener(Onclick);
}
