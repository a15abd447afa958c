namespace FrameWork;

/// <summary>
/// Gives an arena fighter its active skill. A fighter carries its role's skill and the skill of every suit that its
/// worn pieces complete; the player takes its first suit's skill when it has one, else its role's, and a bot the one
/// it draws for the match.
/// A skill row names the skill's class.
/// </summary>
public static class PVPSkills
{
    private const string Namespace = "FrameWork.";

    /// <summary>The fighter's skill, added to its elements; none when it carries no skill.</summary>
    public static PVPSkillElementBase? Give(IRole owner, List<IElement> elements, int roleId)
    {
        var pieces =
            (owner.battleRoleInfo as PVPBattleRoleInfo)?.equipedInfoDir.Values ?? Enumerable.Empty<EquipmentInfo>();
        var carried = Carried(roleId, pieces);
        if (carried.Count == 0)
            return null;
        // The player's first complete suit speaks for it; a bot draws, so that a yard of bots shows every kind.
        var info = owner is Role ? carried[Math.Min(1, carried.Count - 1)] : carried[Rng.Range(0, carried.Count)];
        var skill = Create(owner, info);
        if (skill is not null)
            elements.Add(skill);
        return skill;
    }

    /// <summary>The active skills of the role and of the suits that the pieces complete, the role's first.</summary>
    public static List<EquipmentSkillInfo> Carried(int roleId, IEnumerable<EquipmentInfo> pieces)
    {
        var skills = EquipmentSkillSystem.Instance;
        var carried = new List<EquipmentSkillInfo>();
        if (
            CultivateSystem.Instance.equipmentSystem.GetRoleSuitInfo(roleId) is { } role
            && skills.GetEquipedSkill(role) is { } own
            && IsActive(own)
        )
            carried.Add(own);
        var worn = new Dictionary<int, int>();
        foreach (var piece in pieces)
            if (piece.equipmentSkillId != 0)
                worn[piece.equipmentSkillId] = worn.GetValueOrDefault(piece.equipmentSkillId) + 1;
        foreach (var (id, count) in worn.OrderBy(pair => pair.Key))
            if (skills.GetEquipedSkillFormSkillID(id) is { } suit && suit.EquipedSkill(count) && IsActive(suit))
                carried.Add(suit);
        return carried;
    }

    public static PVPSkillElementBase? Create(IRole owner, EquipmentSkillInfo info) =>
        IsActive(info)
            ? Game.ScriptClasses<PVPSkillElementBase>.Create(Namespace + info.element.Trim(), owner, info)
            : null;

    /// <summary>Whether the row names one of the arena's active skills; a passive one names a rune effect.</summary>
    public static bool IsActive(EquipmentSkillInfo info) =>
        !string.IsNullOrWhiteSpace(info.element)
        && Game.ScriptClasses<PVPSkillElementBase>.Find(Namespace + info.element.Trim()) is not null;
}
