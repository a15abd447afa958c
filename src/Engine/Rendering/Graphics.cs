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

    /// <summary>The share of the window's width and height at which the world is drawn. The UI stays sharp.</summary>
    public static float ResolutionScale
    {
        get => Runtime.Get<State>().ResolutionScale;
        set => Runtime.Get<State>().ResolutionScale = Math.Clamp(value, 0.1f, 1);
    }

    /// <summary>
    /// Set while something opaque covers the whole window. The world is then not drawn onto the window, since
    /// nothing of it would show; cameras that take pictures into textures still draw.
    /// </summary>
    public static bool IsWorldCovered
    {
        get => Runtime.Get<State>().IsWorldCovered;
        set => Runtime.Get<State>().IsWorldCovered = value;
    }

    /// <summary>
    /// Set while the world is drawn beneath something opaque that covers the whole window, so that its first, slow frame
    /// is over before anyone sees it: the picture is made for what that warms, and goes no further than the cameras.
    /// </summary>
    public static bool IsWorldHidden
    {
        get => Runtime.Get<State>().IsWorldHidden;
        set => Runtime.Get<State>().IsWorldHidden = value;
    }

    /// <summary>
    /// Set while the world stands still beneath a cover fading in over a screen that takes no more input: the window may
    /// show the picture of the world that it last drew again rather than drawing the world anew, with the UI drawn over
    /// it as ever, so that the fade leaves the machine to what is made beside it.
    /// </summary>
    public static bool IsWorldStill
    {
        get => Runtime.Get<State>().IsWorldStill;
        set => Runtime.Get<State>().IsWorldStill = value;
    }

    /// <summary>
    /// Told when a frame could not draw the world, once for each fault: the UI is drawn over the rest all the same, so
    /// that the player can still read it, pause and leave, and is to be told why the world is gone.
    /// </summary>
    public static event Action<Exception>? WorldNotDrawn
    {
        add => Runtime.Get<State>().WorldNotDrawn += value;
        remove => Runtime.Get<State>().WorldNotDrawn -= value;
    }

    /// <summary>For the host: tells of a fault that kept a frame from drawing the world.</summary>
    public static void TellWorldNotDrawn(Exception fault) => Runtime.Get<State>().WorldNotDrawn?.Invoke(fault);

    /// <summary>
    /// Has the next frame that draws the world onto the window do this once it has handed the world to the driver, while
    /// the driver finishes the picture: without a graphics card the game thread would only wait for the driver's threads
    /// there. Work that needs nothing of the picture, and touches nothing drawn, goes there. No frame of a game without
    /// a window does it.
    /// </summary>
    public static void BesideNextPicture(Action work) => Runtime.Get<State>().BesideNextPicture += work;

    /// <summary>For the host: takes the work that goes beside the picture just handed to the driver, once.</summary>
    public static Action? TakeWorkBesidePicture()
    {
        var state = Runtime.Get<State>();
        var work = state.BesideNextPicture;
        state.BesideNextPicture = null;
        return work;
    }

    /// <summary>Stretches the source over the destination, through one pass of the material's shader if it has one.</summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null, int pass = 0) =>
        Device?.Blit(source, destination, material, pass);

    /// <summary>Draws meshes white on black as the camera sees them, through whatever stands before them.</summary>
    public static void DrawSilhouettes(Camera camera, IEnumerable<MeshRenderer> renderers, RenderTexture destination) =>
        Device?.DrawSilhouettes(
            camera,
            [
                .. renderers
                    .Where(renderer => renderer.IsActiveAndEnabled)
                    .Select(renderer => renderer.Item)
                    .OfType<DrawItem>(),
            ],
            destination
        );

    private sealed class State
    {
        public IGraphicsDevice? Device { get; set; }
        public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;
        public float ResolutionScale { get; set; } = 1;
        public bool IsWorldCovered { get; set; }
        public bool IsWorldHidden { get; set; }
        public bool IsWorldStill { get; set; }
        public Action<Exception>? WorldNotDrawn { get; set; }
        public Action? BesideNextPicture { get; set; }
    }
}
