/*
 * Adds the co-op skill; Gveskill has no setter, so its object can't be swapped.
 */
namespace FrameWork;

public sealed partial class RoleSuitInfo
{
    public MagickaSkillData Gveskill { get; } = new();
}
