namespace FrameWork;

public class WeaponSystem
{
    public WeaponInfo currentWeapon = new();

    public WeaponInfo? GetWeapon(int id) => null;

    public void EquipWeapon(WeaponInfo weapon) { }

    public void UpdateDiscountWeaponInfo() { }

    public void ReduceWeaponPartTime() { }
}
