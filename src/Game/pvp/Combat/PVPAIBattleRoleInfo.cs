using Game.Monster.AI;

namespace FrameWork;

/// <summary>An opponent's stats, with how it plays and the talents it fights with.</summary>
public sealed class PVPAIBattleRoleInfo : PVPBattleRoleInfo
{
    private const int NameBytes = 15;

    public PVPAIInfo? pvpAIInfo;
    public int minHp = -1;
    public bool isUnlockPassiveSkill;
    public AITalentData? talentData;

    public PVPAIBattleRoleInfo(IRole owner)
        : base(owner) { }

    /// <summary>A matched opponent's description, which the opponent copies into its own record when it is made.</summary>
    public PVPAIBattleRoleInfo(
        PVPAIInfo pvpAIInfo,
        Sprite? icon,
        WeaponInfo? weaponInfo,
        List<SealInfo> sealInfos,
        Dictionary<EquipmentType, EquipmentInfo> equipedInfoDir,
        bool isUnlockPassiveSkill,
        int rote,
        PVPCamp pvpCamp,
        AITalentData? talentData
    )
    {
        this.pvpAIInfo = pvpAIInfo;
        this.icon = icon;
        this.weaponInfo = weaponInfo;
        equipedSeal = sealInfos;
        this.equipedInfoDir = equipedInfoDir;
        this.isUnlockPassiveSkill = isUnlockPassiveSkill;
        this.rote = rote;
        this.pvpCamp = pvpCamp;
        this.talentData = talentData;
        name = Util.CutStringByte(pvpAIInfo.GetName(), NameBytes);
        GameDebug.LogError(name);
    }
}
