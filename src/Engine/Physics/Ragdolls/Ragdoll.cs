namespace Windage.Engine.Physics;

/// <summary>
/// Lets a figure fall. It sits on a node of its own beside the skeleton, and costs nothing until it is enabled,
/// <see cref="RagdollMode.Active"/> and <see cref="RagdollState.Dead"/> all at once. When any of those ends, the
/// figure stays as it lies, whatever its animation does, until it is revived or the node is deactivated.
/// </summary>
[ShortName("ragdoll")]
public sealed class Ragdoll : Component
{
    /// <summary>The greatest speed that one hit gives the body as a whole.</summary>
    public const float FastestThrow = 2;

    private const float BlowSeconds = 0.02f;
    private const float StruckPartShare = 2.2f;
    private const float LongestLever = 0.1f;

    // A body that is still twitching after this long is damped harder and harder.
    private const float SettleSeconds = 2.5f;

    private readonly List<(Transform Bone, Transform? Parent, Vector3 Position, Quaternion Rotation)> _pose = [];
    private Muscle[]? _topDown;
    private float _fallingFor;

    /// <summary>The first is the root of the body: the pelvis.</summary>
    [Main]
    public List<Muscle> Muscles { get; set; } = [];

    /// <summary>Setting it to alive revives the figure: animation has it back.</summary>
    public RagdollState State
    {
        get;
        set
        {
            field = value;
            Review();
            if (value == RagdollState.Alive)
                LetGo();
        }
    }

    public RagdollMode Mode
    {
        get;
        set
        {
            field = value;
            Review();
        }
    } = RagdollMode.Kinematic;

    /// <summary>How hard the joints try to keep the pose in which the figure died, from 0 to 1.</summary>
    public float DeadMuscleWeight { get; set; } = 0.03f;

    /// <summary>How quickly the limbs lose their swing.</summary>
    public float DeadMuscleDamper { get; set; } = 15;

    /// <summary>Whether physics is moving the figure now.</summary>
    public bool IsFalling { get; private set; }

    public bool IsAtRest => !IsFalling || Muscles.TrueForAll(static muscle => muscle.Rigidbody.IsSleeping);

    /// <summary>The muscle that moves a node of the figure, such as a hit box; the first for a node that none moves.</summary>
    public Muscle MuscleOf(Transform node)
    {
        Bind();
        return FindMuscle(node) ?? Muscles[0];
    }

    internal Muscle? FindMuscle(Transform node)
    {
        foreach (var muscle in Muscles)
            if (muscle.Target == node)
                return muscle;
        return node.Parent is { } parent ? FindMuscle(parent) : null;
    }

    // The struck part leads and its neighbours follow, but every part gets a share: one light limb cannot drag the rest.
    internal void Throw(Muscle struck, Vector3 force, Vector3 position)
    {
        var velocity = Vectors.ClampLength(force * BlowSeconds / Muscles.Sum(muscle => muscle.Mass), FastestThrow);
        foreach (var muscle in Muscles)
        {
            var distance = Vector3.Distance(muscle.Target.Position, struck.Target.Position);
            muscle.Rigidbody.AddForce(velocity * (StruckPartShare / (1 + 3 * distance)), ForceMode.VelocityChange);
        }
        var lever = Vectors.ClampLength(position - struck.Target.Position, LongestLever);
        struck.Rigidbody.AddTorque(Vector3.Cross(lever, velocity * struck.Mass), ForceMode.Impulse);
    }

    /// <summary>Puts the bones where the muscles are, or were left.</summary>
    internal void ApplyPose()
    {
        if (!Owner.IsActive)
        {
            LetGo();
            return;
        }
        RestorePose();
        if (IsFalling)
            Follow(Runtime.Current.Clock.FixedFraction);
    }

    protected override void Created()
    {
        Bind();
        Muscles[0].Target.Owner.GetOrAdd<ColliderCluster>();
        Runtime.Get<SolverWarmUp>();
    }

    protected override void Enabled() => Review();

    protected override void Disabled() => Review();

    protected override void Destroyed() => Runtime.Get<RagdollPoses>().Posed.Remove(this);

