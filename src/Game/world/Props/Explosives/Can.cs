namespace FrameWork;

/// <summary>A barrel of fuel. It sets off its neighbours and leaves a wreck.</summary>
public sealed class Can : ExplosiveObject
{
    public SceneObject complete = null!;
    public SceneObject? damaged;
    public EffectName effectName = EffectName.Exp_youtong;

    /// <summary>For any effect but the barrel's own, which follows the radius.</summary>
    public float effectSize = 1;

    public override IEnumerator DestroySelf()
    {
        yield break;
    }

    protected override void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        showRadius = false;
        SetOffNeighbours(attackObject, hitInfo);
        complete.SetActive(false);
        damaged?.SetActive(true);
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Boom();
        if (effectName == EffectName.Exp_youtong)
            PropShow.Fireball(effectName, Transform.Position, DamageRadius);
        else
            PropShow.Effect(effectName, Transform.Position, new Vector3(effectSize));
        CountAsBroken();
        GameDebug.Log("油桶炸到的人数" + ViolentBlast.Sweep());
        OnBroken();
    }
}
