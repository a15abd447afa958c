namespace Windage.Engine.Physics;

/// <summary>Which colliders a search is after.</summary>
internal readonly record struct ColliderFilter(LayerMask Layers, bool Triggers = true, bool HitBoxes = true)
{
    public static ColliderFilter Everything => new(LayerMask.All);

    /// <summary>What stands in the way of a body or a walker.</summary>
    public static ColliderFilter Solids => new(LayerMask.All, Triggers: false, HitBoxes: false);

    public bool Admits(Collider collider) => Layers.Contains(collider.Owner.Layer) && (Triggers || !collider.IsTrigger);
}
