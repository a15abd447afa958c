using FrameWork;
using Windage.Engine.UI;

namespace Windage.Desktop.Sdk;

/// <summary>
/// Stands in for a screen of the phone's system: it lies over the whole game, which takes no input meanwhile.
/// Its close button and Esc dismiss it.
/// </summary>
internal sealed class SystemDialog
{
    private readonly SceneObject _root;
    private readonly Action _dismissed;
    private readonly IDisposable _ticks;
    private bool _isClosed;

    public SystemDialog(string template, Action dismissed)
    {
        _root = Assets.Instantiate("Desktop/" + template, UICommpont.Instance.UIRoot);
        _dismissed = dismissed;
        _ticks = Schedule.EveryFrame(Tick);
        UIController.Instance.FreezeUI(_root);
        CloseOn("closeBtn", dismissed);
    }

    /// <summary>Raised every frame with the seconds that it has been shown.</summary>
    public event Action<float>? Ticked;

    public float Age { get; private set; }

    public T Part<T>(string node)
        where T : Component => _root.Transform.FindDescendant(node)!.Owner.Require<T>();

    public void CloseOn(string button, Action outcome) => Part<Button>(button).Clicked += () => Close(outcome);

    /// <summary>Only the first outcome counts.</summary>
    public void Close(Action outcome)
    {
        if (_isClosed)
            return;
        _isClosed = true;
        _ticks.Dispose();
        UIController.Instance.UnFreezeUI(_root);
        _root.Destroy();
        outcome();
    }

    private void Tick()
    {
        Age += Time.UnscaledDelta;
        if (Input.WasPressed(Key.Escape))
            Close(_dismissed);
        else
            Ticked?.Invoke(Age);
    }
}
