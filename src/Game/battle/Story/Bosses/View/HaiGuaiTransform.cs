using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The sea monster's parts: its claws with their sounds and state machines, the hints and the eyes.</summary>
public sealed class HaiGuaiTransform : Component
{
    public Transform? LeftHand,
        RightHand;
    public SceneObject? LArmTip,
        RArmTip,
        LEyeTip,
        REyeTip;
    public Animator? animator_L,
        animator_R,
        animator;

    /// <summary>Which claw strikes and which has been shot; the claws' clips read them.</summary>
    public bool LeftAttack,
        LeftHit,
        RightAttack,
        RightHit;

    // Left for the claws' own motion: where each starts and ends, and how fast it strikes and recoils.
    public Transform? LeftStart,
        LeftEnd,
        RightStart,
        RightEnd;
    public SceneObject? EyeCharge,
        EyeWave;
    public float attackSpeed = 1,
        hitSpeed = 1;

    [RuntimeOnly]
    public Action? OnLeftAnimEnd,
        OnRightAnimEnd;

    /// <summary>Where each claw's start point stood when the scene began.</summary>
    public (Vector3 Position, Quaternion Rotation) LeftRest { get; private set; }
    public (Vector3 Position, Quaternion Rotation) RightRest { get; private set; }

    public LoopAudioCtrl? LeftSound => LeftHand?.Owner.Get<LoopAudioCtrl>();
    public LoopAudioCtrl? RightSound => RightHand?.Owner.Get<LoopAudioCtrl>();
    public LoopAudioCtrl? EyeSound => Get<LoopAudioCtrl>();

    protected override void Started()
    {
        if (LeftStart != null)
            LeftRest = (LeftStart.Position, LeftStart.Rotation);
        if (RightStart != null)
            RightRest = (RightStart.Position, RightStart.Rotation);
    }
}
