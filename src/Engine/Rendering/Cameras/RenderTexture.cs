namespace Windage.Engine.Rendering;

/// <summary>A texture that is drawn into. Its pixels live on the graphics card only, and start transparent.</summary>
public class RenderTexture : Texture
{
    public RenderTexture(int width, int height)
        : base(Math.Max(1, width), Math.Max(1, height)) => IsPremultiplied = true;

    /// <summary>Borrows a texture with any contents until <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height) =>
        Runtime.Get<TemporaryTextures>().Take(width, height);

    public static void ReleaseTemporary(RenderTexture texture) => Runtime.Get<TemporaryTextures>().Return(texture);

    /// <summary>Frees the memory on the graphics card. The texture may be drawn into again.</summary>
    public void Release() => Graphics.Device?.Release(this);
}
