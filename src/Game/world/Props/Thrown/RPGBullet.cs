/*
 * Flies a rocket along a given path, or straight at a moving target, and blows it up when the
 * flight's time runs out. Move starts the movement, a turn of the nose and the fuse routine
 * together. The fuse alone decides when it bursts, and destruction stops all three.
 */
namespace FrameWork;

/// <summary>A launcher's rocket. Shots do nothing to it.</summary>
public sealed class RPGBullet : ShotTarget, IBlastSource
{
    private const float TurnSeconds = 1;

    private Tween? DoPath,
        DoLookAt;
    private Routine? _fuse;

    public float time,
        DamageRadius;

    /// <param name="damage">The blast's radius.</param>
    /// <param name="target">What it homes on, in place of following the path.</param>
    public void Move(Vector3[] pathPos, float MoveTime, float damage, Transform? target = null)
    {
        (time, DamageRadius) = (MoveTime, damage);
        // Home reads time for its length, so time has to be set before this line. The path needs
        // at least one point, since its last one is used even when there is a target.
        DoPath = target == null ? Transform.TweenPath(pathPos, MoveTime) : Home(target, pathPos[^1]);
        DoLookAt = Transform.TweenLookAt(pathPos[^1], TurnSeconds);
        _fuse = GamePlay.Instance.StartRoutine(Bomb());
    }

    public IEnumerator Bomb()
    {
        yield return Wait.Seconds(time);
        PropShow.Boom();
        PropShow.Effect(EffectName.Exp_RPG, Transform);
        var blast = Blast.Violent(Transform.Position, DamageRadius, this);
        // The count goes to the log; the player is checked and hurt separately below.
        var hurt = blast.Sweep();
        if (blast.ReachesPlayer(atRim: true))
            Blast.HurtPlayer();
        GameDebug.Log("RPG炸到的人数" + hurt);
        Owner.Destroy();
    }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null) { }

    protected override void Destroyed()
    {
        _fuse?.Stop();
        DoPath?.Kill();
        DoLookAt?.Kill();
    }

    // If the target goes, the rocket flies on to where it last was.
    private Tween Home(Transform target, Vector3 aim)
    {
        var start = Transform.Position;
        return Tweens
            .Value(
                0,
                1,
                time,
                share =>
                {
                    // aim is kept between steps, so a lost target leaves its last position here,
                    // or the path's end if it was never seen.
                    if (target.Exists())
                        aim = target.Position;
                    Transform.Position = Vectors.Lerp(start, aim, share);
                }
            )
            .WithEase(Ease.Linear);
    }
}
