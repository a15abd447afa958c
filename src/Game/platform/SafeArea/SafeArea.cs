/*
 * Keeps a panel's flagged edges clear of the status bar by moving its anchors. UpdateRect, run at
 * start through the base class, works out the free rectangle in pixels from the current
 * orientation and turns it into shares of the parent for Span.
 */
namespace Notch.AutoScreen;

/// <summary>Marks a field whose value is a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagsAttribute : System.Attribute;

/// <summary>Pulls a panel's edges in from the status bar.</summary>
public sealed class SafeArea : SafeAreaBase
{
    [Flags]
    public enum Padding
    {
        Top = 1,
        Bottom = 2,
        Left = 4,
        Right = 8,
    }

    [EnumFlags]
    public Padding padding;

    public override void ResetRect()
    {
        // The base call collapses the anchors to the centre, so the full span must come after it.
        base.ResetRect();
        Span(Vector2.Zero, Vector2.One);
    }

    /// <summary>Goes by the status bar's height, not by <paramref name="safeArea"/>.</summary>
    public override void UpdateRect(Rect safeArea, int width, int height)
    {
        GameDebug.Log("适配刷新");
        var bar = GamePlay.Instance.barHeight;
        Rect free = ScreenOrientationListener.Instance.Current switch
        {
            ScreenOrientation.LandscapeRight => new(0, 0, Screen.width - bar, Screen.height),
            ScreenOrientation.LandscapeLeft => new(bar, 0, Screen.width - bar, Screen.height),
            _ => new(0, 0, Screen.width, Screen.height),
        };
        var size = new Vector2(width, height);
        if (free.Size == size)
        {
            ResetRect();
            return;
        }
        // An unflagged edge stays at the screen's border. With width 2000, bar 100 and
        // LandscapeLeft, a flagged left edge gets anchor 100 / 2000 = 0.05.
        var min = new Vector2(padding.HasFlag(Padding.Left) ? free.X : 0, padding.HasFlag(Padding.Bottom) ? free.Y : 0);
        var max = new Vector2(
            padding.HasFlag(Padding.Right) ? free.Right : width,
            padding.HasFlag(Padding.Top) ? free.Top : height
        );
        Span(min / size, max / size);
    }
}
