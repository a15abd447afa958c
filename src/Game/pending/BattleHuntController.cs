/*
 * Adds a current-weapon query to the state shared by battle controllers.
 */
namespace FrameWork.Battle;

public class BattleHuntController : BattleControllerBase
{
    public HunterWeaponInfo GetCurrentWeapon() => null!;
}
