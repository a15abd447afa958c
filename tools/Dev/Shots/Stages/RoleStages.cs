using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The roles' windows, for a player in the arena who owns the spotter and has points for her talents.</summary>
public static class RoleStages
{
    private static EquipmentSystem Equipment => CultivateSystem.Instance.equipmentSystem;

    [WindowStage(WinName.BuyEquipmentsTypeUI)]
    public static void Roster(GameDriver game)
    {
        Arena(game);
        game.Open(WinName.BuyEquipmentsTypeUI, 1);
        game.StepSeconds(0.8f);
    }

    /// <summary>The officer, for sale.</summary>
    [WindowStage(WinName.BuyEquipmentsTypeUI)]
    public static void ForSale(GameDriver game)
    {
        Roster(game);
        Equipment.SelectRole(Equipment.GetRoleSuitInfo(3)!);
        game.StepSeconds(0.6f);
    }

    [WindowStage(WinName.BuyRoleShowUI)]
    public static void Bought(GameDriver game)
    {
        Roster(game);
        game.Open(WinName.BuyRoleShowUI, 2);
        game.StepSeconds(0.5f);
    }

    /// <summary>A played save in the arena's lobby, at arena level 7, with the spotter bought and some arena gold.</summary>
    public static void Arena(GameDriver game)
    {
        RuneStages.Runes(game);
        var profile = Player.player;
        profile.EquipmentUnlock = true;
        if (profile.PVPLevel.level < 7)
            profile.PVPLevel.AddLevel(7 - profile.PVPLevel.level, PVPExpLevel.AddMode.PVP);
        Equipment.GetRoleSuitInfo(2)!.BuyRoleSuit();
        Equipment.GetRoleSuitInfo(2)!.roleGold.Earn(180);
        Equipment.EquipSuit(2);
        game.OpenArenaLobby();
    }
}
