namespace FrameWork.Battle.Hunt;

/// <summary>
/// The duel's bullet, seen as it flies. It goes along its own forward at <see cref="Speed"/>, looking a little
/// further ahead than each step, and tells <see cref="OnHit"/> once where its flight ended: on what it struck, or
/// nowhere once it has flown its longest.
/// </summary>
public sealed class HuntBullet : Component, IPoolObject
{
    // Close to the animal, its zones take up its pose, so that the bullet meets the body as it now stands.
    private const float _DIS_BAKE_MESH = 1.5f;
    private const float LookAhead = 1.1f;

    /// <summary>Metres a second of game time.</summary>
    public float Speed = 300;

    public float _MaxDistance = 600;

    public Action<HuntBullet, RayHit>? OnHit;

    public Vector3 Dir { get; private set; }
    public Vector3 StartPoint { get; private set; }
    public float _Distance { get; private set; }
    public bool _IsMoving { get; private set; }
    public HuntAITransform? HuntAITrans { get; private set; }
    public bool isHit { get; private set; }

    /// <summary>Starts a flight from where the gun has put the bullet; a bullet that has landed may fly again.</summary>
    public void SetDir(Vector3 start, Vector3 dir, HuntAITransform? trans)
    {
        (HuntAITrans, Dir, StartPoint) = (trans, dir, start);
        (_Distance, _IsMoving, isHit) = (0, true, false);
    }

    protected override void Update()
    {
        if (!_IsMoving || isHit)
            return;
        var step = Speed * Time.Delta;
        _Distance += step;
        var forward = Transform.Forward;
        var struck = PhysicsQuery.Raycast(
            new Ray(Transform.Position, forward),
            out var hit,
            step * LookAhead,
            Util.HitLayer
        );
        if (struck || _MaxDistance <= _Distance)
        {
            isHit = true;
            OnHit?.Invoke(this, struck ? hit : default);
            return;
        }
        Transform.Position += forward * step;
        if (
            HuntAITrans is { } animal
            && Vector3.Distance(Transform.Position + forward * step, animal.Transform.Position) < _DIS_BAKE_MESH
        )
            animal.BackMeshCollider();
    }
}
