namespace FrameWork;

/// <summary>Shows an object's marks only while the player has a line of sight to it.</summary>
public sealed class VisibleOrInvisible : Component
{
    private const int MostTips = 2;

    private bool canSee;

    public BrokenTipObject[] tips = [];

    // The line's ends are raised, and drawn in towards each other. It starts at the object.
    public float startPosOffset = 4,
        startUpOffset = 2,
        endPosOffset = 2,
        endUpOffset = 1.8f;

    /// <summary>Only untagged things are in the way.</summary>
    public bool isCanSee(Transform tr)
    {
        if (LevelWorld.PlayerRole is not { } role || !role.Exists())
            return false;
        var eye = role.Transform.Position;
        var along = (tr.Position - eye).Normalized();
        var start = tr.Position - along * startPosOffset + Vector3.Up * startUpOffset;
        var end = eye + along * endPosOffset + Vector3.Up * endUpOffset;
        return !PhysicsQuery.Linecast(start, end, out var hit) || hit.Collider.Owner.Tag != SceneObject.Untagged;
    }

    protected override void Update()
    {
        if (isCanSee(Transform) == canSee)
            return;
        canSee = !canSee;
        foreach (var tip in tips.AsSpan(0, Math.Min(MostTips, tips.Length)))
            tip.IsEnabled = canSee;
    }
}
