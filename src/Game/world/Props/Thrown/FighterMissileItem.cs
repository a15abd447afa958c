/*
 * Flies a missile from where it hangs to the player's view and sets off a blast on arrival. Fire
 * starts a tween for the movement and a routine as the fuse, both lasting the same number of
 * seconds. A hit in flight ends it early, with the effects but no blast damage. Both endings, and
 * destruction, go through EndFlight, which stops the tweens and the fuse and removes the HUD mark.
 */
namespace FrameWork;

/// <summary>A missile that homes on the player, who can shoot it down.</summary>
public sealed class FighterMissileItem : ShootableProp, IBlastSource, IAttackObject
{
    private const float TurnSeconds = 1.5f;

    private Tween? tweener,
        doLookAt;
    private Routine? _fuse;

    public bool isFire;
    public float speed = 40;

    /// <summary>The blast's radius.</summary>
    public float range = 20;

    /// <summary>The flight's seconds.</summary>
    public float timer;

    public void Fire()
    {
        if (LevelWorld.PlayerRole is not { } role)
            return;
        Owner.SetActive(true);
        Transform.SetParent(null);
        LevelWorld.Drop(Owner);
        isFire = true;
        BreakableTipIconController.RegistTipIcon(Transform, Vector3.Zero);
        var start = Transform.Position;
        // The time is fixed at launch: 80 units at speed 40 take 2 seconds. If the player moves,
        // the missile changes its pace, not its arrival.
        timer = Vector3.Distance(start, role.view.Position) / speed;
        tweener?.Kill();
        tweener = Tweens.Value(0, 1, timer, share => Home(start, role, share)).WithEase(Ease.Linear);
        // The fuse runs on GamePlay, not on this component, so EndFlight has to stop it by hand.
        _fuse ??= GamePlay.Instance.StartRoutine(Bomb());
    }

    public IEnumerator Bomb()
    {
        yield return Wait.Seconds(timer);
        OnAttack(default, []);
    }

    /// <summary>The blast at the end of the flight.</summary>
    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects)
    {
        PropShow.Boom();
        PropShow.Effect(EffectName.Exp_DaoDan, Transform);
        var blast = Blast.Violent(Transform.Position, range, this);
        blast.Sweep();
        if (blast.ReachesPlayer(atRim: true))
            Blast.HurtPlayer();
        EndFlight();
        Owner.Destroy();
    }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        // Before Fire, and once the flight has ended, a hit changes nothing.
        if (!isFire)
            return;
        PropShow.Effect(EffectName.Exp_DaoDan, Transform);
        EndFlight();
        Owner.Destroy();
        EventCenter.Dispatch(ConstKey.Event_FighterMissileBomb);
        PropShow.Boom();
    }

    protected override void Created() => showRadius = false;

    protected override void Destroyed() => EndFlight();

    private void Home(Vector3 start, Role target, float share)
    {
        if (!target.Exists())
            return;
        // The start stays put while the end follows the player: at share 0.5 the missile is
        // halfway between its launch point and where the player is now.
        Transform.Position = Vectors.Lerp(start, target.view.Position, share);
        // One turn at a time: a fresh one each frame would pile up turns that fight over the nose.
        if (doLookAt is not { IsAlive: true } && share < 1)
            doLookAt = Transform.TweenLookAt(target.view.Position, TurnSeconds);
    }

    private void EndFlight()
    {
        isFire = false;
        BreakableTipIconController.UnRegistTipIcon(Transform);
        tweener?.Kill();
        doLookAt?.Kill();
        _fuse?.Stop();
    }
}
