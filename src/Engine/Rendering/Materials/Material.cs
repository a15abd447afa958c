namespace Windage.Engine.Rendering;

/// <summary>
/// Named values that say how something is drawn. Surfaces answer to the names in
/// <see cref="MaterialProperty"/>; a full-screen pass takes every value as the uniform of that name.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Vector4> _tilings = [];
    private readonly Dictionary<string, Matrix4x4> _matrices = [];
    private readonly Dictionary<string, Texture> _textures = [];
    private readonly SurfaceLook _look = new();
    private bool _isLookStale = true;

    public Material() { }

    public Material(Shader shader) => Shader = shader;

    /// <summary>The full-screen pass that <see cref="Graphics.Blit"/> runs; surfaces have none.</summary>
    public Shader? Shader { get; set; }

    public Shading Shading { get; set; }

    /// <summary>Whether the texture's own alpha blends. A colour that is not opaque always does.</summary>
    public bool Transparent { get; set; }

    public bool TwoSided { get; set; }

    /// <summary>Whether the surface shows through whatever stands before it.</summary>
    public bool OnTop { get; set; }

    public Color Color
    {
        get => GetColor(MaterialProperty.Color, Color.White);
        set => SetColor(MaterialProperty.Color, value);
    }
    public Color Emission
    {
        get => GetColor(MaterialProperty.Emission);
        set => SetColor(MaterialProperty.Emission, value);
    }
    public float Alpha
    {
        get => GetFloat(MaterialProperty.Alpha, 1);
        set => SetFloat(MaterialProperty.Alpha, value);
    }
    public float Rim
    {
        get => GetFloat(MaterialProperty.Rim);
        set => SetFloat(MaterialProperty.Rim, value);
    }
    public Color RimColor
    {
        get => ToColor(Look.Rim with { W = 1 });
        set => SetColor(MaterialProperty.RimColor, value);
    }

    [RuntimeOnly]
    public Texture? Texture
    {
        get => GetTexture(MaterialProperty.Texture);
        set => SetTexture(MaterialProperty.Texture, value);
    }

    public SurfaceLook Look
    {
        get
        {
            if (_isLookStale)
                _look.Read(this);
            _isLookStale = false;
            return _look;
        }
    }

    /// <summary>Whether the whole surface is blended over what lies behind, and so casts no shadow.</summary>
    public bool IsBlended => Transparent || OnTop || Shading == Shading.Additive || Look.Color.W < 0.999f;

    public float GetFloat(string name, float fallback = 0) =>
        _values.TryGetValue(name, out var value) ? value.X : fallback;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name, Color fallback = default) =>
        _values.TryGetValue(name, out var value) ? ToColor(value) : fallback;

    public void SetColor(string name, Color color) => SetVector(name, color.ToVector4());

    public Vector4 GetVector(string name, Vector4 fallback = default) => _values.GetValueOrDefault(name, fallback);

    public void SetVector(string name, Vector4 value)
    {
        _values[name] = value;
        _isLookStale = true;
    }

    public Matrix4x4 GetMatrix(string name) => _matrices.GetValueOrDefault(name, Matrix4x4.Identity);

    /// <summary>A shader reads the matrix's rows as <c>name[0]</c> to <c>name[3]</c>.</summary>
    public void SetMatrix(string name, Matrix4x4 value) => _matrices[name] = value;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
            _textures.Remove(name);
        else
            _textures[name] = texture;
        _isLookStale = true;
    }

    /// <summary>A texture's scale in X and Y, and its offset in Z and W.</summary>
    public Vector4 GetTiling(string name) => _tilings.GetValueOrDefault(name, new Vector4(1, 1, 0, 0));

    public void SetTextureScale(string name, Vector2 scale) =>
        SetTiling(name, GetTiling(name) with { X = scale.X, Y = scale.Y });

    public void SetTextureOffset(string name, Vector2 offset) =>
        SetTiling(name, GetTiling(name) with { Z = offset.X, W = offset.Y });

    public Material Copy()
    {
        var copy = new Material
        {
            Shader = Shader,
            Shading = Shading,
            Transparent = Transparent,
            TwoSided = TwoSided,
            OnTop = OnTop,
        };
        CopyEntries(_values, copy._values);
        CopyEntries(_tilings, copy._tilings);
        CopyEntries(_matrices, copy._matrices);
        CopyEntries(_textures, copy._textures);
        return copy;
    }

    private void SetTiling(string name, Vector4 tiling)
    {
        _tilings[name] = tiling;
        _isLookStale = true;
    }

    private static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    private static void CopyEntries<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        foreach (var (name, value) in from)
            to[name] = value;
    }
}
