using AI.Perception;
using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>A roped tree that crushes those under its crown. With any parameter, physics ends its fall.</summary>
public sealed class PropTree : ExplosiveObject
{
    private const float ClipSeconds = 0.5f;
    private const float ReleaseSeconds = 0.3f;
    private const float GroundReach = 4;
    private const float Grip = 9999;

    // Streets and roofs are ground too, or a tree that falls on them would never land.
    private static readonly LayerMask Floor = Util.BuildLayer | LayerMask.Of(Layers.Default);

    private readonly List<RayHit> _below = [];
    private bool _isFalling;

    public Rigidbody _rigidbody = null!;
    public Collider _collider = null!;
    public Transform killPoint = null!;

    /// <summary>Shown where it lands.</summary>
    public SceneObject eff = null!;

    public Animator? animator => Get<Animator>();
    public bool isUsePhysics => !string.IsNullOrEmpty(Parameter1);

    public override void OnBroken()
    {
        // A second shot at the rope must not drop it, and crush those under it, again.
        if (_isFalling)
            return;
        _isFalling = true;
        GetAllInChildren<BrokenTipObject>().ForEach(tip => tip.OnBroken());
        animator?.SetTrigger("Down");
        StartRoutine(Fall());
    }

    public bool IsInGround()
    {
        foreach (
            var hit in PhysicsQuery.RaycastAll(
                new Ray(killPoint.Position, Vector3.Down),
                GroundReach,
                Floor,
                into: _below
            )
        )
        {
            if (!hit.Collider.Transform.IsWithin(Transform))
                return true;
        }
        return false;
    }

    public void OnTreeDown()
    {
        animator?.IsEnabled = false;
        var crown = killPoint.Position;
        eff.Transform.Position = crown + Vector3.Down * GroundReach;
        eff.Transform.LookAt(crown, Vector3.Forward);
        eff.SetActive(true);
        new Blast(crown, DamageRadius, null) { PushOrigin = Transform.Position }.Sweep();
        _ = new SoundInfo(AudioName.Wail, AudioType.AI, Transform.Position, SoundRadius, 2);
    }

    private IEnumerator Fall()
    {
        if (isUsePhysics)
        {
            (_collider.Friction, _collider.Bounciness, _collider.IsEnabled) = (Grip, 0, true);
            yield return Wait.Seconds(ReleaseSeconds);
            _rigidbody.IsKinematic = false;
            yield return Wait.Until(IsInGround);
        }
        else
            yield return Wait.Seconds(ClipSeconds);
        OnTreeDown();
    }
}
