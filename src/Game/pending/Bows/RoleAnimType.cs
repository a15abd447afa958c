/*
 * Fixes animation numbers; 0 has no name, so an unset value matches none.
 */
namespace FrameWork;

public enum RoleAnimType
{
    Idle = 1,
    FightMove = 17,
    Enter = 25,
}
