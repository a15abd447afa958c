namespace PVPTalent;

/// <summary>One role's talent tree, in the order of the talent table.</summary>
public sealed class PVPTalentRoleInfo
{
    public PVPTalentRoleInfo(int roleID)
    {
        this.roleID = roleID;
        foreach (var row in DataMgr.Instance.GetSqlService<PVPTalentData>().tableList)
        {
            if (row.PVPRole != roleID)
                continue;
            var talent = new PVPTalentInfo(row);
            pvpTalentInfos.Add(talent);
            seatDic[row.seat] = talent;
        }
    }

    public int roleID { get; }
    public List<PVPTalentInfo> pvpTalentInfos { get; } = new(22);
    public Dictionary<int, PVPTalentInfo> seatDic { get; } = [];

    /// <summary>The role's talent level: the levels of its talents together.</summary>
    public int Level => pvpTalentInfos.Sum(talent => talent.level);

    public void AfterInit()
    {
        foreach (var talent in pvpTalentInfos)
            talent.AfterInit(this);
        RefreshAllState();
    }

    public void RefreshAllState()
    {
        foreach (var talent in pvpTalentInfos)
            talent.RefreshState();
    }

    public float GetTalentValue(TalentType type)
    {
        float sum = 0;
        foreach (var talent in pvpTalentInfos)
            if (talent.talentType == type && talent.currentPVPTalentUpData is { } row)
                sum += row.attribute;
        return sum;
    }

    /// <summary>Only a role that the player owns shows that a talent can be learnt.</summary>
    public bool ShowRed() =>
        CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(roleID) is { isHad: true }
        && pvpTalentInfos.Exists(talent => talent.ShowRed());
}
