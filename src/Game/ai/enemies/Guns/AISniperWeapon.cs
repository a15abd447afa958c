/*
 * Draws a laser line whose far end, the dot, either glides after a target call by call or is
 * swayed about it by a shake tween. Aim and SeekTarget both end in PointAt, which stores the dot,
 * so a later Aim carries on from where the sway left it. StopAim only hides the line, while
 * StopSeek also kills the tween, whose next update would show the line again.
 */
namespace FrameWork;

/// <summary>A rifle with a laser sight, which gives its bearer away.</summary>
public sealed class AISniperWeapon : AIWeapon
{
    private const float ChestHeight = 1.5f;
    /// <summary>
    /// Share of the remaining gap closed per call, not per second: a dot 10 m off is 7 m off after
    /// one call and 4.9 m after two.
    /// </summary>
    private const float GlideShare = 0.3f;
    private const float SeekSeconds = 20;
    private static readonly Vector3 SeekSway = new(0.5f, 0.5f, 0);

    private Tween? tween;
    private Transform? _sway;
    private Vector3? _dot;

    public LineRenderer lineRenderer = null!;

    public override float bulletSpeed => 200;

    public override void Fire() => FireAhead(gunPos);

    /// <summary>Called every frame, it glides the dot onto the target.</summary>
    public void Aim(Transform target) =>
        PointAt(Vector3.Lerp(_dot ?? lineRenderer.Transform.Position, ChestOf(target), GlideShare));

    public void StopAim() => lineRenderer.IsEnabled = false;

    /// <summary>Lets the dot wander round the target, less and less.</summary>
    public void SeekTarget(Transform target)
    {
        tween?.Kill();
        var sway = _sway ??= new SceneObject("Sway", Transform).Transform;
        sway.LocalPosition = Vector3.Zero;
        PointAt(ChestOf(target));
        tween = sway.ShakePosition(SeekSway, SeekSeconds, vibrato: 1)
            .OnUpdate(() =>
            {
                if (target.Exists())
                    PointAt(ChestOf(target) + sway.LocalPosition);
            });
    }

    public void StopSeek()
    {
        StopAim();
        tween?.Kill();
    }

    private static Vector3 ChestOf(Transform target) => target.Position + Vector3.Up * ChestHeight;

    private void PointAt(Vector3 dot)
    {
        (_dot, lineRenderer.IsEnabled) = (dot, true);
        lineRenderer.SetPosition(0, lineRenderer.Transform.Position);
        lineRenderer.SetPosition(1, dot);
    }
}
