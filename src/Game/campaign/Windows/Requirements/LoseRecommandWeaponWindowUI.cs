/*
 * Shows the recommended weapon's name, type and picture, with a button that closes the window and
 * one that leads to the shop. The way to the shop runs through the battle's exit: GoToStore closes
 * the window, leaves OpenStore as the exit action and then asks the battle to end. Refresh must
 * have received a weapon before that, or the button does no more than close.
 */
using static FrameWork.CampaignView;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>After a defeat: offers a better weapon, and leaves the battle for the shop.</summary>
public sealed class LoseRecommandWeaponWindowUI : PopupView
{
    public UIBtnBase CloseButton = null!,
        StoreButton = null!;
    public TextLabel DescribeText = null!;
    public Image weaponImage = null!;
    public SpriteRenderersDoColor? spriteRenderersDoColor;

    private WeaponInfo? weaponInfo;

    public override void OnChildStart()
    {
        base.OnChildStart();
        CloseButton.AddListener(OnPhysicalBack);
        StoreButton.AddListener(GoToStore);
    }

    public override void Refresh(object?[] args)
    {
        if (args is not [WeaponInfo weapon, ..])
            return;
        weaponInfo = weapon;
        DescribeText.Text = Text("Popup5", Text(weapon.name), Text(Util.GetWeaponTypeNameKey((int)weapon.type)));
        LoadSprite("UI/Gift/weapon/" + weapon.name, weaponImage);
    }

    public override void OnShowStart() => spriteRenderersDoColor?.Show();

    public override void OnCloseStart() => spriteRenderersDoColor?.Hide();

    public override void OnCloseComplete() => CompleteMissionTipController.Instance.ShowTip();

    /// <summary>
    /// Static, with the weapon passed in, so that it needs nothing from this window, which is
    /// closed by the time it runs.
    /// </summary>
    private static void OpenStore(WeaponInfo weapon)
    {
        Weapons.limitPurchaseType = false;
        Windows
            .OpenWin(WinName.BuyingWeaponsUI, OpenFlag.Ignore, WinName.BuyingWeaponsUI, weapon.type, weapon, true, 0)
            .OnCompleteCallBack(_ =>
            {
                Windows.UnLoadUI(WinName.VictorySettlementUI);
                Windows.UnLoadUI(WinName.FailedSettlementUI);
            });
    }

    private void GoToStore()
    {
        CloseSelf();
        var battle = BattleController.Instance;
        if (weaponInfo is not { } weapon || battle.GetCtrl<BattleUIController>() is not { } battleWindows)
            return;
        // Set before the exit is requested, so that the action is in place however soon the exit
        // looks for it.
        battleWindows.exitAction = () => OpenStore(weapon);
        battle.MissionPlay.UIExitBattle(OutGameStation.Break, true);
    }
}
