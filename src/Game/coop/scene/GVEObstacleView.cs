namespace FrameWork;

/// <summary>An obstacle's model: intact, then a wreck that sinks into the ground and goes.</summary>
public class GVEObstacleView : GVETargetView
{
    private const float SinkDelay = 5;
    private const float SinkDepth = 5;
    private const float SinkTime = 3;
    private const float RemoveDelay = 8;

    public SceneObject? aliveObj,
        deadObj;

    public override void BeDead()
    {
        if (Owner.GetInChildren<Collider>() is { } collider)
            collider.IsEnabled = false;
        aliveObj?.SetActive(false);
        deadObj?.SetActive(true);
        Schedule.After(
            SinkDelay,
            () =>
            {
                if (this.Exists())
                    Transform.TweenMoveY(Transform.Position.Y - SinkDepth, SinkTime);
            }
        );
        Schedule.After(
            RemoveDelay,
            () =>
            {
                if (this.Exists())
                    Owner.Destroy();
            }
        );
    }
}

/// <summary>The electric tower's model, with its ring.</summary>
public sealed class GVEObstacleView_B : GVEObstacleView
{
    public SceneObject? attackObj;
}

/// <summary>The gun tower's model, with the point its bullets start from.</summary>
public sealed class GVEObstacleView_C : GVEObstacleView
{
    public Transform? attackPoint;
}
