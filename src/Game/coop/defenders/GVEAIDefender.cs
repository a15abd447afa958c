using FrameWork.Battle;

namespace Game.Monster.AI;

/// <summary>
/// A team-mate of the co-op defence: dressed in a role's suit, holding a bow-family weapon, carrying the co-op
/// elements and its role's skill, and shooting the monsters that its fighting controller ranks most urgent.
/// </summary>
public sealed class GVEAIDefender(AIInfo aiInfo, Transform? parent) : RoleAIBase(aiInfo, parent)
{
    private const string LookFolder = "GVE/GVEAI/";

    /// <summary>The match record it was made from: its aim, its draw time, its name and face.</summary>
    public GVEMatchDefenderInfo? matchData { get; private set; }

    /// <summary>Dressed as its role, so that a team-mate reads at a glance; the plain body stands in for others.</summary>
    protected override string ViewPath => BodyPath(AiInfo.modelID, matchData?.role);

    /// <summary>The body of that model dressed as the role, or the plain body where the role has none.</summary>
    public static string BodyPath(AIModelID model, int? role) =>
        role is { } dressed && Assets.Exists<Template>(LookFolder + model + "_" + dressed)
            ? LookFolder + model + "_" + dressed
            : LookFolder + model;

    public void SetMatchData(GVEMatchDefenderInfo matchInfo)
    {
        battleRoleInfo = new GVEDefenderBattleRoleInfo(
            this,
            matchInfo.weaponInfo,
            matchInfo.equipDir,
            matchInfo.playerMagickas,
            matchInfo.name,
            matchInfo.icon
        )
        {
            matchedDamage = matchInfo.damage,
        };
        aiWeapon = RoleAIWeapon.GetInstance(this, matchInfo.weaponInfo);
        elements.Add(new BuffElement(this));
        elements.Add(new SpecialStateElement(this));
        elements.Add(new GVEagleElement(this));
        elements.Add(new MagickaElement(this));
        BattleController.Instance.GetCtrl<BattleGVEValueController>()?.RegisterRole(this);
        matchData = matchInfo;
        AddRoleSkill(matchInfo);
    }

    // A role whose row names no skill fights with its bow alone.
    private void AddRoleSkill(GVEMatchDefenderInfo matchInfo)
    {
        if (CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(matchInfo.role) is not { } suit)
            return;
        if (suit.Gveskill is not { element.Length: > 0 } row)
            return;
        if (GVESkills.Create(this, new MagickaSkillInfo(row, matchInfo.skillLevel)) is { } skill)
            elements.Add(skill);
    }

    public override BehaviorName GetAttackBehaviorName() => BehaviorName.Model_GVE_Defender_Attack_Bow;

    public override void Dispose()
    {
        base.Dispose();
        foreach (var element in elements.ToArray())
            element.Dispose();
        elements.Clear();
    }

    /// <summary>Writes what the balancing harness records of this team-mate.</summary>
    public void FillTestRecord(GVETest.GVETestRoleData record)
    {
        if (matchData is not { } match)
            return;
        record.weaponType = (int)match.weaponInfo.type;
        record.damage = match.damage;
        record.role = match.role;
        record.aiID = match.aiID;
        record.skillLevel = match.skillLevel;
    }
}
