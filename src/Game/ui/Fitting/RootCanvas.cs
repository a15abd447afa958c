using Display = Notch.AutoScreen.Screen;

namespace FrameWork;

/// <summary>The root canvas's size in its own units: zero until start-up ends, then kept up with the window's size.</summary>
public sealed class RootCanvas : Component
{
    private const float WideAspect = 2;

    public static RootCanvas Instance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    public Canvas CurrentCanvas => Require<Canvas>();

    [RuntimeOnly]
    public float Width { get; set; }

    [RuntimeOnly]
    public float Height { get; set; }

    /// <summary>The width that no notch cuts into.</summary>
    [RuntimeOnly]
    public float SafeWidth { get; set; }

    public static (float Width, float Height, float SafeWidth) Measure(Vector2 screen, Vector2 safeArea)
    {
        var (longSide, shortSide) = (Math.Max(screen.X, screen.Y), Math.Min(screen.X, screen.Y));
        var reference = Canvas.ReferenceSize;
        if (longSide / shortSide < WideAspect)
            return (reference.X, shortSide * reference.X / longSide, reference.X);
        var isKnown = float.IsFinite(safeArea.X) && float.IsFinite(safeArea.Y);
        return (
            longSide * reference.Y / shortSide,
            reference.Y,
            isKnown ? MathF.Ceiling(safeArea.X * reference.Y / shortSide) : reference.X
        );
    }

    public void ResetCanvas()
    {
        GameDebug.Log($"Screen.width{Display.width}screenSafeWidth{Display.safeArea.Width}");
        (Width, Height, SafeWidth) = Measure(new(Display.width, Display.height), Display.safeArea.Size);
        Screen.Resized -= ResetCanvas;
        Screen.Resized += ResetCanvas;
    }

    protected override void Created() => Instance = this;

    protected override void Destroyed() => Screen.Resized -= ResetCanvas;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public RootCanvas Instance = null!;
    }
}
