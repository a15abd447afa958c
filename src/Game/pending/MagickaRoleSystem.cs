/*
 * Holds the current suit, created with the system so it starts non-null.
 */
namespace FrameWork;

public class MagickaRoleSystem
{
    public RoleSuitInfo CurrentSuitInfo = new();
}
