namespace Windage.Engine.Rendering;

/// <summary>Runs its camera's picture through one pass of any shader.</summary>
public sealed class ShaderEffect : ImageEffect
{
    private readonly Material _material = new();

    public Shader? Shader { get; set; }

    /// <summary>The shader's uniforms, by name.</summary>
    public Dictionary<string, Vector4> Values { get; } = [];

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        _material.Shader = Shader;
        foreach (var (name, value) in Values)
            _material.SetVector(name, value);
        Graphics.Blit(source, destination, _material);
    }
}
