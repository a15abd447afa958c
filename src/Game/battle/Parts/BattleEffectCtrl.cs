/*
 * Hands out pooled effects for the battle and sees to their return. A Play overload takes an
 * effect from the pool, Place cancels its old timer and sets its transform, Register, where used,
 * lists it in battleEffect, and ReturnAfter books a timed return. Recover drops both records
 * before the pool gets the effect. A restart or an exit runs TakeEverythingBack, and a restart
 * then fills the pools anew.
 */
using FrameWork.Art;

namespace FrameWork.Battle;

/// <summary>Places pooled effects in the battle, and takes them all back when it restarts or ends.</summary>
/// <remarks>Positions are in the world and angles are local. Only the flying effect uses <c>dir</c>.</remarks>
public class BattleEffectCtrl : IBattleCtrl
{
    /// <summary>
    /// In seconds, for plays that ask for delayDis.
    /// </summary>
    private const float DelayedReturn = 2;

    /// <summary>The effects that every attempt fills its pools with as it starts.</summary>
    public static readonly IReadOnlyList<EffectName> Preloaded =
    [
        EffectName.PenXue02,
        EffectName.PenXue03_Loop,
        EffectName.BuildBlood1,
        EffectName.BuildBlood2,
        EffectName.BuildBlood3,
        EffectName.BuildBlood4,
        EffectName.ClothBlood,
    ];

    /// <summary>
    /// The pending return of each effect, at most one at a time: Place cancels the old one before
    /// ReturnAfter books the next.
    /// </summary>
    private readonly Dictionary<EffectAbstract, IDisposable> timedReturns = [];

    public List<EffectAbstract> battleEffect { get; } = [];
    public List<IAttackObject> waitDestroyobjs { get; } = [];

    private static EffectController Pools => EffectController.Instance;
    private static Transform Anchor => BattleController.Instance.effectTransform;

    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir) =>
        Register(Place(Pools.Play(name, Anchor), pos));

    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, bool delayDis)
    {
        var play = Play(name, pos, dir);
        return delayDis && play != null ? ReturnAfter(play, DelayedReturn) : play;
    }

    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, Vector3 size) =>
        Register(Place(Pools.Play(name, Anchor, size), pos));

    /// <summary>Sends the effect flying for <paramref name="timer"/> seconds.</summary>
    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, float speed, float timer)
    {
        // A null means that the pool gave nothing, so there is nothing to turn, push or time.
        if (Play(name, pos, dir) is not { } play)
            return null;
        // Has to come before the velocity, which is read from the Forward that this rotation sets.
        play.effect.Transform.Rotation = Rotations.Look(dir);
        if (play.effect.Get<Rigidbody>() is { } body)
        {
            // With gravity on, the effect would drop away from the line of dir.
            body.UseGravity = false;
            body.Velocity = play.effect.Transform.Forward * speed;
        }
        return ReturnAfter(play, timer);
    }

    public EffectPlay? Play(EffectName name, Transform parent) =>
        Register(Place(Pools.Play(name, parent), parent.Position));

    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, Vector3 angle, Transform parent) =>
        Register(Place(Pools.Play(name, parent), pos, angle));

    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, Vector3 angle, Transform parent, Vector3 size) =>
        Register(Place(Pools.Play(name, parent, size), pos, angle));

    /// <summary>
    /// One number scales all three axes: 2 becomes (2, 2, 2).
    /// </summary>
    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, float size, bool changSize) =>
        Play(name, pos, dir, new Vector3(size), changSize);

    public EffectPlay? Play(EffectName name, Vector3 pos, Vector3 dir, Vector3 size, bool changSize) =>
        Place(Pools.Play(name, Anchor), pos, size: size);

    public EffectPlay? Play(EffectName name, bool changeAngle, Vector3 pos, Vector3 angle) =>
        Register(Place(Pools.Play(name, Anchor), pos, angle));

    public EffectPlay? Play(EffectName name, bool changeAngle, Vector3 pos, Vector3 angle, float size) =>
        Register(Place(Pools.Play(name, Anchor), pos, angle, new Vector3(size)));

    public void Recover(EffectAbstract effect)
    {
        // Both records go before the pool gets the effect. A timer left running could take the
        // effect back in the middle of its next play.
        battleEffect.Remove(effect);
        CancelReturn(effect);
        Pools.Recover(effect);
    }

    public void PreLoadEffect(EffectName name) => Pools.PreLoad(name, Anchor);

    /// <summary>Has a thrown or fired object hidden when the battle restarts or ends.</summary>
    public void AddDisposeObj(IAttackObject go) => waitDestroyobjs.Add(go);

    public void ClearDisposObj() => waitDestroyobjs.Clear();

    public override void OnRestart(LevelInfo levelInfo)
    {
        // Comes before the preloading, because it ends by clearing the pool that the loop fills.
        TakeEverythingBack();
        foreach (var effect in Preloaded)
            PreLoadEffect(effect);
    }

    public override void OnExit(OutGameStation station) => TakeEverythingBack();

    /// <summary>
    /// Null angles or a null size leave that part of the transform as the pool gave it.
    /// </summary>
    private EffectPlay? Place(EffectPlay? play, Vector3 position, Vector3? angles = null, Vector3? size = null)
    {
        if (play == null)
            return null;
        // The pool may hand out an effect whose earlier play was due back later.
        CancelReturn(play.effect);
        var transform = play.effect.Transform;
        transform.Position = position;
        if (angles is { } turn)
            transform.LocalEulerAngles = turn;
        if (size is { } scale)
            transform.LocalScale = scale;
        return play;
    }

    private EffectPlay? Register(EffectPlay? play)
    {
        // The check keeps one entry per effect, so the single Remove in Recover is enough to
        // forget it.
        if (play != null && !battleEffect.Contains(play.effect))
            battleEffect.Add(play.effect);
        return play;
    }

    private EffectPlay ReturnAfter(EffectPlay play, float seconds)
    {
        timedReturns[play.effect] = Schedule.After(seconds, play.Recover);
        return play;
    }

    private void CancelReturn(EffectAbstract effect)
    {
        if (timedReturns.Remove(effect, out var timer))
            timer.Dispose();
    }

    private void TakeEverythingBack()
    {
        // Runs over a copy, because Recover removes from battleEffect and a list may not change
        // while it is enumerated.
        foreach (var effect in battleEffect.ToArray())
            Recover(effect);
        // Thrown objects may be gone already, so those are passed over. The rest are only hidden,
        // and ClearDisposObj is what empties the list.
        foreach (var thrown in waitDestroyobjs.Where(thrown => thrown.gameObject.Exists()))
            thrown.gameObject!.SetActive(false);
        // Comes last, so that the effects recovered above are back before the pool is cleared.
        Pools.ClearEffectPool();
    }
}
