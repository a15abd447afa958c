namespace Game;

/// <summary>Carries a character along its route without the navigation mesh.</summary>
public abstract class LeapAction : NPCActionBase
{
    public float jumpHeight = 0.5f;
    public float jumpTime = 2;
    public float jumpPos = 0.67f; // how far along the way the arc's middle point lies

    protected int RouteIndex
    {
        get => ai.AiCtrl?.BehavCtrl?.BTGlobalData.moveIndex ?? 0;
        set => ai.AiCtrl?.BehavCtrl?.BTGlobalData.moveIndex = value;
    }

    protected Vector3 PointAhead(int steps) => ai.AiInfo.patrolPoints![RouteIndex + steps].pos;

    protected bool IsPlaying(string clip) =>
        ai.AiCtrl?.AnimCtrl?.IsPlayingAnimFullName.Contains(clip, StringComparison.Ordinal) ?? false;

    /// <summary>Runs the move if the route has the points that it needs.</summary>
    protected void Begin(object[] args, int pointsAhead, IEnumerator move)
    {
        jumpHeight = Number(args, 0, jumpHeight);
        jumpTime = Number(args, 1, jumpTime);
        jumpPos = Number(args, 2, jumpPos);
        if (pointsAhead > 0 && RouteIndex + pointsAhead >= (ai.AiInfo.patrolPoints?.Count ?? 0))
        {
            Skip($"its route needs {pointsAhead} more points");
            return;
        }
        ai.AiCtrl?.MoveCtrl?.DisableNavMesh();
        Run(move);
    }

    /// <summary>To the next route point, through a middle point some metres above the start.</summary>
    protected IEnumerator Arc(string clip, float rise)
    {
        var (start, end) = (Body.Position, PointAhead(1));
        var middle = Vectors.Lerp(start, end, jumpPos) with { Y = start.Y + rise };
        var arc = Keep(Body.TweenPath([middle, end], jumpTime, PathShape.CatmullRom))
            .WithEase(GamePlay.Instance.GameCurve.jumpCurve);
        IgnoreHits();
        Play(ai, clip, replace: true);
        yield return Wait.Seconds(jumpTime);
        arc.Kill(complete: true);
    }

    /// <summary>From the arc's end to the route point after it.</summary>
    protected IEnumerator Fall()
    {
        var length = Play(ai, "Parkour_Fall", replace: true);
        var fall = Keep(Body.TweenMove(PointAhead(2), length)).WithEase(Ease.Linear);
        RouteIndex++;
        yield return Wait.Seconds(length - Blend);
        // The agent takes the figure from where it stands, which must be the landing and not the air above it.
        fall.Kill(complete: true);
    }

    protected void FlyOn(BehaviorName tree)
    {
        if (ai.hp <= 0)
            return;
        HandOver(ai, tree);
        ai.ignoreHurtAnim = false;
    }

    protected void Land()
    {
        // A flight keeps the agent off, and he could never walk on.
        ai.AiCtrl?.MoveCtrl?.useTweenerMove = false;
        ai.AiCtrl?.MoveCtrl?.EnableNavMesh();
        ai.ignoreHurtAnim = false;
    }
}
