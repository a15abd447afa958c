/*
 * Walks a canvas's node tree depth first and returns the frontmost node that takes the pointer at
 * a screen point. The public Find first rules out canvases under a group that lets pointers
 * through, then the private one recurses from the canvas's own node. Children are tried before
 * their parent, and a null from a node rules out its whole subtree.
 */
namespace Windage.Engine.UI;

/// <summary>Finds the topmost node of a canvas that catches a screen point.</summary>
internal static class HitTester
{
    public static SceneObject? Find(Canvas canvas, Vector2 point)
    {
        for (var above = canvas.Transform.Parent; above is not null; above = above.Parent)
            if (above.Owner.Enabled<AlphaGroup>() is { BlocksPointer: false })
                return null;
        return Find(canvas.Transform, point);
    }

    private static SceneObject? Find(Transform node, Vector2 point)
    {
        if (node.AttachedRect is not { } rect)
            return null;
        var catches = false;
        var components = node.Owner.Components;
        for (var i = 0; i < components.Length; i++)
        {
            var component = components[i];
            if (!component.IsEnabled || component is UIRect)
                continue;
            if (
                component is AlphaGroup { BlocksPointer: false }
                || (component is ClipMask && !rect.ScreenRect.Contains(point))
                || (component is IHitFilter filter && !filter.Catches(point))
            )
                return null;
            catches |= component is IPointerHandler or Graphic { BlocksPointer: true };
        }

        // Later siblings lie on top, so the last child is asked first. A child with its own
        // enabled Canvas is skipped.
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.Owner.ActiveSelf && child.Owner.Enabled<Canvas>() is null && Find(child, point) is { } hit)
                return hit;
        }
        return catches && rect.ContainsScreenPoint(point) ? node.Owner : null;
    }
}
