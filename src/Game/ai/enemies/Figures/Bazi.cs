/*
 * Turns a board to and fro with an endless tween sequence, and lets Hurt through while isShow is
 * set. Both waits come from the record's tree parameters. The sequence has no end of its own, so
 * death and disposal each kill it.
 */
namespace Game.Monster.AI;

/// <summary>A target board that turns its face to the player and away again. Only its face can be hit.</summary>
public class Bazi(AIInfo aiInfo, Transform? parent) : ShootableFigure(aiInfo, parent)
{
    private const float TurnSeconds = 0.5f;

    private readonly float waitTime4Show = aiInfo.BTParam(0);
    private readonly float waitTime4Hide = aiInfo.BTParam(1);
    private Sequence? sequence;
    private Vector3 startRotate;

    public bool isShow { get; private set; }

    protected override string DeathClip => "BaZi_Dao";

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        if (!aiView.Exists())
            return;
        // Both turns are measured from the rotation it had on loading, so a full cycle of 360
        // degrees ends where it began.
        startRotate = aiView.Transform.LocalEulerAngles;
        // With waits of 3 and 2 seconds, it starts to turn at 3, can be hit from 3.5, starts to
        // turn away at 5.5 and is closed to hits at 6. Hits thus count during the turn away, but
        // not during the turn in.
        sequence = Tweens
            .Sequence()
            .AppendInterval(waitTime4Show)
            .Append(Tweens.Value(0, 180, TurnSeconds, TurnTo))
            .AppendCallback(() => isShow = true)
            .AppendInterval(waitTime4Hide)
            .Append(Tweens.Value(180, 360, TurnSeconds, TurnTo))
            .AppendCallback(() => isShow = false)
            .WithLoops(Tween.Forever);
    }

    public override void Hurt(
        float value,
        IHitObject? hitPartcal,
        IAttackObject? attacker,
        Vector3 velocity,
        RayHit? hitInfo = null
    )
    {
        if (isShow)
            base.Hurt(value, hitPartcal, attacker, velocity, hitInfo);
    }

    public override void OnBeforeDie() => sequence?.Kill();

    public override void Dispose()
    {
        base.Dispose();
        sequence?.Kill();
    }

    private void TurnTo(float yaw) => aiView.Transform.LocalEulerAngles = startRotate + Vector3.Up * yaw;
}
