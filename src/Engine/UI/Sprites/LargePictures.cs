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

    public void Hold(SvgSprite picture)
    {
        if (!_holding.Contains(picture))
            _holding.Add(picture);
    }

    public void LetGoOfUnused()
    {
        var drawnSince = Time.RealElapsedExact - SecondsKept;
        for (var i = _holding.Count - 1; i >= 0; i--)
            if (!_holding[i].LetGoOfCopiesDrawnBefore(drawnSince))
                _holding.RemoveAt(i);
    }
}
