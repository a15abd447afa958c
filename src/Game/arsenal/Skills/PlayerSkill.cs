/*
 * Builds the EagleEye skill from its config row and saved countdown, inserting a countdown when
 * none is saved, and then hands the skill out by name.
 */
namespace FrameWork;

/// <summary>The player's active skills.</summary>
public sealed class PlayerSkill
{
    private readonly Dictionary<SkillName, SkillBase> m_skill = [];

    public PlayerSkill()
    {
        var row = DataMgr.Instance.GetSqlService<skill>().Get((int)SkillName.EagleEye);
        var countdowns = DataMgr.Instance.GetSqlService<PlayerTimeData>();
        var countdown = countdowns.Where(saved => saved.timeID == nameof(SkillName.EagleEye));
        if (countdown is null)
        {
            // Begun at the zero date, so a new player's drone is ready.
            countdown = new PlayerTimeData { timeID = nameof(SkillName.EagleEye), totalSeconds = row.CD };
            countdowns.Insert(countdown);
        }
        m_skill[SkillName.EagleEye] = new EagleEye(row, countdown);
    }

    /// <summary>
    /// Throws KeyNotFoundException for a name that the constructor did not put in the dictionary;
    /// it adds EagleEye alone.
    /// </summary>
    public bool UseSkill(SkillName name) => m_skill[name].UseSkill();

    public SkillBase GetSkill(SkillName name) => m_skill[name];
}
