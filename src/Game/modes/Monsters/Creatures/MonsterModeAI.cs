using Game.AIBehaviorTree;
using Windage.Engine.Animation;

namespace Game.Monster.AI;

/// <summary>
/// A creature of the swarm: it walks or flies at the player's post and strikes the first fence, soldier or
/// player within reach. Only bullets hurt it, by how much the gun's kind says.
/// </summary>
public class MonsterModeAI : AIBase
{
    private const int DamageRow = 25;
    private const float BloodSize = 1;

    private readonly Constant constantData;

    public MonsterModeAI(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) =>
        constantData = DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == DamageRow)!;

    /// <summary>Its stats; each kind takes its own row.</summary>
    public ZergData zergData { get; set; } = new();

    public virtual bool IsBoss => false;

    /// <summary>Set from the first step of its attack to the last; the tasks wait on it.</summary>
    public bool onAttack;

    // A hit neither stops it nor interrupts what it was doing.
    public override bool ignoreHitAnim => true;

    protected MonsterAITransform? Body => aiView as MonsterAITransform;

    /// <summary>Takes the stats of the kind's row.</summary>
    protected void UseRow(int id)
    {
        zergData = DataMgr.Instance.GetSqlService<ZergData>().Where(row => row.ID == id)!;
        hp = preHP = zergData.Hp;
    }

    /// <summary>What one bullet takes, whatever it hits: by the kind of gun the player holds.</summary>
    public override float GetHurtDamage(HitMaterial part) =>
        Util.ToFloat(
            AIBattle.PlayerRole?.gun?.WeaponInfo.type switch
            {
                WeaponType.Hidden => constantData.value3,
                WeaponType.Rifle => constantData.value2,
                _ => constantData.value1,
            }
        );

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
        (hitPartcal as MonsterPart)?.HurtPart(value);
        if (IsBoss)
            return;
        var at = (hitPartcal as Component)?.Transform;
        MonsterChangeHPUI.sliderController?.ChangeHp(this, hp, at, false);
        MonsterChangeHPUI.scoreController?.ChangeHp(this, value, at, false);
    }

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        Splash(point, dir, BloodSize);

    /// <summary>One blow at its target: a fence takes it at once, the player or a soldier when the kill timer runs out.</summary>
    public virtual void HurtTarget()
    {
        var target = AiCtrl?.FightingCtrl?.Target;
        GameDebug.Log("AttackTarget " + target);
        switch (target)
        {
            case Role or AIBase:
                GameDebug.Log("AttackTarget StartRunTimer");
                // Counted among those who are after the player, as any other attacker is.
                if (target is Role && !SeekTarget.attackPlayerAI.Contains(this))
                    SeekTarget.AddAttackAI(this);
                AiCtrl!.FightingCtrl!.StartRunTimer();
                break;
            case IRoleHurt victim:
                victim.Hurt(this, HitMaterial.Arm, null);
                break;
        }
    }

    /// <summary>Its attack; each kind has its own timing.</summary>
    public virtual IEnumerator AttackTarget()
    {
        onAttack = true;
        HurtTarget();
        onAttack = false;
        yield break;
    }

    /// <summary>Plays one of its clips from the start.</summary>
    protected void PlayClip(AnimationClip? clip)
    {
        if (clip is not null)
            AiCtrl?.AnimCtrl?.PlayAnim(clip, replace: true, blendTime: 0.1f);
    }

    protected void Splash(Vector3 point, Vector3 dir, float size)
    {
        if (AIBattle.Effects?.Play(EffectName.Hit_PenXue_Lv, point, -dir) is not { } splash)
            return;
        splash.effect.Transform.LocalScale = Vector3.One * size;
        splash.SetDispear(true);
    }
}
