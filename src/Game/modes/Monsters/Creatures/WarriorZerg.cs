namespace Game.Monster.AI;

/// <summary>The swarm's foot soldier: runs in and strikes with its scythes.</summary>
public class WarriorZerg : MonsterModeAI
{
    private const float StrikeAfter = 1.8f;

    public WarriorZerg(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => UseRow(RowID);

    protected virtual int RowID => 1;

    public override IEnumerator AttackTarget()
    {
        onAttack = true;
        PlayClip(Body?.AttackClip);
        yield return Wait.Seconds(StrikeAfter);
        HurtTarget();
        PlayClip(Body?.IdleClip);
        onAttack = false;
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        PlayClip(Body?.DieClip);
    }
}

/// <summary>The heavy of the swarm: the warrior's blow on a thicker body.</summary>
public sealed class BigWarriorZerg(AIInfo aiInfo, Transform? parent) : WarriorZerg(aiInfo, parent)
{
    protected override int RowID => 3;
}
