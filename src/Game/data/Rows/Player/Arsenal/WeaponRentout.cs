namespace FrameWork.Data;

/// <summary>A weapon that is rented out.</summary>
public sealed class WeaponRentout : SqlData
{
    [RowRef<WeaponData>]
    public int weaponid { get; set; }

    [Unbounded]
    public DateTime rentoutTime { get; set; } // server time at which it was rented out, in UTC

    public static WeaponRentout[]? DefineDefault() => null;
}
