namespace Windage.Engine.UI;

/// <summary>A component that lives in a UI rectangle.</summary>
public abstract class Widget : Component
{
    public UIRect Rect => Transform.Rect();

    internal override void Attached() => Transform.Rect();
}
