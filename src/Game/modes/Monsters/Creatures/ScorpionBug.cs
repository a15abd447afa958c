/*
 * Runs the scorpion's beam attack as a chain of five clips with timed waits. The beam lights after
 * 0.67 + 2 + 0.34 = 3.01 seconds, and HurtTarget is called once at that moment, not over the burn.
 * After 3 seconds of burning and 0.67 of recoil, onAttack clears at about 6.68 seconds.
 */
namespace Game.Monster.AI;

/// <summary>The swarm's scorpion: it draws breath through its sucker, then burns its target with a beam from its sting.</summary>
public sealed class ScorpionBug : MonsterModeAI
{
    private const int Row = 4;
    private const float Rear = 0.67f;
    private const float Suck = 2;
    private const float Aim = 0.34f;
    private const float Burn = 3;
    private const float Recoil = 0.67f;
    private static readonly Vector3 AtChest = new(0, 1, 0);

    public ScorpionBug(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent) => UseRow(Row);

    private ScorpionBugTransform? Sting => aiView as ScorpionBugTransform;

    public override IEnumerator AttackTarget()
    {
        onAttack = true;
        PlayClip(Sting?.attack1);
        yield return Wait.Seconds(Rear);
        PlayClip(Sting?.attack2);
        Sting?.ActiveXiShou(true);
        yield return Wait.Seconds(Suck);
        Sting?.ActiveXiShou(false);
        PlayClip(Sting?.attack3);
        yield return Wait.Seconds(Aim);
        PlayClip(Sting?.attack4);
        Sting?.ActiveAttack(true);
        // The beam is aimed once, at a point 1 above the target's position. Without a target it
        // still burns, but HurtTarget finds nothing to strike.
        if (AiCtrl?.FightingCtrl?.Target?.view is { } target)
            Sting?.AttackTarget(target.Position + AtChest);
        HurtTarget();
        yield return Wait.Seconds(Burn);
        Sting?.ActiveAttack(false);
        PlayClip(Sting?.attack5);
        yield return Wait.Seconds(Recoil);
        PlayClip(Body?.IdleClip);
        onAttack = false;
    }

    public override void BeDead(IHitObject? hitPartcal, IAttackObject? attacker, Vector3 velocity)
    {
        base.BeDead(hitPartcal, attacker, velocity);
        PlayClip(Body?.DieClip);
        // Death can come in mid-burn, so the beam is put out here too.
        Sting?.ActiveAttack(false);
    }
}
