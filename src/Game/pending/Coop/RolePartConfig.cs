/*
 * Attaches main UI part settings to a role, blank until set.
 */
namespace FrameWork;

public class RolePartConfig : Component
{
    public PartInfo mainui = new();
}
