namespace FrameWork;

/// <summary>One of the day's discounts, kept in the preferences until the next draw.</summary>
internal readonly record struct DailyOffer(string WeaponKey, string FractionKey, int FractionsRow)
{
    public static readonly DailyOffer Special = new(
        ConstKey.SpecialDiscountWeaponInfoID,
        ConstKey.SpecialDiscountWeaponInfo,
        1
    );

    /// <summary>The weapon on offer, or -1.</summary>
    public int WeaponId => LocalFileMgr.GetInt(WeaponKey, -1);

    public static DailyOffer Of(WeaponType type) =>
        new(ConstKey.NormalDiscountWeaponInfoID + type, ConstKey.NormalDiscountWeaponInfo + type, 2);

    /// <summary>
    /// The share off the weapon while it is on offer. The preferences are a plain file, so a fraction that the draw
    /// never gives (a whole weapon off, or no number at all) is no offer.
    /// </summary>
    public float? DiscountOn(int weaponId) =>
        WeaponId == weaponId && LocalFileMgr.GetFloat(FractionKey) is var fraction && Fractions.Contains(fraction)
            ? fraction
            : null;

    private float[] Fractions => Util.ToFloatArray(DataMgr.Instance.GetSqlService<WeaponOff>().Get(FractionsRow).off);

    /// <summary>Puts a weapon on offer at a random one of the row's discounts, or withdraws the offer.</summary>
    public void Draw(WeaponInfo? weapon, string whenNone)
    {
        if (weapon is null)
        {
            LocalFileMgr.RemoveKey(WeaponKey);
            GameDebug.LogError(whenNone);
            return;
        }
        LocalFileMgr.SetFLoat(FractionKey, Rng.Pick(Fractions));
        LocalFileMgr.SetInt(WeaponKey, weapon.weaponID);
    }
}
