/*
 * Breaks on a shot, or on an arrow that enters its trigger, which TakeArrow turns into the same
 * OnHit. It leaves Sphere in its place, makes a noise that carries soundParameter to the hearers,
 * and is hidden shortly after.
 */
namespace FrameWork;

/// <summary>A bottle whose breaking draws those in earshot away from lesser noises.</summary>
public sealed class Bottle : ShootableProp, ITriggerListener
{
    private const float LingerSeconds = 0.1f;

    /// <summary>What is left where it stood.</summary>
    public Template Sphere = null!;

    public void OnTriggerEnter(Collider other)
    {
        if (TakeArrow(other))
            BreakHolderOf(this);
    }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        LevelWorld.Drop(Sphere.Instantiate(Transform.Position, Quaternion.Identity));
        GameDebug.Log("瓶子碎了,播动画，特效，声音");
        PropShow.Sound("Break_the_bottle");
        PropShow.Effect(EffectName.BottleBroken, Transform.Position);
        ReportHit(attackObject, hitInfo);
        CountAsBroken();
        MakeNoise(AudioName.Start_Glass, Transform.LocalPosition, level: 2, parameter: soundParameter);
        // Hidden rather than destroyed, and timed without scaling, so slow motion does not keep
        // the bottle in view.
        Own(Schedule.After(LingerSeconds, () => Owner.SetActive(false), unscaled: true));
    }
}
