using System.Runtime.InteropServices;
using Raylib_cs;
using MouseButton = Windage.Engine.MouseButton;

namespace Windage.RaylibHost;

/// <summary>
/// Every press and release of a mouse button. Raylib keeps only each frame's last state, which loses a touchpad's tap,
/// so this listens to the window beneath it where the library allows, and otherwise compares states.
/// </summary>
internal sealed class MouseButtonEvents
{
    private readonly Queue<(int Button, bool IsDown)> _events = [];
    private readonly bool[] _isDown = new bool[Enum.GetValues<MouseButton>().Length];

    // Held here so that it is not collected while the window may call it.
    private ButtonCallback? _listener;
    private ButtonCallback? _raylibListener;
    private bool _hasTriedListening;

    private delegate void ButtonCallback(nint window, int button, int action, int modifiers);
    private delegate nint SetButtonCallback(nint window, ButtonCallback callback);
    private delegate nint GetCurrentWindow();

    public void Send(InputFeed feed)
    {
        if (!_hasTriedListening)
            Listen();
        for (var button = 0; _listener is null && button < _isDown.Length; button++)
            _events.Enqueue((button, Raylib.IsMouseButtonDown((Raylib_cs.MouseButton)button)));

        while (_events.TryDequeue(out var next))
        {
            if (next.Button >= _isDown.Length || next.IsDown == _isDown[next.Button])
                continue;
            _isDown[next.Button] = next.IsDown;
            if (next.IsDown)
                feed.ButtonDown((MouseButton)next.Button);
            else
                feed.ButtonUp((MouseButton)next.Button);
        }
    }

    private void Listen()
    {
        _hasTriedListening = true;
        if (
            !NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glfwSetMouseButtonCallback", out var setCallback)
            || !NativeLibrary.TryGetExport(library, "glfwGetCurrentContext", out var getWindow)
        )
            return;

        _listener = (window, button, action, modifiers) =>
        {
            _events.Enqueue((button, action != 0));
            _raylibListener?.Invoke(window, button, action, modifiers);
        };
        var current = Marshal.GetDelegateForFunctionPointer<GetCurrentWindow>(getWindow)();
        var previous = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(setCallback)(current, _listener);
        _raylibListener = previous == 0 ? null : Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
    }
}
