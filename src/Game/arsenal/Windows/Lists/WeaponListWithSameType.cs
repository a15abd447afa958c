/*
 * Builds one row per weapon of a type and keeps the rows current. Init clones the item template
 * beside itself, switches the clone on and hands it its weapon, then each later selection change
 * refreshes the part buttons of the rows in items.
 */
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>A plain list of every weapon of one type, by their untranslated names.</summary>
public sealed class WeaponListWithSameType : Component
{
    public WeaponItem item = null!;
    public TextLabel weaponName = null!;

    public List<WeaponItem> items { get; } = [];

    /// <summary>
    /// Call once per instance: a call adds a handler and a new set of rows, while Destroyed removes
    /// one handler.
    /// </summary>
    public void Init(WeaponType type)
    {
        Weapons.onSelectWeapon += OnSelectWeapon;
        foreach (var weapon in Weapons.GetWeapon(type))
        {
            var row = item.Instantiate(item.Transform.Parent);
            items.Add(row);
            row.Owner.SetActive(true);
            weaponName.Text = weapon.name;
            row.SendInfo(weapon);
        }
    }

    public void OnSelectWeapon(WeaponInfo previous, WeaponInfo current) =>
        items.ForEach(row => row.RefreshPartBtnState());

    protected override void Destroyed() => Weapons.onSelectWeapon -= OnSelectWeapon;
}
