/*
 * Chooses the spider's behaviour trees and works out the damage figures for its skills; it applies
 * none of that damage itself. Hurt lets the base class handle the hit and then calls JudgeSkill,
 * which stores the row of a triggered skill and has SwitchAttack start the matching tree. The
 * damage methods later read those stored rows, so a skill's figures depend on JudgeSkill having
 * run first.
 */
namespace Game.Monster.AI;

/// <summary>
/// A great spider of the underworld that burns its target with a laser in volleys, and at its health thresholds
/// charges a blinding flash or channels a heal, either of which enough damage breaks.
/// </summary>
public sealed class BOSS_Spider_Demon(AIInfo aiInfo, Transform? parent) : GVEAIBossBase(aiInfo, parent)
{
    public enum SkillType
    {
        Attack = 0,
        Flash = 1,
        Recover = 2,
    }

    /// <summary>
    /// Each skill keeps its own last row, because currentSkillData is overwritten when the other
    /// one triggers.
    /// </summary>
    public MagickaMonsterSkillData? flashMagickaSkillInfo;
    public MagickaMonsterSkillData? recoverMagickaSkillInfo;

    public override string GetMoveAnim() => "ZZEM_YD";

    public override string GetParalysisAnima() => "ZZEM_MBDH";

    public override void AfterInitData()
    {
        base.AfterInitData();
        skillMoveItemArray = CycleParam(0);
    }

    /// <summary>
    /// The role passed in isn't used; GetSkillDamage reads the target from FightingCtrl instead.
    /// </summary>
    public override void Attack(IRole? role) => AiCtrl?.BehavCtrl?.SwitchBT(BehaviorName.Model_BOSS_Spider_Attack);

    public void SwitchAttack(SkillType type) =>
        AiCtrl?.BehavCtrl?.SwitchBT(
            type switch
            {
                SkillType.Flash => BehaviorName.Model_BOSS_Spider_Flash,
                SkillType.Recover => BehaviorName.Model_BOSS_Spider_Recover,
                _ => BehaviorName.Model_BOSS_Spider_Attack,
            }
        );

    public override void Hurt(IRole? attacker, HitMaterial hitMaterial, IArrow? arrow)
    {
        base.Hurt(attacker, hitMaterial, arrow);
        // A hit taken outside the Normal state, or one that kills, starts no skill.
        if (currentAttackType == BossAttackType.Normal && !isDead)
            JudgeSkill();
    }

    /// <summary>The flash is tried first, then the heal.</summary>
    public override void JudgeSkill()
    {
        if (HpJudgeSkill(gveAIInfo.monsterSkillDatas2) is { } flash)
        {
            currentSkillData = flashMagickaSkillInfo = flash;
            SwitchAttack(SkillType.Flash);
        }
        else if (HpJudgeSkill(gveAIInfo.monsterSkillDatas3) is { } heal)
        {
            currentSkillData = recoverMagickaSkillInfo = heal;
            SwitchAttack(SkillType.Recover);
        }
    }

    private float ObstacleFactor => gveAIInfo.monsterSkillDatas1 is [{ } row, ..] ? row.property1 : 1;

    /// <summary>
    /// Flash and heal give 0 until their row has been stored, while a plain attack has a factor of
    /// 1.
    /// </summary>
    private float SkillFactor(SkillType type) =>
        type switch
        {
            SkillType.Recover => recoverMagickaSkillInfo?.property5 ?? 0,
            SkillType.Flash => flashMagickaSkillInfo?.property6 ?? 0,
            _ => 1,
        };

    /// <summary>One blow of the skill against the boss's current target.</summary>
    public float GetSkillDamage(SkillType type)
    {
        var damage = SkillFactor(type) * Stats.GetDamage();
        // With a flash factor of 2, base damage of 50 and an obstacle factor of 1.5, an obstacle
        // takes 150 and other targets 100.
        return AiCtrl?.FightingCtrl?.Target is GVEObstacle ? damage * ObstacleFactor : damage;
    }

    /// <summary>
    /// Every type but Recover uses the flash factor here, including Attack, which GetSkillDamage
    /// counts as 1.
    /// </summary>
    public float GetFlashDamageCrystal(SkillType type) =>
        (type == SkillType.Recover ? SkillFactor(SkillType.Recover) : SkillFactor(SkillType.Flash)) * Stats.GetDamage();

    /// <summary>
    /// Applies the obstacle factor whatever the current target is, so the caller decides what
    /// counts as an obstacle.
    /// </summary>
    public float GetFlashDamageObstacle(SkillType type) => GetFlashDamageCrystal(type) * ObstacleFactor;

    public void MoveToNextAction()
    {
        MovePos();
        AiCtrl?.BehavCtrl?.SwitchBT(BehaviorName.Model_GVE_RouteMove);
    }

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, "ZZEM_SW", replace: true, blendTime: 0.1f);
        if (aiView.Exists())
            AudioController.Instance.PlayOneShot(AudioName.SpiderDie, aiView.Transform.Position);
    }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        BattleController.Instance.GetCtrl<BattleEffectCtrl>()?.Play(EffectName.Blood, point, dir, 2 * Vector3.One);
}
