namespace Windage.Engine.Rendering;

/// <summary>The graphics card as the game sees it. In a headless run there is none, and drawing does nothing.</summary>
public static class Graphics
{
    public static IGraphicsDevice? Device
    {
        get => Runtime.Get<State>().Device;
        set => Runtime.Get<State>().Device = value;
    }

    public static GraphicsQuality Quality
    {
        get => Runtime.Get<State>().Quality;
        set => Runtime.Get<State>().Quality = value;
    }

    /// <summary>Stretches the source over the destination, through one pass of the material's shader if it has one.</summary>
    public static void Blit(
        Texture source,
        RenderTexture destination,
        Material? material = null,
        int pass = 0
    ) => Device?.Blit(source, destination, material, pass);

    private sealed class State
    {
        public IGraphicsDevice? Device { get; set; }
        public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;
    }
}
