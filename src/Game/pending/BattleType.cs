/*
 * Numbers battle modes from PVP at 0 to Hunt at 4; inserting one shifts those after it.
 */
namespace FrameWork.Battle;

public enum BattleType
{
    PVP,
    PVE,
    Gamble,
    GVE,
    Hunt,
}
