namespace FrameWork;

// Flying an object to a goal that may be moving.
public static partial class Util
{
    private const float ArrivalDistance = 0.5f;

    /// <summary>If either object is destroyed on the way, nobody is called.</summary>
    public static void DoTarget(
        Transform self,
        Transform target,
        float speed,
        bool timeScale,
        Action? onComplete,
        Vector3 offset = default
    ) => Fly(self, target, speed, timeScale, offset, static () => false, _ => onComplete?.Invoke()).Forget();

    /// <summary>Flies to the enemy's head. Answers false if the enemy dies first.</summary>
    public static void DoAttackTarget(
        Transform self,
        AIBase targetAI,
        float speed,
        bool timeScale,
        Action<bool>? onComplete,
        Vector3 offset = default
    ) =>
        Fly(self, targetAI.aiView.GetHeadPoint(), speed, timeScale, offset, () => targetAI.isDead, onComplete).Forget();

    /// <summary>Glides to the place from which <paramref name="toward"/> lies that far ahead along the direction.</summary>
    public static void DOLookAt(Transform target, Vector3 toward, Vector3 direction, float distance, float duation)
    {
        target.TweenRotate(Rotations.Look(direction), duation);
        target.TweenMove(toward - direction.Normalized() * distance, duation);
    }

    private static async Task Fly(
        Transform self,
        Transform target,
        float speed,
        bool timeScale,
        Vector3 offset,
        Func<bool> giveUp,
        Action<bool>? onComplete
    )
    {
        var distance = Vector3.Distance(self.Position, target.Position + offset);
        while (distance > ArrivalDistance)
        {
            if (giveUp())
            {
                onComplete?.Invoke(false);
                return;
            }
            if (!self.Exists() || !target.Exists())
                return;

            // Never past the goal: at speed, the object would swing across it for ever.
            var goal = target.Position + offset;
            self.Position = Vectors.MoveTowards(
                self.Position,
                goal,
                speed * (timeScale ? Time.Delta : Time.UnscaledDelta)
            );
            distance = Vector3.Distance(self.Position, goal);
            if (distance < ArrivalDistance)
                self.Position = goal;
            else
                self.LookAt(goal);
            await Async.WaitForEndOfFrame();
        }
        onComplete?.Invoke(true);
    }
}
