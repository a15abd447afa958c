using Display = Notch.AutoScreen.Screen;

namespace FrameWork;

/// <summary>Has the canvas hold its height on screens wider than 2:1, and its width on all others.</summary>
public sealed class CanvasFiter : Component
{
    public static CanvasFiter Instance { get; private set; } = null!;

    public void ResetCanvasFiter() => Require<Canvas>().Match = Display.width > 2 * Display.height ? 1 : 0;

    protected override void Created()
    {
        Instance = this;
        Screen.Resized += ResetCanvasFiter;
    }

    protected override void Started() => ResetCanvasFiter();

    protected override void Destroyed() => Screen.Resized -= ResetCanvasFiter;
}
