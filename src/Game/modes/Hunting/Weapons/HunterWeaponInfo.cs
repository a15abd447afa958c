namespace FrameWork;

/// <summary>A rifle of the hunting duel. Its name, model and price are those of the story weapon with its id.</summary>
public sealed class HunterWeaponInfo(int level, int weaponId, HunterWeaponData data, WeaponInfo weapon)
{
    public int WeaponId { get; } = weaponId;
    public int Level { get; } = level;
    public WeaponInfo weaponInfo { get; } = weapon;
    public HunterWeaponData hunterWeaponData { get; } = data;

    /// <summary>In hunting currency.</summary>
    public long Price => weaponInfo.purchases is [var first, ..] ? first.price : 0;

    private static HunterWeaponSystem Weapons => CultivateSystem.Instance.hunterWeaponSystem;

    /// <summary>False, with nothing changed, when the rifle is owned or the balance short.</summary>
    public bool BuyWeapon() => Obtain(Price);

    /// <summary>Gives the rifle to a player who has paid for it in a shop pack.</summary>
    public void Grant() => Obtain(0);

    private bool Obtain(long price)
    {
        if (Weapons.IsHaveWeapon(WeaponId))
            return false;
        // The rifle comes only with its price paid: a short balance would otherwise hand it over for nothing.
        DataMgr.Instance.Transaction(() =>
        {
            if (price == 0 || HunterPlayer.hunterPlayer.HunterGold.Spend(price))
                DataMgr
                    .Instance.GetSqlService<HunterPlayerWeaponData>()
                    .Insert(new HunterPlayerWeaponData { WeaponID = WeaponId, Level = 1 });
        });
        if (!Weapons.IsHaveWeapon(WeaponId))
            return false;
        EventCenter.Dispatch(ConstKey.Newbie_OwnTypeWeapon);
        EventCenter.Dispatch(ConstKey.Newbie_OwnWeapon);
        Weapons.OnBuySuccess(this);
        return true;
    }
}
