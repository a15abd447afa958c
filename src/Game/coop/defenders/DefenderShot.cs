namespace FrameWork;

/// <summary>A team-mate's plain shot that has no arrow to show, as when its string is empty: its hit still counts.</summary>
public sealed class DefenderShot(IRole owner) : IArrow
{
    public SceneObject? gameObject => null;
    public bool isTarget => true;
    public Vector3 velocity => Vector3.Zero;
    public bool isDouble => false;
    public IArrowContainer? Container { get; set; }
    public IRole? owner { get; set; } = owner;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }
}
