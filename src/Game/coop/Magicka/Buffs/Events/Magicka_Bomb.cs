/*
 * Listens for kills and, when the owner made one and the roll on property1 succeeds, shows a blast
 * on the fallen monster and deals property3 damage to those within property2 of it. One blast
 * effect is held at a time: the next one replaces it, and Dispose removes the last.
 */
namespace FrameWork.GVEMagicka;

/// <summary>A kill by the owner's arrow may blow up, hurting the monsters around it.</summary>
public sealed class Magicka_Bomb : MagickaBase
{
    public const string Blast = "Effect/DYLQ_Exp001";
    private static readonly Vector3 BlastOffset = new(0, 0.5f, 0);

    private readonly float chance;
    private readonly float percent;
    private readonly float damage;

    public SceneObject? arrowHeadEffect { get; private set; }

    public Magicka_Bomb(IRole owner, PlayerMagicka magicka)
        : base(owner, magicka)
    {
        chance = magicka.property1;
        percent = magicka.property2;
        damage = magicka.property3;
        OnKill(ConstKey.Event_GVE_OnAIDieNotChangeScore, OnAIDie);
    }

    /// <summary>The blast grows with its reach, from 1 at a radius of 2 to at most 3.</summary>
    public static float BlastScale(float radius) => MathF.Min((radius - 4) * 0.5f + 2, 3);

    private void OnAIDie(IRole? killer, IRole? killed, HitMaterial hitMaterial, IArrow? arrow)
    {
        if (killer != owner || killed is not AIBase dead || !Roll(chance))
            return;
        if (arrowHeadEffect.Exists())
            arrowHeadEffect!.Destroy();
        arrowHeadEffect = ShowEffect(Blast, dead, attach: true);
        if (arrowHeadEffect is { } blast)
        {
            blast.Transform.LocalPosition = BlastOffset;
            // The reach also sets the size: a radius of 5 gives a scale of 2.5, and 6 or more
            // gives 3.
            blast.Transform.LocalScale = new Vector3(BlastScale(percent));
        }
        // BowFactor is read at each blast and not stored; it is 1 unless the owner carries a
        // compound bow.
        var hurt = damage * BowFactor;
        foreach (var ai in Around(dead, percent))
            ai.Hurt(killer, HitMaterial.Body, new DamageArrow(owner, hurt));
    }

    public override void Dispose()
    {
        // The blast is attached to the monster's view and may have gone with it, so its existence
        // is tested before it is destroyed.
        if (arrowHeadEffect.Exists())
            arrowHeadEffect!.Destroy();
        base.Dispose();
    }
}
