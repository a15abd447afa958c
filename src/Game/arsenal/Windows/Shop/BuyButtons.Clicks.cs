/*
 * Connects the buttons to their actions. Created attaches the handlers; the purchase buttons lead
 * to BuyWeapon, which buys, shows a toast or asks for more currency, and the others equip the
 * weapon or open another window. Handlers read the shown weapon when clicked, so they follow the
 * selection without being attached again.
 */
using static FrameWork.Menus;

namespace FrameWork;

public sealed partial class BuyButtons
{
    public void BuyWeapon(PurchaseType type)
    {
        EventCenter.Clear(ConstKey.Event_PopRewardEnd);
        // Kept in a local so that the callback below can tell whether the player has moved to
        // another weapon meanwhile.
        var weapon = Shown;
        if (Weapons.JudgeBuyWeapon(type))
            weapon.BuyWeapon(type, 1, weapon.DiscountFactor);
        else if (type == PurchaseType.ThankIntegral)
            Toast(Text("Thanksgiving35"));
        else
            Wallet
                .Of(type)
                ?.AskForMore(
                    Weapons.NotEnoughNum(type),
                    () =>
                    {
                        // Starts the purchase over, so the balance is checked afresh and the
                        // prompt can come again if it is still short.
                        if (Shown == weapon)
                            BuyWeapon(type);
                    }
                );
    }

    protected override void Created()
    {
        GoldButton.AddListener(OnClickGoldButton);
        DiamondButton.AddListener(OnClickDiamondButton);
        DiamondButton1.AddListener(OnClickDiamondButton);
        PvpGoldButton.AddListener(OnClickPvpGoldGoldButton);
        EquipButton.AddListener(OnClickEquipButton);
        PremiumButton.AddListener(OnClickPremiumButton);
        JumpHalloween_btn.AddListener(JumpHalloween);
        exchangeBtn.AddListener(ExchangeWeapon);
        JumpChristmas2021Btn.AddListener(JumpCurrency);
        levelupBtn.AddListener(OnlevelupBtn);
        enterPveBtn.AddListener(EnterPveBtn);
        goBuyBtn.AddListener(OnGoBuyBtn);
    }

    private void OnClickGoldButton() => BuyUnlessLocked(PurchaseType.Gold, WinName.GoldBuyUnlockWeaponWindowUI);

    private void OnClickDiamondButton() =>
        BuyUnlessLocked(PurchaseType.Diamond, WinName.DiamondBuyUnlockWeaponWindowUI);

    /// <summary>
    /// Gold and diamonds are stopped by the chapter lock; arena gold has its own handler, which
    /// tests the rank instead.
    /// </summary>
    private void BuyUnlessLocked(PurchaseType type, WinName whenLocked)
    {
        if (GetLocked())
            Windows.PopupWin(whenLocked);
        else
            BuyWeapon(type);
    }

    private void OnClickPvpGoldGoldButton()
    {
        if (IsRankTooLow)
            Windows.PopupWin(WinName.GoldBuyUnlockWeaponWindowUI, OpenFlag.Ignore, Text("4.3New01", Text("Rank26")));
        else
            BuyWeapon(PurchaseType.PVPGold);
    }

    private void ExchangeWeapon() => BuyWeapon(PurchaseType.ThankIntegral);

    private static void OnClickEquipButton()
    {
        AudioManager.Instance.PlayUi("zhaungbeiwuqi");
        Weapons.EquipWeapon();
        // Leaves the window only when the showcase holds the PvP player model and isTurn is off;
        // otherwise it stays open after equipping.
        if (!HolidaySystem.Instance.isTurn && UI3DManager.Instance.CheckModelIsPVPplayer())
            Windows.Back();
    }

    private static void OnlevelupBtn() => Windows.OpenWin(WinName.LevelUpUI, OpenFlag.Ignore, false, false, Shown);

    private static void OnClickPremiumButton() => Windows.PopupWin(WinName.PremiumPopUI, OpenFlag.Popup);

    private static void JumpHalloween() => Windows.OpenWin(WinName.HalloweenShowUI, OpenFlag.Ignore, true);

    private static void JumpCurrency() =>
        Windows.OpenWin(WinName.CurrencyHolidayShowUI, OpenFlag.Ignore, Shown.weaponID);

    /// <summary>
    /// FirstPack opens the first gift window, and another weapon sold this way opens the second.
    /// </summary>
    private static void OnGoBuyBtn() =>
        Windows.PopupWin(Shown.weaponID == WeaponIds.FirstPack ? WinName.NewWeaponGiftOne : WinName.NewWeaponGiftTwo);

    private static void EnterPveBtn() => BattleController.Instance.Campaign.EnterPveAsReady();
}
