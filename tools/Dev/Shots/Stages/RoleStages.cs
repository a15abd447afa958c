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

    /// <summary>The co-op form, from the co-op lobby: the co-op role in use and its skill.</summary>
    [WindowStage(WinName.BuyEquipmentsTypeUI)]
    public static void Coop(GameDriver game)
    {
        RuneStages.Runes(game);
        game.Open(WinName.GVEmainUI);
        game.StepSeconds(0.5f);
        game.Open(WinName.BuyEquipmentsTypeUI, 1, RoleType.GVE);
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

    [WindowStage(WinName.BuyingEquipmentsUI)]
    public static void Pieces(GameDriver game)
    {
        Roster(game);
        game.Click("BuyEquipmentsTypeUI/upLevelBtn/Button");
        game.WaitFor(WinName.BuyingEquipmentsUI);
        game.StepSeconds(0.8f);
    }

    /// <summary>The vest, upgrading, with an hour and more to go.</summary>
    [WindowStage(WinName.BuyingEquipmentsUI)]
    public static void Upgrading(GameDriver game)
    {
        Pieces(game);
        var vest = Equipment.GetEquipInfoFromType(EquipmentType.vest)!;
        vest.PayForUpLevel(null);
        Equipment.SelectEquipment(vest);
        game.StepSeconds(0.8f);
    }

    [WindowStage(WinName.BuyEquipmentWindowUI)]
    public static void UpgradeOne(GameDriver game)
    {
        Pieces(game);
        AskToPay(game, "UpLevelBtn");
    }

    [WindowStage(WinName.BuyEquipmentWindowUI)]
    public static void UpgradeAll(GameDriver game)
    {
        Pieces(game);
        AskToPay(game, "upLevelAll");
    }

    [WindowStage(WinName.BuyEquipmentWindowUI)]
    public static void FinishNow(GameDriver game)
    {
        Upgrading(game);
        AskToPay(game, "ImmediateBtn");
    }

    // Each of the suit window's paid buttons asks in the same pop-up.
    private static void AskToPay(GameDriver game, string button)
    {
        game.Click("BuyingEquipmentsUI/" + button);
        game.WaitFor(WinName.BuyEquipmentWindowUI);
        game.StepSeconds(0.4f);
    }

    /// <summary>The spotter's tree, two talents in and a third one open to learn.</summary>
    [WindowStage(WinName.PVPTalentUI)]
    public static void Talents(GameDriver game)
    {
        Roster(game);
        var tree = PVPTalent.PVPTalentSystem.Instance.pvpTalentRoleDic[2];
        tree.seatDic[1].LevelUp();
        tree.seatDic[1].LevelUp();
        tree.seatDic[2].LevelUp();
        game.Click("BuyEquipmentsTypeUI/talentBtn");
        game.WaitFor(WinName.PVPTalentUI);
        game.StepSeconds(0.8f);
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
