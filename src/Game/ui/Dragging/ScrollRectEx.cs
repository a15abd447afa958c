/*
 * Each override lets the scroll view handle the pointer first and only then raises its event, so a
 * subscriber that reads the scroll state sees the result of that step; the events carry no pointer
 * data.
 */
namespace FrameWork;

/// <summary>A scroll view that reports its drags, after it has moved.</summary>
public class ScrollRectEx : ScrollView
{
    public event Action? OnBeginDragCallBack;
    public event Action? OnDragCallBack;
    public event Action? OnEndDragCallBack;

    public override void OnBeginDrag(PointerEvent e)
    {
        base.OnBeginDrag(e);
        OnBeginDragCallBack?.Invoke();
    }

    public override void OnDrag(PointerEvent e)
    {
        base.OnDrag(e);
        OnDragCallBack?.Invoke();
    }

    public override void OnEndDrag(PointerEvent e)
    {
        base.OnEndDrag(e);
        OnEndDragCallBack?.Invoke();
    }
}
