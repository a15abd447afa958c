/*
 * Tracks what the middle of the player's view rests on, within 100 units and ignoring the player's
 * own layer. LateUpdate casts the ray and passes the result to RestOn, which owns target and the
 * dwell timer. An event goes out once the same target has held for more than half a second.
 */
namespace FrameWork;

public sealed partial class PlayerCameraCtrl
{
    private const float CrosshairRange = 100;
    private const float DwellSeconds = 0.5f;

    private float m_targetTime;
    private Collider? lastRayCollider;
    private IHitObject? lastHitObject;
    private bool dispatchTargetChanged;

    /// <summary>What the crosshair rests on.</summary>
    public IHitObject? target { get; private set; }

    /// <summary>The direction of the crosshair's ray.</summary>
    public Vector3 forward { get; private set; }
    public RayHit hitInfo { get; private set; }

    protected override void LateUpdate()
    {
        var ray = playerCamera.camera.ViewportPointToRay(new Vector2(0.5f));
        forward = ray.Direction;
        m_targetTime += Time.Delta;
        if (!PhysicsQuery.Raycast(ray, out var hit, CrosshairRange, ~LayerMask.Of(Layers.Player)))
            return;
        hitInfo = hit;
        if (hit.Collider == lastRayCollider)
        {
            RestOn(lastHitObject);
            return;
        }
        // The component lookup runs once per new collider and its result is kept. RestOn(null)
        // drops the old target now, so the new object becomes target on the next hit of the same
        // collider.
        lastRayCollider = hit.Collider;
        lastHitObject = hit.Collider.Get<IHitObject>();
        RestOn(null);
    }

    private void RestOn(IHitObject? seen)
    {
        if (seen != target)
            (target, m_targetTime, dispatchTargetChanged) = (seen, 0, false);
        else if (m_targetTime > DwellSeconds && !dispatchTargetChanged)
        {
            dispatchTargetChanged = true;
            EventCenter.Dispatch("OnRoleTargetChanged", seen, m_targetTime);
        }
    }
}
