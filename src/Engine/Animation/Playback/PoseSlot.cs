namespace Windage.Engine.Animation;

/// <summary>One animated value of one figure: where it goes, its rest value, and the blend being gathered.</summary>
internal sealed class PoseSlot(ChannelId id)
{
    private readonly ChannelKind _kind = id.Kind;
    private Component? _component;
    private AnimatedMember? _member;
    private Vector4 _rest;
    private Vector4 _value;
    private Vector4 _sum;
    private float _weight;
    private bool _isDriven;
    private bool _wasDriven;

    public Transform? Node { get; private set; }

    // Rotations of bones are put back every frame, so that late aiming never adds to its own result.
    private bool IsAlwaysWritten => _kind == ChannelKind.Rotation && id.Node.Length > 0;

    // Transform channels are offsets from rest; the others are the values themselves.
    private Vector4 Neutral =>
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
        Node = NodeSearch.Find(root, id.Node);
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

    public void Write()
    {
        if ((_isDriven || _wasDriven || IsAlwaysWritten) && Node.Exists())
            Write(Node);
        _wasDriven = _isDriven;
        _isDriven = false;
        _value = Neutral;
    }

    private void Write(Transform node)
    {
        switch (_kind)
        {
            case ChannelKind.Position:
                node.LocalPosition = (_rest + _value).AsVector3();
                break;
            case ChannelKind.Rotation:
                node.LocalRotation = Quaternion.Normalize(_value.AsQuaternion()) * _rest.AsQuaternion();
                break;
            case ChannelKind.Scale:
                node.LocalScale = (_rest * _value).AsVector3();
                break;
            case ChannelKind.Active:
                node.Owner.SetActive(_value.X > 0.5f);
                break;
            default:
                _member!.Write(_component!, _value);
                break;
        }
    }

    private bool BindMember(SceneObject owner)
    {
        var names = id.Member.Split('.');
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
