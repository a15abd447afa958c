namespace FrameWork;

/// <summary>A vehicle's weak spot, marked on the HUD until it is hit or taken out of play.</summary>
public abstract class VehiclePart : ShootableProp, IBlastSource
{
    public AIBase? aiBase => GetInParent<VehicleTransform>()?.parent;

    protected abstract Vector3 TipOffset { get; }

    public void CannotBeAttacked()
    {
        BreakableTipIconController.UnRegistTipIcon(Transform);
        Get<BoxCollider>()?.IsEnabled = false;
    }

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        // Shots that were on their way when the first one struck count for nothing.
        if (Get<BoxCollider>() is { IsEnabled: false })
            return;
        CannotBeAttacked();
        Break(hitInfo.PointNow(localPositon));
    }

    public override void CreatSound() => PropShow.Boom();

    protected abstract void Break(Vector3 point);

    protected void Hurt(AIBase vehicle, float damage) =>
        new Blast(Transform.Position, 0, this) { Damage = damage }.Hurt(vehicle);

    protected override void Enabled() => BreakableTipIconController.RegistTipIcon(Transform, TipOffset);

    protected override void Disabled() => BreakableTipIconController.UnRegistTipIcon(Transform);
}
