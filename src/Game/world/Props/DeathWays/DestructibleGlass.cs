using FrameWork.AIDieWay;

namespace FrameWork;

/// <summary>A high window. Whoever stands at it when it is shot falls out.</summary>
public sealed class DestructibleGlass : AIDieWayProp, IHitObject
{
    private BBProp prop = null!;
    private BrokenTipObject brokenTipObject = null!;

    public bool isAfterHit;

    /// <summary>Whether the body leaves along the pane's +Z, rather than by the fall's own fixed heading.</summary>
    public bool fallsForward;

    public HitMaterial hitMaterial => HitMaterial.Head;
    public SceneObject gameObject => Owner;
    public Collider? hitCollider => null;

    public override void StartTrigger(AIBase triggerAI)
    {
        base.StartTrigger(triggerAI);
        brokenTipObject.haveBrokenTip = true;
        Highlight(true);
    }

    public override void OutTrigger(AIBase? triggerAI)
    {
        base.OutTrigger(triggerAI);
        Highlight(false);
    }

    public void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (isAfterHit)
            return;
        isAfterHit = true;
        Owner.SetActive(false);
        if (triggerAI is { isDead: false } victim && victim.aiView.Exists())
        {
            victim.aiView.aiDieWay = new AIFallDie(victim) { Heading = fallsForward ? Transform.Forward : null };
            victim.BeDead();
        }
        PropShow.Effect(EffectName.Hit_BoLi02, Transform.Position);
        PropShow.Sound("boli");
    }

    public void OnRestart()
    {
        Owner.SetActive(true);
        OutTrigger(null);
        isAfterHit = false;
    }

    // Not left until it starts: a script may stand someone here in the frame in which it is placed.
    protected override void Created()
    {
        if (Get<BoxCollider>() == null)
            Owner.Add<BoxCollider>();
        prop = Owner.Add(new BBProp { IsEnabled = false, color = new Color(0.4f, 0.4f, 0.4f) });
        brokenTipObject = Owner.Add(new BrokenTipObject { breakableTipOffset = new(0, 0.5f, 0) });
        EventCenter.Register(ConstKey.Event_GameRestart, OnRestart);
    }

    protected override void Destroyed() => EventCenter.Unregister(ConstKey.Event_GameRestart, OnRestart);

    private void Highlight(bool on)
    {
        prop.IsEnabled = brokenTipObject.IsEnabled = on;
        brokenTipObject.SwitchRender(on && Owner.IsActive);
    }
}
