namespace Windage.Engine.Navigation;

/// <summary>What a collider means to those who walk.</summary>
public enum NavRole
{
    /// <summary>Walkable on the layers Ground and Building, blocking on SceneCollider and Water, otherwise ignored.</summary>
    Auto,

    /// <summary>Its sides are in the way and its top can be stood on.</summary>
    Walkable,

    /// <summary>In the way, top included.</summary>
    Blocking,
    None,
}
