/*
 * Reaches the weapons and the player through their static instances, so each call acts on the game
 * running at that moment and needs one to be running.
 */
using FrameWork;

namespace Windage.Game.Tests.Arsenal;

/// <summary>Short ways to the weapons and the money of a running game.</summary>
public static class ArsenalScenario
{
    public const int Ranger = 130101,
        Harrier = 130102,
        Kestrel = 130103,
        Osprey = 140101,
        Drover = 320101,
        Aurora = 160103;

    public static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;
    public static Player Me => Player.player;

    public static WeaponInfo Gun(int id) => Weapons.GetWeapon(id)!;

    public static WeaponInfo Own(int id)
    {
        Gun(id).GetObjDirect();
        return Gun(id);
    }

    public static WeaponPartInfo Next(int id, WeaponPartName part) => Gun(id).partInfo[part].nextLevel!;

    /// <summary>
    /// A currency left out is set to nought, not left as it was. SetData is handed the difference
    /// between wanted and owned: 1000 wanted with 300 owned passes 700.
    /// </summary>
    public static void SetMoney(long gold = 0, long diamonds = 0, long arenaGold = 0)
    {
        Me.gold.SetData(gold - Me.gold.ownCount);
        Me.diamond.SetData(diamonds - Me.diamond.ownCount);
        Me.pvpGold.SetData(arenaGold - Me.pvpGold.ownCount);
    }
}
