namespace FrameWork;

/// <summary>
/// The line from a talent to one that needs it: one straight piece, or three that turn halfway between their rows.
/// It lights as the talents are learnt, and can grow along its pieces when one is.
/// </summary>
public sealed class PVPTalentLine : Component
{
    public enum LineState
    {
        Close = 0,
        Half = 1,
        Open = 2,
    }

    private const float Thickness = 44,
        DimThickness = 6.7f;

    public PVPTalentDrawLine lineItemAsset = null!;

    public List<PVPTalentDrawLine> drawLines { get; } = new(3);
    public Sequence? tweener { get; private set; }
    public LineState state { get; private set; }

    /// <summary>Draws from one cell to another, in the tree's own columns and rows.</summary>
    public void Draw(Vector2 from, Vector2 to)
    {
        if (from.X != to.X && from.Y != to.Y)
        {
            var middle = (from.Y + to.Y) / 2;
            Segment(from, new(from.X, middle));
            Segment(new(from.X, middle), new(to.X, middle));
            Segment(new(to.X, middle), to);
        }
        else
            Segment(from, to);
    }

    public void SetState(LineState value)
    {
        state = value;
        for (var i = 0; i < drawLines.Count; i++)
            drawLines[i]
                .open.Owner.SetActive(value == LineState.Open || (value == LineState.Half && i < drawLines.Count - 1));
    }

    /// <summary>Lights every piece but the last, one after another.</summary>
    public void PlayHalf() => Play(target: true, half: true);

    /// <summary>Lights the whole line; a line that is not <paramref name="isTarget"/> only lights its last piece.</summary>
    public void PlayFull(bool isTarget) => Play(isTarget, half: false);

    private void Play(bool target, bool half)
    {
        tweener?.Complete();
        tweener?.Kill();
        var step = 1f / Math.Max(1, drawLines.Count);
        var sequence = Tweens.Sequence().For(Transform);
        for (var i = 0; i < drawLines.Count; i++)
        {
            var isLast = i == drawLines.Count - 1;
            if (half && isLast)
                break;
            if (!half && !target && !isLast)
            {
                sequence.AppendInterval(step);
                continue;
            }
            var piece = drawLines[i].open;
            var rect = piece.Rect();
            var length = rect.SizeDelta.X;
            rect.SizeDelta = rect.SizeDelta with { X = 0 };
            piece.Color = piece.Color.WithAlpha(0);
            sequence.AppendCallback(() => piece.Color = piece.Color.WithAlpha(1));
            sequence.Append(Tweens.Value(0, length, step, width => rect.SizeDelta = rect.SizeDelta with { X = width }));
        }
        tweener = sequence;
    }

    private void Segment(Vector2 from, Vector2 to)
    {
        var (start, end) = (TalentGrid.Place(from), TalentGrid.Place(to));
        var piece = lineItemAsset.Owner.Instantiate(Transform).Require<PVPTalentDrawLine>();
        piece.Owner.SetActive(true);
        var length = Vector2.Distance(start, end);
        var rect = piece.Rect();
        rect.AnchoredPosition = start;
        rect.SizeDelta = new(length, Thickness);
        piece.Transform.LocalEulerAngles = new(0, 0, MathF.Atan2(end.Y - start.Y, end.X - start.X) * 180 / MathF.PI);
        piece.open.Rect().SizeDelta = new(length, Thickness);
        piece.close.Rect().SizeDelta = new(length, DimThickness);
        drawLines.Add(piece);
    }
}
