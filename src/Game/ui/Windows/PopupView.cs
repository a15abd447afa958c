namespace FrameWork;

/// <summary>A pop-up that Esc closes.</summary>
public abstract class PopupView : UIViewBase
{
    public override void OnPhysicalBack() => CloseSelf();

    /// <summary>Closes first, so that the action may open the next window.</summary>
    protected void CloseThen(Action? action)
    {
        CloseSelf();
        action?.Invoke();
    }

    protected static string TextAt(object?[] args, int index) => args.ElementAtOrDefault(index)?.ToString() ?? "";

    protected static Action? ActionAt(object?[] args, int index) => args.ElementAtOrDefault(index) as Action;
}
