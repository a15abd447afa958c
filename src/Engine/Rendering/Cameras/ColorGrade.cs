namespace Windage.Engine.Rendering;

/// <summary>Drains, tints or vignettes its camera's picture. It costs a full-screen pass, so disable it when idle.</summary>
public sealed class ColorGrade : ImageEffect
{
    private Material? _material;

    /// <summary>From 0 for full colour to 1 for none.</summary>
    public float Grey { get; set; }

    /// <summary>A wash over the whole picture, as strong as its alpha.</summary>
    public Color Tint { get; set; } = Color.Clear;

    /// <summary>The colour of the corners, as strong as its alpha.</summary>
    public Color Vignette { get; set; } = Color.Clear;

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        _material ??= new Material(Assets.Load<Shader>("Shader/Grade"));
        _material.SetFloat(nameof(Grey), Grey);
        _material.SetColor(nameof(Tint), Tint);
        _material.SetColor(nameof(Vignette), Vignette);
        Graphics.Blit(source, destination, _material);
    }
}
