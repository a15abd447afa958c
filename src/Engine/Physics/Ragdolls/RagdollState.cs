namespace Windage.Engine.Physics;

/// <summary>Whether a ragdoll's body holds itself up.</summary>
public enum RagdollState
{
    Alive,
    Dead,

    /// <summary>Dead, and no longer moving.</summary>
    Frozen,
}

/// <summary>Whether physics may move a ragdoll's body.</summary>
public enum RagdollMode
{
    Active,
    Kinematic,
    Disabled,
}
