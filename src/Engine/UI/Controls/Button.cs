namespace Windage.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler
{
    public event Action? Clicked;

    public virtual void OnClick(PointerEvent e) => Click();

    /// <summary>Clicks from code. Like a real click, it does nothing while the button is not usable.</summary>
    public void Click()
    {
        if (IsUsable)
            Clicked?.Invoke();
    }

    public void ClearClicked() => Clicked = null;
}
