namespace Game.Monster.AI;

/// <summary>A wave monster that strikes in melee: the attack clip plays and the blow lands halfway through it.</summary>
public abstract class GVEWaveMonster : GVEAIBase
{
    protected GVEWaveMonster(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) { }

    protected abstract string MoveClip { get; }
    protected abstract string ParalysisClip { get; }
    protected abstract string AttackClip { get; }
    protected abstract string DeathClip { get; }
    protected virtual float BloodScale => 1;

    /// <summary>The co-op battle's templates, loaded once a battle.</summary>
    protected static SceneObject? Spawn(string path, Vector3 position)
    {
        if (Coop.resPool.PreloadPrefabImmediately<Template>(path) is not { } template)
        {
            Log.Error($"The co-op template {path} is missing.");
            return null;
        }
        var copy = template.Instantiate(BattleController.Instance.transform);
        copy.Transform.Position = position;
        return copy;
    }

    protected Vector3 HandPosition => (aiView.RightHandPoint ?? aiView.Transform).Position;

    public override bool IgnorePuppetDead() => true;

    public override string GetMoveAnim() => MoveClip;

    public override string GetParalysisAnima() => ParalysisClip;

    public override void Attack(IRole? role)
    {
        if (role is null)
            return;
        var clip = AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Attack, AttackClip, replace: true, blendTime: 0.1f);
        DelayAttack(role, (clip?.Length ?? 0) / 2);
    }

    public override void PlayDieAnim(HitMaterial hitMaterial) =>
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Die, DeathClip, replace: true, blendTime: 0.1f);

    public override void PlayHurtBloodEffect(Collider? collider, Vector3 point, Vector3 dir, IRole? attacker) =>
        BattleController
            .Instance.GetCtrl<BattleEffectCtrl>()
            ?.Play(EffectName.Blood, point, dir, BloodScale * Vector3.One);
}

/// <summary>A hound of the ash plain that runs at the crystal and bites.</summary>
public sealed class Felhunter(AIInfo aiInfo, Transform? parent) : GVEWaveMonster(aiInfo, parent)
{
    protected override string MoveClip => "DYLQ_Run";
    protected override string ParalysisClip => "DYLQ_mb";
    protected override string AttackClip => "DYLQ_Attack";
    protected override string DeathClip => "DYLQ_SiWang";

    public override void PlayDieAnim(HitMaterial hitMaterial)
    {
        base.PlayDieAnim(hitMaterial);
        if (aiView.Exists())
            AudioController.Instance.PlayOneShot(AudioName.DYLQDie, aiView.Transform.Position);
    }
}

/// <summary>One of the risen dead, slow and hard to put down, that claws at what it reaches.</summary>
public sealed class Zombie_01(AIInfo aiInfo, Transform? parent) : GVEWaveMonster(aiInfo, parent)
{
    protected override string MoveClip => "zombie_01_zou";
    protected override string ParalysisClip => "zombie_01_mabi";
    protected override string AttackClip => "zombie_01_gongji";
    protected override string DeathClip => "zombie_01_siwang";
    protected override float BloodScale => 1.5f;
}
