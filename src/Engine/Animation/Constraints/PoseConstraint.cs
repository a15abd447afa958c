namespace Windage.Engine.Animation;

/// <summary>Adjusts a pose after the clips have written it. It acts only once a clip has animated its own node.</summary>
public abstract class PoseConstraint : Component
{
    /// <summary>Lower orders run first.</summary>
    public abstract int Order { get; }

    public abstract void Apply();
}
