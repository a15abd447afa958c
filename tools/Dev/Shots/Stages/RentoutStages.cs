/*
 * Grants five weapons and selects on the rent-out window; Due builds on Choosing, rents them out
 * and moves the clock.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The rent-out window with a few weapons to choose from.</summary>
public static class RentoutStages
{
    [WindowStage(WinName.WeaponRentoutWin)]
    public static void Choosing(GameDriver game)
    {
        foreach (var id in (int[])[130101, 130103, 220101, 320101, 420101])
            CultivateSystem.Instance.weaponSystem.GetWeapon(id)!.GetObjDirect();
        game.Open(WinName.WeaponRentoutWin);
        game.Click("allGround");
    }

    [WindowStage(WinName.WeaponRentoutWin)]
    public static void Due(GameDriver game)
    {
        Choosing(game);
        game.Click("rentoutBtn");
        // The clock jumps by 2 h 15 min, and the single step after it lets the game react.
        game.AdvanceClock(TimeSpan.FromMinutes(135));
        game.Step();
    }
}
