/*
 * Builds one monster's record from the level's spawn record. The constructor finds the route and
 * the table row by id, copies the row's numbers into fields, and has GetMonsterSkillDataArray turn
 * each skill text into rows. GVEAIBase takes its starting health and route from the result.
 */
using System.Globalization;

namespace Game.Monster.AI;

/// <summary>A co-op monster's record: the level's spawn record joined with its table row and skill rows.</summary>
public sealed class GVEAIInfo
{
    private const int DefaultScore = 100;
    private const float DefaultSpeed = 5;

    public GVEEditorAIInfo? editorInfo { get; }
    public GVEActionItem? actionItem { get; set; }
    /// <summary>
    /// GVEAIBattleRoleInfo reads maximum health, damage and speed from this row, so changing the
    /// copied fields below leaves those stats as they were.
    /// </summary>
    public MagickaMonsterData magickaMonsterData { get; } = new();
    /// <summary>
    /// HpJudgeSkill empties a slot once its skill is used, so each record needs arrays of its own.
    /// </summary>
    public MagickaMonsterSkillData?[]? monsterSkillDatas1,
        monsterSkillDatas2,
        monsterSkillDatas3,
        monsterSkillDatas4,
        monsterSkillDatas5;
    public int score = DefaultScore;
    public float moveSpeed = DefaultSpeed;
    public float attackDistance = 1;
    public float damage = 1;
    public float attackInterval = 1;
    public float hp = 1;
    public int priority = 1;
    public GVEMonsterType monsterType = GVEMonsterType.Normal;
    public float turnSpeed;

    public GVEAIInfo() { }

    public GVEAIInfo(GVEEditorAIInfo info)
    {
        editorInfo = info;
        actionItem = BattleGVEController.Mode.gveLevel?.gveLevelInfo?.FindRoute(info.actionID);
        // Without a matching row the route is already set, but the defaults stay: 1 health, a
        // score of 100, and no skill arrays.
        if (
            DataMgr.Instance.GetSqlService<MagickaMonsterData>().tableList.Find(row => row.ID == info.id) is not { } row
        )
            return;
        magickaMonsterData = row;
        monsterSkillDatas1 = GetMonsterSkillDataArray(row.monsterSkill1);
        monsterSkillDatas2 = GetMonsterSkillDataArray(row.monsterSkill2);
        monsterSkillDatas3 = GetMonsterSkillDataArray(row.monsterSkill3);
        monsterSkillDatas4 = GetMonsterSkillDataArray(row.monsterSkill4);
        monsterSkillDatas5 = GetMonsterSkillDataArray(row.monsterSkill5);
        score = row.soul;
        moveSpeed = row.speed;
        attackDistance = row.attackDistance;
        damage = row.damage;
        attackInterval = row.attackInterval;
        hp = row.hp;
        priority = row.priority;
        monsterType = (GVEMonsterType)row.monsterType;
        turnSpeed = row.turnSpeed;
    }

    public bool IsBoss => monsterType == GVEMonsterType.Boss;

    /// <summary>"0" or nothing is no array; otherwise one slot a '_'-separated id, empty where no row has it.</summary>
    public static MagickaMonsterSkillData?[]? GetMonsterSkillDataArray(string text)
    {
        if (string.IsNullOrEmpty(text) || text == "0")
            return null;
        var rows = DataMgr.Instance.GetSqlService<MagickaMonsterSkillData>().tableList;
        var parts = text.Split('_');
        var skills = new MagickaMonsterSkillData?[parts.Length];
        // A part that is no number leaves its slot null and the others in place: "12_x_15" gives
        // three slots, the middle one empty.
        for (var i = 0; i < parts.Length; i++)
            if (int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
                skills[i] = rows.Find(row => row.ID == id);
        return skills;
    }
}
