using static FrameWork.Menus;

namespace FrameWork;

/// <summary>The gift that raises the first rifle's parts to their last ordinary level. It cannot be declined.</summary>
public sealed class FreeWeaponLevelupPop : UIViewBase
{
    public UIBtnBase AdsButton = null!;
    public SpriteRenderersDoColor spriteRenderersDoColor = null!;

    public override void OnChildStart()
    {
        base.OnChildStart();
        AdsButton.AddListener(OnClickAdsButton);
    }

    public override void OnShowStart()
    {
        base.OnShowStart();
        spriteRenderersDoColor.Show();
    }

    public override void OnCloseStart()
    {
        base.OnCloseStart();
        spriteRenderersDoColor.Hide();
    }

    public override void OnPhysicalBack() { }

    private void OnClickAdsButton()
    {
        CloseSelf();
        var weapon = Weapons.GetWeapon(WeaponIds.Starter)!;
        DataMgr.Instance.Transaction(() =>
        {
            // The window that follows equips it, and only an owned weapon's parts are loaded again.
            weapon.GetObjDirect();
            foreach (var part in weapon.partInfo.Keys.Where(part => part != WeaponPartName.Muffler).ToArray())
                weapon.RaisePart(part, WeaponPartInfo.WeaponPartMaxLevel);
        });
        BuySuccessWindowUI.Present(weapon, hideConfireBtn: true);
        EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
    }
}
