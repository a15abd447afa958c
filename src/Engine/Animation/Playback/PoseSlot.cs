namespace Windage.Engine.Animation;

/// <summary>
/// One animated value of one figure: where it goes, its rest value, and the blend being gathered. A figure's
/// slots lie side by side in its <see cref="Pose"/>, which walks them in order every frame.
/// </summary>
internal struct PoseSlot(ChannelId id)
{
    private readonly ChannelId _id = id;
    private readonly ChannelKind _kind = id.Kind;

    // Rotations of bones are put back every frame, so that late aiming never adds to its own result.
    private readonly bool _isAlwaysWritten = id.Kind == ChannelKind.Rotation && id.Node.Length > 0;
    private bool _isDriven;
    private bool _wasDriven;
    private float _weight;
    private Vector4 _rest;
    private Vector4 _value;
    private Vector4 _sum;
    private Component? _component;
    private AnimatedMember? _member;

    public Transform? Node { get; private set; }

    // Transform channels are offsets from rest; the others are the values themselves.
    private readonly Vector4 Neutral =>
        _kind switch
        {
            ChannelKind.Position => Vector4.Zero,
            ChannelKind.Rotation => Vector4.UnitW,
            ChannelKind.Scale => Vector4.One,
            _ => _rest,
        };

    /// <summary>Looks for the node unless it has one; a new node's present placement becomes its rest.</summary>
    public void Bind(Transform root)
    {
        if (Node.Exists())
            return;
        Node = NodeSearch.Find(root, _id.Node);
        if (Node is null)
            return;
        if (_kind == ChannelKind.Property && !BindMember(Node.Owner))
        {
            Node = null;
            return;
        }
        _rest = _kind switch
        {
            ChannelKind.Position => Node.LocalPosition.AsVector4(),
            ChannelKind.Rotation => Node.LocalRotation.AsVector4(),
            ChannelKind.Scale => Node.LocalScale.AsVector4(),
            ChannelKind.Active => Node.Owner.ActiveSelf ? Vector4.UnitX : Vector4.Zero,
            _ => _member!.Read(_component!),
        };
        _value = Neutral;
    }

    public void Gather(Vector4 value, float weight)
    {
        if (_kind == ChannelKind.Rotation)
        {
            value = Rotations.FromEuler(value.AsVector3()).AsVector4();
            if (Vector4.Dot(value, _sum) < 0)
                value = -value;
        }
        _sum += value * weight;
        _weight += weight;
    }

    /// <summary>Lays what one layer gathered over what the layers below it gave.</summary>
    public void CloseLayer(float layerWeight)
    {
        if (_weight <= 0)
            return;
        var gathered = _sum / _weight;
        if (_kind == ChannelKind.Rotation && Vector4.Dot(gathered, _value) < 0)
            gathered = -gathered;
        _value = Vector4.Lerp(_value, gathered, MathF.Min(_weight, 1) * layerWeight);
        _sum = Vector4.Zero;
        _weight = 0;
        _isDriven = true;
    }

    /// <summary>
    /// Readies the slot for the next frame and gives what its node should be set to, if anything. The pose sets
    /// the node only afterwards: switching a node on may start a clip, which adds slots and moves them all.
    /// </summary>
    public bool TakeValue(out Vector4 value)
    {
        var isShown = (_isDriven || _wasDriven || _isAlwaysWritten) && Node.Exists();
        value = _value;
        _wasDriven = _isDriven;
        _isDriven = false;
        _value = Neutral;
        return isShown;
    }

    public readonly void Write(Vector4 value)
    {
        var node = Node!;
        switch (_kind)
        {
            case ChannelKind.Position:
                node.LocalPosition = (_rest + value).AsVector3();
                break;
            case ChannelKind.Rotation:
                node.LocalRotation = Quaternion.Normalize(value.AsQuaternion()) * _rest.AsQuaternion();
                break;
            case ChannelKind.Scale:
                node.LocalScale = (_rest * value).AsVector3();
                break;
            case ChannelKind.Active:
                node.Owner.SetActive(value.X > 0.5f);
                break;
            default:
                _member!.Write(_component!, value);
                break;
        }
    }

    private bool BindMember(SceneObject owner)
    {
        var names = _id.Member.Split('.');
        foreach (var component in owner.Components)
        {
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name != names[0])
                    continue;
                _component = component;
                _member = AnimatedMember.Of(type, names[1]);
                return _member is not null;
            }
        }
        return false;
    }
}
