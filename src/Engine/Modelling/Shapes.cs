namespace Windage.Engine.Modelling;

/// <summary>Shapes that hang on a node, drawn as part of the nearest <see cref="Model"/> at or above it.</summary>
[ShortName("shapes")]
public sealed class Shapes : Component
{
    private Model? _body;

    [Main]
    public ShapeScript? Script
    {
        get;
        set
        {
            field = value;
            _body?.Invalidate();
        }
    }

    /// <summary>Multiplies the shapes marked <c>tint</c>, in place of the model's own tint.</summary>
    public Color? Tint
    {
        get;
        set
        {
            field = value;
            _body?.Invalidate();
        }
    }

    /// <summary>The node that carries the shapes, when it is not their own: see <see cref="Model.BindTo"/>.</summary>
    internal Transform? Carrier { get; set; }

    /// <summary>Tells the body that it has left, and the one that it now belongs to.</summary>
    internal void Rejoin()
    {
        _body?.Invalidate();
        _body = IsActiveAndEnabled ? Model.Of(Transform) ?? Owner.Add<Model>() : null;
        _body?.Invalidate();
    }

    protected override void Enabled() => Rejoin();

    protected override void Disabled() => Rejoin();

    protected internal override void ParentChanged()
    {
        if (Model.Of(Transform) != _body)
            Rejoin();
    }
}
