namespace FrameWork;

/// <summary>A billboard, which tips forward and then falls flat.</summary>
public sealed class GuangGaoPai : DropMode
{
    private const float TipSeconds = 0.5f;
    private const float SettleSeconds = 1;
    private static readonly Vector3 Tipped = new(75, 0, 0);

    /// <summary>The holds that must give way before it falls.</summary>
    public int hp = 1;

    /// <summary>The box in which it kills, turned as <see cref="collider"/> is.</summary>
    public Vector3 size;
    public Collider collider = null!;

    public override List<Collider> PhysicsJudge() =>
        PhysicsQuery.OverlapBox(explorePoint.Position, size / 2, collider.Transform.Rotation);

    public override void DropDown()
    {
        PropShow.Sound("jizhongmutou");
        // A further shot must not lift it again.
        if (--hp != 0)
            return;
        rigidbody?.IsKinematic = false;
        Transform.TweenLocalRotate(Tipped, TipSeconds).OnComplete(base.DropDown);
    }

    public override void Broken()
    {
        base.Broken();
        PropShow.Sound("guanggaopai");
        Own(Schedule.After(SettleSeconds, () => rigidbody?.IsKinematic = true));
    }

    protected override void Started()
    {
        CloseEffect();
        LowerSphereToGround();
    }
}
