namespace Windage.Engine;

/// <summary>An object's place, in its parent's space and in the world's. Left-handed: +Y is up, +Z forward.</summary>
public sealed partial class Transform : IDestroyable
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private uint _version;

    // A stale transform has only stale descendants, which lets marking stop early.
    private bool _isStale = true;

    /// <summary>Raised by the first change after the world placement was last read. Handlers must not read it.</summary>
    internal event Action? Moved;

    public SceneObject Owner { get; }
    public string Name => Owner.Name;

    // Set with the owner's, so that the many checks that animation makes stay within the transform.
    public bool IsDestroyed { get; internal set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale();
        }
    }
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            MarkStale();
        }
    }
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale();
        }
    }
    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Resolve();
            return _worldRotation;
        }
        set =>
            LocalRotation = Quaternion.Normalize(
                _parent == null ? value : Quaternion.Conjugate(_parent.Rotation) * value
            );
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    /// <summary>The product of the scales down to here; only approximate under a rotated, unevenly scaled ancestor.</summary>
    public Vector3 WorldScale
    {
        get
        {
            Resolve();
            return _worldScale;
        }
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.UnitZ;
        set => Rotation = Rotations.Look(value);
    }
    public Vector3 Right => Rotation * Vector3.UnitX;
    public Vector3 Up => Rotation * Vector3.UnitY;

    /// <summary>From local to world space, for <see cref="Vector3.Transform(Vector3, Matrix4x4)"/>.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Resolve();
            return ref _world;
        }
    }

    /// <summary>Changes whenever the world placement may have, so that a cache can tell that it is out of date.</summary>
    public uint Version
    {
        get
        {
            Resolve();
            return _version;
        }
    }

    public void SetLocal(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        (_localPosition, _localRotation, _localScale) = (position, rotation, scale);
        MarkStale();
    }

    public void ResetLocal() => SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Rotations.Look(point - Position, up);
    }

    /// <summary>Moves along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about its own axes, by Euler angles.</summary>
    public void Rotate(Vector3 degrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Rotations.FromEuler(degrees));

    /// <summary>Orbits a point, about an axis in world space.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Rotations.AroundAxis(axis, degrees);
        SetPositionAndRotation(point + turn * (Position - point), turn * Rotation);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>Whether it or an ancestor has moved since its world placement was last worked out.</summary>
    internal bool IsStale => _isStale;

    /// <summary>
    /// The world matrix, worked out without bringing this transform or its ancestors up to date: for glancing at
    /// many things once, which would otherwise leave them all to be marked stale again when they next move.
    /// </summary>
    internal Matrix4x4 PeekWorldMatrix()
    {
        if (!_isStale)
            return _world;
        var local = LocalMatrix();
        return _parent == null ? local : local * _parent.PeekWorldMatrix();
    }

    /// <summary>Where a local point is in the world, worked out as <see cref="PeekWorldMatrix"/> is, but more cheaply.</summary>
    internal Vector3 PeekPoint(Vector3 local)
    {
        if (!_isStale)
            return Vector3.Transform(local, _world);
        var inParent = _localPosition + Vector3.Transform(local * _localScale, _localRotation);
        return _parent?.PeekPoint(inParent) ?? inParent;
    }

    /// <summary>The rotation in the world, worked out as <see cref="PeekWorldMatrix"/> is.</summary>
    internal Quaternion PeekRotation() =>
        !_isStale ? _worldRotation
        : _parent == null ? _localRotation
        : _parent.PeekRotation() * _localRotation;

    /// <summary>The product of the scales down to here, worked out as <see cref="PeekWorldMatrix"/> is.</summary>
    internal Vector3 PeekScale() =>
        !_isStale ? _worldScale
        : _parent == null ? _localScale
        : _parent.PeekScale() * _localScale;

    public Vector3 TransformDirection(Vector3 local) => Rotation * local;

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(_localRotation) * (inParent - _localPosition), _localScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation) * world;

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        new(
            scale.X == 0 ? 0 : value.X / scale.X,
            scale.Y == 0 ? 0 : value.Y / scale.Y,
            scale.Z == 0 ? 0 : value.Z / scale.Z
        );

    private void MarkStale()
    {
        if (_isStale)
            return;
        _isStale = true;
        Moved?.Invoke();
        var children = ChildList;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkStale();
    }

    private void Resolve()
    {
        if (!_isStale)
            return;
        _isStale = false;
        _version++;
        var local = LocalMatrix();
        _world = _parent == null ? local : local * _parent.WorldMatrix;
        _worldRotation = _parent == null ? _localRotation : _parent._worldRotation * _localRotation;
        _worldScale = _parent == null ? _localScale : _parent._worldScale * _localScale;
    }

    private Matrix4x4 LocalMatrix() => LocalMatrixOf(_localPosition, _localRotation, _localScale);

    /// <summary>The matrix from a child's space to its parent's, for its place, turn and scale there.</summary>
    internal static Matrix4x4 LocalMatrixOf(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var local = Matrix4x4.CreateFromQuaternion(rotation);
        if (scale != Vector3.One)
            local = Matrix4x4.CreateScale(scale) * local;
        local.Translation = position;
        return local;
    }
}
