using Windage.Engine.Rendering;

namespace Windage.Engine.Tests.Rendering;

/// <summary>A graphics card that draws nothing and notes what it is told to release or forget.</summary>
internal sealed class RecordingCard : IGraphicsDevice
{
    public List<RenderTexture> Released { get; } = [];

    public List<Texture> Forgotten { get; } = [];

    public void Release(RenderTexture texture) => Released.Add(texture);

    public void Forget(Texture texture) => Forgotten.Add(texture);

    public void Render(Camera camera) { }

    public void Blit(Texture source, RenderTexture destination, Material? material, int pass) { }

    public void DrawSilhouettes(Camera camera, ReadOnlySpan<DrawItem> items, RenderTexture destination) { }
}
