/*
 * Shows one action for the rifle whose id RefreshBuyButton is given, and passes clicks on to the
 * rifles' system or the gift pack window. The click handlers take no id and act on the rifle that
 * the system holds, so the block must be refreshed for that same rifle. It does not redraw itself
 * after a purchase or an equip; the arsenal window does that on the system's events.
 */
namespace FrameWork;

/// <summary>The hunting arsenal's purchase block: buy with hunting gold, look for the rifle in the gift packs, or equip it.</summary>
public sealed class HunterBuyButtons : Component
{
    /// <summary>
    /// Sent to the gift pack window only when gold is short; BuyWeaponGift opens it without a tab.
    /// </summary>
    private const int CurrencyTab = 1;

    public SceneObject EquipObj = null!,
        EquippedObj = null!;
    public UIBtnBase EquipButton = null!,
        BtnBuyGift = null!,
        BtnBuyCurrency = null!;
    public TextLabel HunterPrice = null!;

    private static HunterWeaponSystem Rifles => CultivateSystem.Instance.hunterWeaponSystem;

    protected override void Created()
    {
        EquipButton.AddListener(OnClickEquipButton);
        BtnBuyCurrency.AddListener(BuyWeaponCurrency);
        BtnBuyGift.AddListener(BuyWeaponGift);
    }

    public void RefreshBuyButton(int weaponID)
    {
        // All four are hidden first, so at most one shows afterwards, and an unknown id leaves
        // none.
        BtnBuyCurrency.Owner.SetActive(false);
        BtnBuyGift.Owner.SetActive(false);
        EquipObj.SetActive(false);
        EquippedObj.SetActive(false);
        if (Rifles.IsHaveWeapon(weaponID))
        {
            // With nothing equipped the left side is null, which equals no id, so the equip button
            // shows.
            var equipped = Rifles.currentWeapon?.WeaponId == weaponID;
            EquippedObj.SetActive(equipped);
            EquipObj.SetActive(!equipped);
        }
        else if (CultivateSystem.Instance.weaponSystem.GetWeapon(weaponID) is { } weapon)
        {
            // A rifle priced in hunting gold is bought here; any other is sold in the hunting gift packs.
            var forGold = weapon.ContainPurchase(PurchaseType.HunterGold);
            BtnBuyCurrency.Owner.SetActive(forGold);
            if (forGold && Rifles.GetWeapon(weaponID) is { } rifle)
                HunterPrice.Text = Util.SpiteDot(rifle.Price);
            BtnBuyGift.Owner.SetActive(!forGold);
        }
        else
            GameDebug.LogError($"There is no hunting rifle {weaponID}");
    }

    public void OnClickEquipButton()
    {
        AudioManager.Instance.PlayUi("zhaungbeiwuqi");
        Rifles.EquipWeapon();
    }

    public void BuyWeaponCurrency()
    {
        // A result of 0 already lets the purchase through; only a negative one leads to the gift
        // packs.
        if (Rifles.IsEnoughHunterGold() >= 0)
            Rifles.currShowWeapon?.BuyWeapon();
        else
            UIController.Instance.OpenWin(WinName.HunterGiftBagUI, OpenFlag.Popup, CurrencyTab);
    }

    public void BuyWeaponGift() => UIController.Instance.OpenWin(WinName.HunterGiftBagUI, OpenFlag.Popup);
}
