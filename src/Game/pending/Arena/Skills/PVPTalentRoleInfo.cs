/*
 * Talent state of one role; GetTalentValue gives 0 whatever Level holds.
 */
namespace PVPTalent;

public class PVPTalentRoleInfo
{
    public int Level;

    public float GetTalentValue(TalentType type) => 0;
}
