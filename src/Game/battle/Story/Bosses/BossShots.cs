using GameEffect;

namespace Game.Monster.AI;

/// <summary>The muzzle smoke and tracer of a boss's shot, which is only for show: his kill timer does the harm.</summary>
public static class BossShots
{
    private const float TracerSpeed = 50;
    private const float TracerLife = 2;

    public static void Fire(Vector3 muzzle, Vector3 way)
    {
        way = way == Vector3.Zero ? Vector3.UnitZ : way.Normalized();
        AIBattle.Effects?.Play(EffectName.AiShotSmoke, muzzle, way)?.SetDispear(true);
        if (
            AIBattle.Effects?.Play(EffectName.AiShot, muzzle, way, TracerSpeed, TracerLife) is
            { effect: AIShoot tracer }
        )
        {
            tracer.bulletSpeed = TracerSpeed;
            tracer.SetPos(muzzle, muzzle + way * (TracerSpeed * TracerLife));
        }
    }
}
