/*
 * Runs the base slider's own handling of each pointer event first and raises the matching event
 * afterwards, so subscribers act on a slider that has already dealt with the press, drag or
 * release.
 */
namespace FrameWork;

/// <summary>A slider that also reports being pressed, dragged and released.</summary>
public sealed class SettingSlider : Slider
{
    public event Action? OnDragEvent;
    public event Action? OnPointerDownEvent;
    public event Action? OnPointerUpEvent;

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        OnDragEvent?.Invoke();
        GameDebug.Log("OnDrag");
    }

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        GameDebug.Log("OnPointerDown");
        OnPointerDownEvent?.Invoke();
    }

    public override void OnRelease(PointerEvent e)
    {
        base.OnRelease(e);
        GameDebug.Log("OnPointerUp");
        OnPointerUpEvent?.Invoke();
    }
}
