using FrameWork;
using Windage.Engine;

namespace Windage.Desktop;

/// <summary>The keys that work the window rather than the game: full screen, F11 unless the player has rebound it.</summary>
public sealed class WindowKeys : FrameSystem
{
    private readonly DesktopOptions _options = Runtime.Get<DesktopOptions>();

    public override FramePhase Phase => FramePhase.Update;

    public override void Step()
    {
        if (!Input.IsTyping && Input.WasPressed(_options.KeyOf(KeyAction.FullScreen)))
            _options.IsFullScreen = !_options.IsFullScreen;
    }
}
