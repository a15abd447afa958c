/*
 * Puts a timed shield state on the crystal and the obstacles found in the battle registry. The
 * player and a team-mate each reach Use through their own timed sequence, and Use empties the
 * charge and raises all shields in one step. The row's numbers and the owner travel with the
 * state, which does the rest.
 */
namespace FrameWork;

/// <summary>
/// Raises a shield over the crystal and every standing obstacle; a shield that ends bursts against the
/// monsters near it. A team-mate raises shields only while some monster is fighting something.
/// </summary>
public class GVESkillElement_Shield : GVESkillElementBase
{
    public GVESkillElement_Shield(IRole owner, MagickaSkillInfo info)
        : base(owner, info)
    {
        timer = info.gveproperty1;
        value = info.gveproperty2;
        damage = info.gveproperty3;
        battleGVEAIController = Registry;
    }

    public BattleGVEAIController? battleGVEAIController { get; set; }
    public float timer { get; } = 10;
    public float value { get; } = 20;
    public float damage { get; } = 20;

    public override void Use()
    {
        base.Use();
        AddShield();
    }

    public void AddShield()
    {
        // Without a registry nothing is shielded, yet the charge is spent and the sound plays. The
        // sound is played once per use, not once per target.
        if (battleGVEAIController is { } registry)
        {
            if (registry.gveTarget is { isDead: false } crystal)
                Shield(crystal);
            foreach (var obstacle in registry.obstavleList)
                if (!obstacle.isDead)
                    Shield(obstacle);
        }
        AudioController.Instance.PlayOneShot(AudioName.Skill_HuDunShengCheng);
    }

    /// <summary>
    /// One live monster with a live target is enough. With no registry the comparison with true
    /// turns the null into a refusal.
    /// </summary>
    public override bool NPCJudgeCanUseSkill() =>
        base.NPCJudgeCanUseSkill()
        && battleGVEAIController?.curAIList.Any(ai =>
            !ai.isDead && ai.AiCtrl?.FightingCtrl?.Target is { isDead: false }
        ) == true;

    public override void PlayerUseSkill()
    {
        if (BeginPlayerSkill())
            Run(PlayerSequence());
    }

    public override void NPCUseSkill()
    {
        BeginDefenderSkill("FYZ_FY_3");
        Run(DefenderSequence());
    }

    /// <summary>
    /// A target without a state element is passed over.
    /// </summary>
    private void Shield(GVETarget target) =>
        target.specialStateElement?.AddTimerState(
            SpecialStateID.GVEShield,
            timer,
            new ShieldStateParam(owner, value, damage)
        );

    private IEnumerator PlayerSequence()
    {
        yield return Wait.Seconds(0.6f);
        PlayArmsSkill("FYZ_FY");
        AudioController.Instance.PlayOneShot(AudioName.Skill_HuDunShouBu);
        yield return Wait.Seconds(0.5f);
        // Shields rise 1.1 seconds in; the weapon returns at 2.6 and the skill buff goes at 3.1.
        Use();
        yield return Wait.Seconds(1.5f);
        UnmuteFire();
        TakeOutWeapon();
        yield return Wait.Seconds(0.5f);
        EndPlayerSkill();
    }

    private IEnumerator DefenderSequence()
    {
        yield return Wait.Seconds(0.5f);
        Use();
        yield return Wait.Seconds(1.5f);
        // isUsingSkill and the paused tree last 1.5 seconds beyond Use, while the next charge is
        // already building.
        EndDefenderSkill();
    }
}
