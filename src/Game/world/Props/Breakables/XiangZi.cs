/*
 * Shots and arrows both end in OnHit, which raises hitCount; SetBoxState then shows the model for
 * that count. The second hit also breaks and counts the crate.
 */
namespace FrameWork;

/// <summary>A wooden crate that breaks in two hits.</summary>
public sealed class XiangZi : ShootableProp, ITriggerListener
{
    private const int HitsToBreak = 2;

    public int hitCount;

    public void OnTriggerEnter(Collider other) => TakeArrow(other);

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        // The rest of a shotgun's pellets were on their way already.
        if (hitCount >= HitsToBreak)
            return;
        PropShow.Effect(EffectName.Smoke_Box, Transform);
        ReportHit(attackObject, hitInfo);
        hitCount++;
        SetBoxState();
        if (hitCount < HitsToBreak)
            return;
        // The crate is itself the nearest prop, so this runs its own OnBroken.
        BreakHolderOf(this);
        CountAsBroken();
    }

    public void SetBoxState()
    {
        // Models are numbered from 1: after one hit hitCount is 1, so only xiang_zi_2 is shown. A
        // missing model is skipped.
        for (var hits = 0; hits <= HitsToBreak; hits++)
            Transform.Find($"xiang_zi/xiang_zi_{hits + 1}")?.Owner.SetActive(hits == hitCount);
        Get<Collider>()?.IsEnabled = hitCount != HitsToBreak;
    }

    protected override void Started()
    {
        base.Started();
        hitCount = 0;
        SetBoxState();
    }
}
