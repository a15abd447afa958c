namespace GameEffect;

/// <summary>A homing rocket. Shot down, it hurts the enemies near it and sets off other rockets.</summary>
public sealed class Rocket : HomingShot
{
    private const float BlastDamage = 200;
    private const float BlastPush = 10;

    /// <summary>Hidden until it explodes.</summary>
    public SceneObject explosion = null!;

    /// <summary>The trail, which the launcher shows.</summary>
    public SceneObject? tuowei;
    public float DamageRadius = 10;

    public override void Init(AIBase ai)
    {
        AudioController.Instance.PlayOneShot(AudioName.RPGFly);
        base.Init(ai);
    }

    protected override void Burst()
    {
        explosion.SetActive(true);
        explosion.Transform.Parent = null;
        AIBattle.Drop(explosion);

        var centre = Transform.Position;
        AIBattle.ForEachNear(
            centre,
            DamageRadius,
            ai =>
            {
                if (ai.AiInfo.aiType is AIType.Enemy or AIType.Neutral)
                    ai.Hurt(BlastDamage, null, null, (ai.aiView.Transform.Position - centre).Normalized() * BlastPush);
            }
        );
        foreach (var collider in PhysicsQuery.OverlapSphere(centre, DamageRadius))
            collider.Get<Rocket>()?.Explode();
    }
}
