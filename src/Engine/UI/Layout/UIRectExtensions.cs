namespace Windage.Engine.UI;

/// <summary>Reaches a node's rectangle, adding one that fills the parent where there is none.</summary>
public static class UIRectExtensions
{
    public static UIRect Rect(this Transform node) => node.AttachedRect ?? node.Owner.Add<UIRect>();

    public static UIRect Rect(this SceneObject node) => node.Transform.Rect();

    public static UIRect Rect(this Component component) => component.Transform.Rect();
}
