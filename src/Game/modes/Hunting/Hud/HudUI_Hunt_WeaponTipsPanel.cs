namespace FrameWork.Battle.Hunt;

/// <summary>The card of the rifle on turn: its name, its bonus to the kill score, its power and its class.</summary>
public sealed class HudUI_Hunt_WeaponTipsPanel : Component
{
    public TextLabel TextName = null!,
        TextKillPoint = null!,
        TextPower = null!;
    public Image ImageClass = null!;

    /// <summary>One colour a class of hunting rifle, the first for class 1.</summary>
    public List<Color> ClassColor = [Color.FromRgb(0x93A4B5), Color.FromRgb(0x62C46B), Color.FromRgb(0x35C6D9)];

    public void InitData(int weaponID)
    {
        if (CultivateSystem.Instance.hunterWeaponSystem.GetWeapon(weaponID) is not { } hunting)
            return;
        var weapon = CultivateSystem.Instance.weaponSystem.GetWeapon(weaponID) ?? hunting.weaponInfo;
        var data = hunting.hunterWeaponData;
        TextName.Text = Menus.Text(weapon.name);
        TextKillPoint.Text = Menus.Text("hunt.killPoints", data.scoreAdd * 100);
        TextPower.Text = Menus.Text("hunt.power", data.power);
        if (ClassColor.Count > 0)
            ImageClass.Color = ClassColor[Math.Clamp(data.weaponClass - 1, 0, ClassColor.Count - 1)];
    }
}
