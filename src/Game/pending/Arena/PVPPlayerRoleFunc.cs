/*
 * Adds a death camera call, without effect, to the player's role functions.
 */
namespace FrameWork;

public class PVPPlayerRoleFunc(Role parent) : PlayerRoleFuncBase(parent)
{
    public void PlayDieCameraAnim() { }
}
