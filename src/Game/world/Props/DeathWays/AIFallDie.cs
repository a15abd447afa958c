namespace FrameWork.AIDieWay;

/// <summary>The fall from a window, which also kills anyone at the bottom.</summary>
public sealed class AIFallDie(AIBase owner) : AIDieWayBase(owner)
{
    private const float Blend = 0.2f;
    private const float ToppleSeconds = 0.3f;
    private const float FallSeconds = 1;
    private const float LongestDrop = 100;
    private const float CrushRadius = 2;

    // Where the falling clip's origin lies from the toppling clip's.
    private static readonly Vector3 Lurch = new(1.3141f, -0.78822f - 1.272766f, -0.53439f);

    /// <summary>The way out of the window. Without one, the lurch is along the scene's own axes.</summary>
    public Vector3? Heading { get; init; }

    private Transform Body => owner.aiView.Transform;

    public override IEnumerator OnDie()
    {
        var lurch = Lurch;
        if (Heading is { } heading)
        {
            Body.Rotation = Rotations.Look(heading.Flat());
            lurch = (Body.Forward * Lurch.Flat().Length()) with { Y = Lurch.Y };
        }
        AudioManager.Instance.PlayUi("shuaisi");
        owner.AiCtrl?.AnimCtrl?.PlayAnim("Fulangan_Siwang_1", replace: false, Blend);
        yield return Wait.Seconds(ToppleSeconds);

        GameDebug.Log("变换前" + Body.Position);
        Body.Position += lurch;
        GameDebug.Log("变换后" + Body.Position);
        owner.AiCtrl?.AnimCtrl?.PlayAnim("Fulangan_Siwang_2", replace: true, 0);
        owner.AiCtrl?.AnimCtrl?.animator?.Evaluate();
        EventCenter.Dispatch(ConstKey.Event_AI_HideKill);
        if (!PhysicsQuery.Raycast(new Ray(Body.Position, Vector3.Down), out var ground, LongestDrop, Util.BuildLayer))
            yield break;

        yield return Body.TweenMoveY(ground.Point.Y, FallSeconds).WithEase(Ease.Linear);
        if (FallDown())
            EventCenter.Dispatch(ConstKey.Event_AI_ChainKill);
        owner.AiCtrl?.AnimCtrl?.PlayAnim("Fulangan_Siwang_3", replace: false, Blend);
    }

    /// <summary>Kills those round the body, and says whether there were any.</summary>
    public bool FallDown() => Blast.Crush(PhysicsQuery.OverlapSphere(Body.Position, CrushRadius));
}
