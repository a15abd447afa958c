namespace FrameWork;

/// <summary>The start and completion handlers of one pop-up, which the window calls.</summary>
public sealed class PopupAction(IPopupObject popup)
{
    public IPopupObject popup { get; } = popup;
    public Action<IPopupObject>? onStart { get; private set; }
    public Action<IPopupObject>? onComplete { get; private set; }

    public PopupAction OnStart(Action<IPopupObject> action)
    {
        onStart = onStart - action + action;
        return this;
    }

    public PopupAction OnComplete(Action<IPopupObject> action)
    {
        onComplete = onComplete - action + action;
        return this;
    }
}
