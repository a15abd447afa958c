namespace PVPTalent;

public class PVPTalentRoleInfo
{
    public float GetTalentValue(TalentType type) => 0;
}
