namespace FrameWork;

/// <summary>The body of a co-op team-mate: the dressed AI's mounts, and the props of the co-op skills.</summary>
public sealed class AIDefenderTransform : RoleAITransform
{
    public SceneObject? ArrowRain_Bow,
        ArrowRain_Arrow,
        ArrowRain_Effect,
        Knife;
    public Transform? eagleParent;
    public TrailRenderer? GVE_ArrowRainTrailer;

    // A team-mate stands on its platform for the whole defence: nothing of its death freezes the world.
    public override bool freezeEnvironmentOneDie { get; set; } = false;
}
