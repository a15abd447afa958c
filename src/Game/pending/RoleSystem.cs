/*
 * Keeps the current role, which starts as a new RoleInfo.
 */
namespace FrameWork;

public class RoleSystem
{
    public RoleInfo currentRole = new();
}
