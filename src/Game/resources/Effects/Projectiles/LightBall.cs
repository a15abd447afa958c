/*
 * Adds to the homing flight a burst effect and a listener for AI deaths, which is registered at
 * the start and removed on destruction so that the event stops reaching a ball that is gone.
 */
namespace GameEffect;

/// <summary>A cultist's homing ball, which also bursts when its caster dies.</summary>
public sealed class LightBall : HomingShot
{
    protected override void Started()
    {
        base.Started();
        EventCenter.Register<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);
    }

    protected override void Destroyed() =>
        EventCenter.Unregister<AIBase, IHitObject?, KillWayInfo[]>(ConstKey.Event_AiDead, OnAiDead);

    protected override void Burst()
    {
        if (AIBattle.Effects?.Play(EffectName.Guangqiu_BlackExp, Transform.Position, Vector3.Zero) is { } play)
            AIBattle.Drop(play.effect.Owner);
    }

    private void OnAiDead(AIBase dead, IHitObject? hit, KillWayInfo[] killWays)
    {
        // A ball that has already exploded ignores this call.
        if (dead == ownerAI)
            Explode();
    }
}
