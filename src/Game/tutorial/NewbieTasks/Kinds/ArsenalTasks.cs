namespace NewbieTask;

/// <summary>Own a given weapon; one owned before counts at once.</summary>
public sealed class OwnWeapon : NewbieTaskBase
{
    private WeaponInfo? Weapon => CultivateSystem.Instance.weaponSystem.GetWeapon(Util.ToInt(taskData.infoNumParame));

    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen(ConstKey.Newbie_OwnWeapon, Check);
        Check();
    }

    /// <summary>Opens the weapon in the shop.</summary>
    public override void GoToTask()
    {
        CloseWindow();
        if (Weapon is not { } weapon)
            return;
        var weapons = CultivateSystem.Instance.weaponSystem;
        weapons.limitPurchaseType = false;
        UIController.Instance.OpenWin(
            WinName.BuyingWeaponsUI,
            OpenFlag.Ignore,
            WinName.BuyingWeaponsUI,
            weapon.type,
            weapon,
            false,
            0
        );
    }

    private void Check()
    {
        if (Weapon is { IsOwned: true })
            UpdateParam(1);
    }
}

/// <summary>Own weapons of several families: sniper rifles, shotguns, and assault rifles or pistols together.</summary>
public sealed class OwnTypeWeapon : NewbieTaskBase
{
    public override void Init(NewbieTaskData data)
    {
        base.Init(data);
        Listen(ConstKey.Newbie_OwnTypeWeapon, Check);
        Check();
    }

    public override void GoToTask() => GoTo(WinName.WeaponTypeUI);

    /// <summary>How many of the three families the player owns a weapon of.</summary>
    public static int OwnedFamilies()
    {
        bool sniper = false,
            shotgun = false,
            light = false;
        foreach (var weapon in CultivateSystem.Instance.weaponSystem.weaponList)
            if (weapon.IsOwned)
            {
                sniper |= weapon.type == WeaponType.CompositeArch;
                shotgun |= weapon.type == WeaponType.Hidden;
                light |= weapon.type is WeaponType.Rifle or WeaponType.HandArch;
            }
        return (sniper ? 1 : 0) + (shotgun ? 1 : 0) + (light ? 1 : 0);
    }

    private void Check()
    {
        // Progress follows the count up, and is never taken back. The steps are counted beforehand, so that
        // a step that could not be saved cannot turn this into an endless loop.
        for (var steps = OwnedFamilies() - param1; steps > 0 && !completed; steps--)
            UpdateParam(1);
    }
}
