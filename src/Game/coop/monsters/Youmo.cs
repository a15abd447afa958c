/*
 * Spreads an attack over two steps: Attack plays the clip and schedules Throw, which spawns the
 * bolt at the hand half a second later. The pending throw is held in attackObservable, so a new
 * attack, StopAttack or Dispose cancels it before it fires.
 */
namespace Game.Monster.AI;

/// <summary>A horned demon that keeps its distance and hurls a bolt of fire at what it reaches.</summary>
public class Youmo(AIInfo aiInfo, Transform? parent) : GVEWaveMonster(aiInfo, parent)
{
    protected const float ThrowDelay = 0.5f;
    protected const float AimLift = 3;
    private const string BoltPath = "GVE/Prefab/YouMoBullet";
    private const float BoltScale = 2;

    protected IDisposable? attackObservable;

    public override bool StandsToAttack => true;

    protected override string MoveClip => "youmo_zou";
    protected override string ParalysisClip => "youmo_mabi";
    protected override string AttackClip => "youmo_gongjiyou";
    protected override string DeathClip => "youmo_siwang";

    public override void Attack(IRole? role)
    {
        if (role is null)
            return;
        AiCtrl?.AnimCtrl?.PlayAnim(AIAnimType.Attack, AttackClip, replace: true, blendTime: 0.1f);
        attackObservable?.Dispose();
        attackObservable = Schedule.After(ThrowDelay, () => Throw(role));
    }

    protected virtual void Throw(IRole role)
    {
        // Checked here because half a second has passed since Attack: the demon may have died, or
        // either view may be gone.
        if (isDead || !aiView.Exists() || role.view is not { } aim || !aim.Owner.Exists())
            return;
        if (Spawn(BoltPath, HandPosition)?.Get<GVEAIBullet>() is not { } bolt)
            return;
        bolt.Transform.LocalScale = new Vector3(BoltScale);
        bolt.Init(this, role, Stats.GetDamage());
        // The aim point is taken at the throw, not at the start of the clip, and lies 3 units
        // above the target's position.
        bolt.MoveTo(aim.Position + AimLift * Vector3.UnitY);
    }

    public override void StopAttack()
    {
        attackObservable?.Dispose();
        attackObservable = null;
    }

    public override void Dispose()
    {
        StopAttack();
        base.Dispose();
    }
}
