/*
 * Shifts an element horizontally while the notch is on the side that fitType names, and puts it
 * back when the screen turns. The widths are the screen's rather than the canvas's, so ratio
 * scales the difference before it is applied.
 */
namespace FrameWork;

/// <summary>Moves its element in from its edge while the notch is on that side.</summary>
public sealed class UIFitTools_Pos_Dynamic : OrientationFollower
{
    public UIFitTools_Pos.FitType fitType;

    /// <summary>Canvas units in a pixel.</summary>
    public float ratio = 1;

    private Vector2 startAnchoredPosition3D;
    private float safeWidth;
    private float width;

    protected override void Measure() =>
        (startAnchoredPosition3D, safeWidth, width) = (
            Rect.AnchoredPosition,
            Notch.AutoScreen.Screen.safeArea.Width,
            Notch.AutoScreen.Screen.width
        );

    protected override void Fit(bool isNotchLeft)
    {
        var needMove = isNotchLeft == (fitType == UIFitTools_Pos.FitType.Pos_Left);
        // The whole difference, not half: a width of 2400 with 2200 safe and a ratio of 0.5 moves
        // the element by 100.
        var offset = (width - safeWidth) * ratio;
        GameDebug.LogError($"总宽度:    {width}\n安全宽度:    {safeWidth} needMove: {needMove} offset: {offset}");
        if (needMove)
            GameDebug.LogError(isNotchLeft ? "适配左" : "适配右");
        // Only X is rewritten, from its starting value, so a Y changed since then survives.
        Rect.AnchoredPosition = Rect.AnchoredPosition with
        {
            X =
                startAnchoredPosition3D.X
                + (
                    !needMove ? 0
                    : isNotchLeft ? offset
                    : -offset
                ),
        };
    }
}
