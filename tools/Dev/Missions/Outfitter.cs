using FrameWork;
using FrameWork.Chapter;

namespace Windage.Dev.Missions;

/// <summary>Gives the bot the least weapon that a mission lets in without a warning.</summary>
internal static class Outfitter
{
    public static void Arm(Mission mission)
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        var mode = mission.mode;
        if (Suits(mode, weapons.currentWeapon))
            return;
        var weapon = weapons
            .weaponList.Prepend(weapons.currentWeapon)
            .FirstOrDefault(each => mode.MaxCanEnterGame(each, mission));
        if (weapon == null)
            return;
        weapon.GetObjDirect();
        weapons.SelectWeapon(weapon);
        weapons.EquipWeapon(weapon);
        while (
            !Suits(mode, weapon)
            && weapon.partInfo.Values.Where(part => !part.IsMaxLevel).MinBy(part => part.level) is { } lowest
        )
            weapon.RaisePart(lowest.partID, lowest.level + 1);
    }

    private static bool Suits(PlayMode mode, WeaponInfo weapon) => mode.CanEnterGame(weapon);
}
