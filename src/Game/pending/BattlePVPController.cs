/*
 * Adds the arena level to the shared battle state; null until set.
 */
namespace FrameWork.Battle;

public class BattlePVPController : BattleControllerBase
{
    public PVPLevel? PVPLevel;
}
