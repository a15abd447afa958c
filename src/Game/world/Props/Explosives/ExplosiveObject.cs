/*
 * A hit passes through TakeHit, which refuses a second one, then OnHit reports it and makes the
 * noise, and Explode calls the Detonate of the kind. Scripts and timers may call Explode directly.
 * Kinds that call SetOffNeighbours pass the hit on, so one shot can run through a row of props,
 * and the flags stop the chain from coming back. JudgeLaterArrow only foretells the result of a
 * shot and detonates nothing.
 */
using GameTask;

namespace FrameWork;

/// <summary>A prop that explodes, once, when it is hit.</summary>
public class ExplosiveObject : ShootableProp, IBlastSource, IJudgeLaterArrow
{
    private const float LingerSeconds = 0.1f;

    /// <summary>
    /// Kept apart from haveExplode, which TakeHit has already set when OnHit reaches Explode. Were
    /// Explode to test that one, no hit would ever detonate anything.
    /// </summary>
    private bool _hasBlasted;

    public float DamageRadius = 10;
    public bool haveExplode;

    /// <summary>A shot is on its way to it.</summary>
    public bool preExplode;

    public ExplosiveObject() => m_material = HitMaterial.Can;

    public float damage => Blast.FullDamage;

    /// <summary>
    /// Built anew at each use, so it takes the position and DamageRadius of that moment, including
    /// a radius read from a parameter.
    /// </summary>
    protected Blast OwnBlast => new(Transform.Position, DamageRadius, this);
    protected Blast ViolentBlast => Blast.Violent(Transform.Position, DamageRadius, this);

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (!TakeHit(attackObject))
            return;
        PropShow.Danger(Transform.Position);
        ReportHit(attackObject, hitInfo);
        MakeNoise(AudioName.blast, Transform.LocalPosition);
        // Started before Explode, which may destroy or hide the owner.
        if (Owner.IsActive)
            StartRoutine(DestroySelf());
        Explode(attackObject, hitInfo);
        CloseEffect();
    }

    /// <summary>Sets it off, with or without a hit. Only the first call counts.</summary>
    public void Explode(IAttackObject? attackObject, RayHit hitInfo)
    {
        if (_hasBlasted)
            return;
        // Without a hit, the neighbours that this sets off would otherwise set it off again.
        _hasBlasted = haveExplode = true;
        Detonate(attackObject, hitInfo);
    }

    public virtual IEnumerator DestroySelf()
    {
        yield return Wait.RealSeconds(LingerSeconds);
        Owner.SetActive(false);
    }

    public bool JudgeLaterArrow(IAttackObject attackObject, BulletInfo info)
    {
        preExplode = true;
        if (haveExplode)
            return false;
        // A smashing task among these settles the answer at once, and targetAIs is then left
        // unfilled.
        if (LevelWorld.Story.TaskCtrl?.CurBattleTaskInfo.TaskSuccessList.Any(task => task is ISmashPropTask) == true)
            return true;

        var blast = ViolentBlast;
        var reachesKey = false;
        // Takes those in reach whose foretold health is above zero. One whom PreChangeHp answers
        // true for joins the targets, but a key character makes the result true either way.
        var count = Blast.ForEachAI(
            ai => blast.Reaches(ai) && ai.preHP > 0,
            ai =>
            {
                if (ai.PreChangeHp(Blast.FullDamage))
                    info.targetAIs.Add(ai);
                reachesKey |= ai.AiInfo.isKey;
            }
        );
        GameDebug.Log("油桶判断最后一击炸死人数量" + count);
        return reachesKey;
    }

    protected override void Started() => PrepareSphere("Effect/Baozha_glow1", DamageRadius);

    /// <summary>This kind's explosion.</summary>
    protected virtual void Detonate(IAttackObject? attackObject, RayHit hitInfo)
    {
        GameDebug.Log(PropShow.BlastLog);
        PropShow.Effect(EffectName.Explosion002, Transform.Position);
        CountAsBroken();
        CreatSound();
        OwnBlast.Sweep();
        Owner.Destroy();
    }

    /// <summary>False if it has gone off already. An arrow goes back to the player.</summary>
    protected bool TakeHit(IAttackObject? attacker)
    {
        if (haveExplode)
            return false;
        haveExplode = true;
        if (attacker?.gameObject is { } shot && shot.Get<ArrowBase>() is { } arrow)
        {
            arrow.Container?.ReturnArrow(arrow);
            BreakHolderOf(this);
        }
        return true;
    }

    protected void SetOffNeighbours(IAttackObject? attacker, RayHit hitInfo)
    {
        // Works on a copy, as the hits may change the list while it runs, and tests each view
        // again because an earlier blast may have removed it. If A sets off B, B hits A in turn,
        // and TakeHit in A refuses it because haveExplode is already set.
        foreach (var prop in LevelWorld.Props?.propsList.Values.ToArray() ?? [])
        {
            if (
                prop.view.Exists()
                && Vector3.Distance(prop.view.Transform.Position, Transform.Position) <= DamageRadius
            )
                prop.view.Get<ExplosiveObject>()?.OnHit(attacker, hitInfo);
        }
    }
}