    protected override void FixedUpdate()
    {
        if (!IsFalling)
            return;
        _fallingFor += Time.FixedDelta;

        var settling = Maths.Clamp(_fallingFor - SettleSeconds, 0, 4);
        foreach (var muscle in Muscles)
        {
            var body = muscle.Rigidbody;
            muscle.Previous = (body.Transform.Position, body.Transform.Rotation);
            body.AngularDrag = DeadMuscleDamper / 10 + settling * 5;
        }
    }

    private void Bind()
    {
        if (_topDown is not null)
            return;
        if (Muscles.Count == 0)
            throw new InvalidOperationException($"{this} has no muscles.");
        var figure = Transform.Parent ?? Transform;
        foreach (var muscle in Muscles)
            muscle.Bind(
                this,
                figure.FindDescendant(muscle.Bone)
                    ?? throw new InvalidOperationException($"{this} finds no bone '{muscle.Bone}'.")
            );
        foreach (var muscle in Muscles)
            muscle.LearnRestPose();
        _topDown = [.. Muscles.OrderBy(Depth)];

        static int Depth(Muscle muscle) => muscle.Parent is null ? 0 : 1 + Depth(muscle.Parent);
    }

    private void Review()
    {
        var shouldFall = IsActiveAndEnabled && Mode == RagdollMode.Active && State == RagdollState.Dead;
        if (shouldFall == IsFalling)
            return;
        IsFalling = shouldFall;
        if (shouldFall)
            Fall();
        else
            Freeze();
    }

    private void Fall()
    {
        Bind();
        _fallingFor = 0;
        if (_pose.Count == 0)
            Runtime.Get<RagdollPoses>().Posed.Add(this);
        RestorePose();
        RememberPose();
        foreach (var muscle in Muscles)
            muscle.Release();
        foreach (var muscle in Muscles)
            muscle.Join(DeadMuscleWeight);
    }

    private void Freeze()
    {
        RestorePose();
        Follow(1);
        RememberPose();
        foreach (var muscle in Muscles)
            muscle.Stiffen();
    }

    private void LetGo()
    {
        if (_pose.Count == 0)
            return;
        _pose.Clear();
        Runtime.Get<RagdollPoses>().Posed.Remove(this);
        foreach (var muscle in Muscles)
            muscle.Rigidbody.Owner.SetActive(false);
    }

    // The muscles' bones, every bone above them within the figure, and the hands and feet just below them.
    private void RememberPose()
    {
        _pose.Clear();
        foreach (var muscle in Muscles)
        {
            for (var bone = muscle.Target; bone is not null && bone != Transform.Parent; bone = bone.Parent)
                Remember(bone);
            muscle.Target.ChildList.ForEach(Remember);
        }

        void Remember(Transform bone)
        {
            if (!_pose.Exists(held => held.Bone == bone))
                _pose.Add((bone, bone.Parent, bone.LocalPosition, bone.LocalRotation));
        }
    }

    private void RestorePose()
    {
        foreach (var (bone, parent, position, rotation) in _pose)
            if (bone.Parent == parent)
                bone.SetLocal(position, rotation, bone.LocalScale);
    }

    // Only the root is moved; the others are turned, so that a joint that gives a little never stretches a limb.
    private void Follow(float fraction)
    {
        foreach (var muscle in _topDown!)
        {
            var body = muscle.Rigidbody.Transform;
            if (muscle.Parent is null)
                muscle.Target.Position = Vector3.Lerp(muscle.Previous.Position, body.Position, fraction);
            muscle.Target.Rotation = Quaternion.Slerp(muscle.Previous.Rotation, body.Rotation, fraction);
        }
    }
}

/// <summary>Poses the fallen figures after animation, including those whose ragdoll has been disabled.</summary>
internal sealed class RagdollPoses : FrameSystem
{
    public List<Ragdoll> Posed { get; } = [];

    public override FramePhase Phase => FramePhase.Ragdolls;

    public override void Step()
    {
        for (var i = Posed.Count - 1; i >= 0; i--)
            Posed[i].ApplyPose();
    }
}
