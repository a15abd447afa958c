using Display = Notch.AutoScreen.Screen;

namespace FrameWork;

/// <summary>Has the canvas hold its height on screens wider than 2:1, and its width on all others.</summary>
public sealed class CanvasFiter : Component
{
    public static CanvasFiter Instance
    {
        get => Own.Instance;
        private set => Own.Instance = value;
    }

    public void ResetCanvasFiter() => Require<Canvas>().Match = Display.width > 2 * Display.height ? 1 : 0;

    protected override void Created()
    {
        Instance = this;
        Screen.Resized += ResetCanvasFiter;
    }

    protected override void Started() => ResetCanvasFiter();

    protected override void Destroyed() => Screen.Resized -= ResetCanvasFiter;

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public CanvasFiter Instance = null!;
    }
}
