/*
 * Steps a thrown object's flight into vertexList, starting at this object and aiming along the
 * main camera's forward direction, until a linecast hits something or the list is full. LateUpdate
 * rebuilds the path while displayActive is true; without a player or a camera the list stays empty
 * and hitInfo null.
 */
namespace FrameWork;

/// <summary>Works out the arc of something thrown along the player's aim, up to what it would hit.</summary>
public sealed class SightLine : Component
{
    private const float Gravity = 9.81f;

    public LayerMask excludeLayers;

    /// <summary>The launch speed.</summary>
    public float strength;
    public int maxVertexcount = 100;

    /// <summary>The seconds of flight between two points.</summary>
    public float vertexDelta = 0.04f;

    [RuntimeOnly]
    public List<Vector3> vertexList { get; } = [];
    public bool displayActive { get; private set; }
    public RayHit? hitInfo { get; private set; }
    public bool groundDetected => hitInfo != null;

    /// <summary>
    /// Switching off also zeroes strength, so the launch speed has to be set again for the next
    /// throw.
    /// </summary>
    public void OnActive(bool active)
    {
        Owner.SetActive(displayActive = active);
        if (!active)
            strength = 0;
    }

    public void ToggleDisplay(bool active) => displayActive = active;

    public void UpdatePath()
    {
        hitInfo = null;
        vertexList.Clear();
        if (AIBattle.PlayerRole is null || Camera.Main is not { } eye)
            return;
        var velocity = eye.Transform.Forward * strength;
        vertexList.Add(Transform.Position);
        while (!groundDetected && vertexList.Count < maxVertexcount)
        {
            velocity += Vector3.Down * Gravity * vertexDelta;
            var next = vertexList[^1] + velocity * vertexDelta;
            if (PhysicsQuery.Linecast(vertexList[^1], next, out var hit, ~excludeLayers))
                hitInfo = hit;
            // After a hit this point lies at or past the surface; the contact itself is in
            // hitInfo.
            vertexList.Add(next);
        }
    }

    protected override void LateUpdate()
    {
        if (displayActive)
            UpdatePath();
    }
}
