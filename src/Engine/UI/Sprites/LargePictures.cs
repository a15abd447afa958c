namespace Windage.Engine.UI;

/// <summary>
/// The pictures that hold copies of their own outside the atlas. After each paint, a copy that no paint has drawn for a
/// few seconds goes, so that a window left behind, or a chapter's backdrop that has been turned past, does not keep
/// megabytes on the card; it is drawn again if it comes back.
/// </summary>
internal sealed class LargePictures
{
    /// <summary>
    /// Long enough for a look at another window, or at the next chapters and back, to find it still there rather than
    /// pay for drawing it again; short against a battle, which lets the lobby's pictures go.
    /// </summary>
    public const double SecondsKept = 20;

    private readonly List<SvgSprite> _holding = [];
    private double _paintedAt = double.NegativeInfinity;

    public void Hold(SvgSprite picture)
    {
        if (!_holding.Contains(picture))
            _holding.Add(picture);
    }

    /// <summary>Takes note of a paint's start: what it draws, it draws from then on.</summary>
    public void BeginPaint() => _paintedAt = Time.RealElapsedExact;

    public void LetGoOfUnused() => LetGoOfDrawnBefore(Time.RealElapsedExact - SecondsKept);

    /// <summary>Lets go of every copy that the last paint did not draw.</summary>
    public void LetGoOfUnshown() => LetGoOfDrawnBefore(_paintedAt);

    private void LetGoOfDrawnBefore(double time)
    {
        for (var i = _holding.Count - 1; i >= 0; i--)
            if (!_holding[i].LetGoOfCopiesDrawnBefore(time))
                _holding.RemoveAt(i);
    }
}
