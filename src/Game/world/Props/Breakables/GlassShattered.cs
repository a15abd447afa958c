namespace FrameWork;

/// <summary>A pane that a shot takes out.</summary>
public sealed class GlassShattered : ShotTarget
{
    /// <summary>Hides the pane's own node rather than its parent.</summary>
    public bool CloseOneself;

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        PropShow.Effect(EffectName.Hit_BoLi, hitInfo.Point);
        (CloseOneself ? Owner : Transform.Parent?.Owner)?.SetActive(false);
    }

    public void test() => PropShow.Effect(EffectName.Hit_BoLi, Transform.Position);
}
