/*
 * Implements the arrow contract as a scene component. Outside code sets owner, container and
 * target flag; the firing and hit methods change no state, so velocity stays zero.
 */
namespace FrameWork;

public class ArrowBase : Component, IArrow
{
    public bool isToBody;
    public bool isTarget { get; set; }
    public bool isDouble => false;

    [RuntimeOnly]
    public IArrowContainer? Container { get; set; }

    [RuntimeOnly]
    public IRole? owner { get; set; }
    /// <summary>
    /// Owner is the component's scene object, whereas lowercase owner is a role; mixing them up
    /// changes the meaning.
    /// </summary>
    public SceneObject? gameObject => Owner;
    public Vector3 velocity => Vector3.Zero;

    public void OnAttack(RayHit hitInfo, IHitObject[] hitObjects) { }

    public void Fire(Vector3 from, Vector3 dir, float speed, float g) { }

    public void JudgeRaycastHit() { }

    public void Insert(Vector3 point, Transform part, bool isBody) { }

    public bool canAttention;
    public Transform? ArrowTail;
}
