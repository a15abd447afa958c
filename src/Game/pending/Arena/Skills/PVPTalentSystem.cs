/*
 * Shared talent state that starts with no roles; the current role's record is null, so callers
 * must check it.
 */
namespace PVPTalent;

public class PVPTalentSystem : Singleton<PVPTalentSystem>
{
    public Dictionary<int, PVPTalentRoleInfo> pvpTalentRoleDic = [];

    public float GetAllTalentValue(TalentType type) => 0;

    public bool ShowRed() => false;

    public PVPTalentRoleInfo? CurrentPVPTalentRoleInfo => null;
}
