namespace FrameWork.GameGuide;

/// <summary>Lets a guide hear the clicks on a widget, even on a button that is not interactable.</summary>
public sealed class GuideTapReceiver : Component, IClickHandler, IPressHandler
{
    private static readonly Color Pressed = new(200 / 255f, 200 / 255f, 200 / 255f, 1);

    private Action? _click;
    private Image? _face;
    private Color _rest;

    public static GuideTapReceiver On(Transform target, Action click) =>
        target.Owner.Add(new GuideTapReceiver { _click = click });

    public void Detach()
    {
        _click = null;
        Restore();
        Remove();
    }

    public void OnClick(PointerEvent e) => _click?.Invoke();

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

    private void Restore()
    {
        _face?.Color = _rest;
        _face = null;
    }
}
