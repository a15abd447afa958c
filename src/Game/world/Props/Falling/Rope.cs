namespace Game;

/// <summary>A rope: shooting it breaks the prop that it belongs to.</summary>
public sealed class Rope : ShotTarget
{
    public override HitMaterial hitMaterial => HitMaterial.Head;

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null) =>
        PropObject.BreakHolderOf(this);
}
