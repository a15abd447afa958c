using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>
/// Turns a war machine's upper body towards the player, a little each frame, once something sets
/// <see cref="LookAt"/>. It works on the torso joint after the clips have posed it.
/// </summary>
public sealed class JiJiaLookAt : Component
{
    private const string TorsoJoint = "Jaw";

    private float turnSpeed = 3;
    private Quaternion lastQuaternion;
    private Transform? _joint;

    public Animator? anim;

    [RuntimeOnly]
    public AITransform? aiView;

    public bool LookAt { get; set; }

    protected override void Started()
    {
        aiView = Get<AITransform>();
        _joint = anim?.Transform.FindDescendant(TorsoJoint);
        lastQuaternion = aiView?.GetChestPoint().Rotation ?? Quaternion.Identity;
    }

    protected override void LateUpdate()
    {
        if (!LookAt || AIBattle.PlayerRole is not { } player || aiView is null || _joint is null)
            return;
        var chest = aiView.GetChestPoint();
        var towards = player.Transform.Position - chest.Position;
        if (towards == Vector3.Zero)
            return;
        var wanted = Rotations.Look(Vector3.Normalize(towards));
        var turned = Quaternion.Slerp(chest.Rotation, wanted, Math.Clamp(turnSpeed * Time.Delta, 0, 1));
        lastQuaternion = turned;
        _joint.LocalRotation = turned;
    }
}
