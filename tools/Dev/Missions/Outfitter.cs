using FrameWork;
using FrameWork.Chapter;

namespace Windage.Dev.Missions;

/// <summary>Gives the bot a mission's recommended weapon, or else a gun, with the fewest upgrades that let it in without a warning.</summary>
internal static class Outfitter
{
    public static void Arm(Mission mission)
    {
        if (mission.mode is DailyMissionMode)
        {
            LendTheContractsType(mission);
            return;
        }
        var weapons = CultivateSystem.Instance.weaponSystem;
        var mode = mission.mode;
        // A bow shares its type with a gun; it is taken only where the mission recommends it.
        var weapon = weapons
            .weaponList.Where(each => !each.IsBowClass)
            .Prepend(weapons.GetWeapon(mission.recommandWeapon) ?? weapons.currentWeapon)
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

    // A daily contract is played with the weapon that the day lends, and the type lent the day before picks that: the bot
    // takes for yesterday's the type after which the turn reaches a weapon that this contract is made for.
    private static void LendTheContractsType(Mission mission)
    {
        var adviser = RecommandWeaponController.Instance;
        foreach (var yesterday in Enum.GetValues<WeaponType>())
        {
            adviser.SaveDailyMissionLastRecommandeWeapon(yesterday);
            if (mission.needWeapon.Contains(adviser.RecommandDailyMissionWeapon().type))
                return;
        }
    }

    private static bool Suits(PlayMode mode, WeaponInfo weapon) => mode.CanEnterGame(weapon);
}
