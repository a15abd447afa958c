namespace FrameWork.GameGuide;

/// <summary>Lets a guide hear the clicks on a widget, even on a button that is not interactable.</summary>
public sealed class GuideTapReceiver : Component, IClickHandler, IPressHandler
{
    private static readonly Color Pressed = new(200 / 255f, 200 / 255f, 200 / 255f, 1);

    private Action? _click;
    private Image? _face;
    private Color _rest;
    private long _heardFrame = -1;

    public static GuideTapReceiver On(Transform target, Action click)
    {
        var receiver = target.Owner.Add(new GuideTapReceiver { _click = click });
        // A button that hides itself when clicked passes the click on to no other component.
        receiver.Get<Button>()?.Clicked += receiver.Hear;
        return receiver;
    }

    public void Detach()
    {
        _click = null;
        Get<Button>()?.Clicked -= Hear;
        Restore();
        Remove();
    }

    public void OnClick(PointerEvent e) => Hear();

    // A working button shades itself.
    public void OnPress(PointerEvent e)
    {
        if (
            _click is null
            || _face is not null
            || Get<UIBtnBase>() is not { IsInteractable: false }
            || Get<Image>() is not { } face
        )
            return;
        (_face, _rest) = (face, face.Color);
        face.Color *= Pressed;
    }

    public void OnRelease(PointerEvent e) => Restore();

    private void Hear()
    {
        if (_heardFrame == Time.Frame)
            return;
        _heardFrame = Time.Frame;
        _click?.Invoke();
    }

    private void Restore()
    {
        _face?.Color = _rest;
        _face = null;
    }
}
