namespace Windage.Engine.Rendering;

/// <summary>A picture that stands in the world, centred on its object and read by someone who looks along +Z.</summary>
public abstract class FlatRenderer : MeshRenderer
{
    protected FlatRenderer() =>
        Material = new Material
        {
            Shading = Shading.Unlit,
            Transparent = true,
            TwoSided = true,
        };

    public Color Color
    {
        get => Material?.Color ?? Color.White;
        set => OwnMaterial().Color = value;
    }

    /// <summary>Whether it takes the scene's light, as paint does; otherwise it shines, as a sign does.</summary>
    public bool Lit
    {
        get => Material?.Shading == Shading.Lit;
        set => OwnMaterial().Shading = value ? Shading.Lit : Shading.Unlit;
    }

    protected Mesh Show(Texture texture, Vector2 metres)
    {
        OwnMaterial().Texture = texture;
        return Sheet.Upright(metres, Color.White);
    }

    /// <summary>For the setter of anything that the picture is made from.</summary>
    protected void Change<T>(ref T current, T value)
    {
        if (EqualityComparer<T>.Default.Equals(current, value))
            return;
        current = value;
        Mesh = null;
    }
}
