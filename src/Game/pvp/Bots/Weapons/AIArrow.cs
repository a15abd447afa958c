namespace FrameWork;

/// <summary>A passive arrow on an AI's arrow model: it knows its container and owner, and flies and strikes nothing itself.</summary>
public sealed class AIArrow : WeaponPartObj, IArrow
{
    public SceneObject? gameObject => Owner.IsDestroyed ? null : Owner;
    public bool isTarget { get; set; }
    public Vector3 velocity => Vector3.Zero;
    public Weapon? weapon { get; set; }

    [RuntimeOnly]
    public IArrowContainer? Container { get; set; }

    public bool isDouble { get; set; }

    [RuntimeOnly]
    public IRole? owner { get; set; }

    public void Init(WeaponPartInfo partInfo, IArrowContainer container)
    {
        base.Init(partInfo);
        Container = container;
    }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }
}
