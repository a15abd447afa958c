/*
 * Collects what the placement keys say about one node, an axis at a time, and turns it into
 * rectangle fields. The order of the setters counts: the edge named last decides where a sized
 * axis hangs. ToRectFields comes after them, since it resolves both axes from what they hold by
 * then, and it throws rather than place a sized axis that has lost its edge.
 */
using Windage.Engine.Content;

namespace Windage.Engine.UI;

/// <summary>What a template has said about a node's place: its distances from its parent's edges, and its size.</summary>
internal sealed class Box(YamlValue origin)
{
    public Extent Across { get; } = new();
    public Extent Up { get; } = new();
    public Vector2? Pivot { get; set; }

    public YamlMap ToRectFields(Vector2 offset)
    {
        if (Across.LostEdge || Up.LostEdge)
            throw origin.Error(
                "an inset named after the edge that a sized node hangs from centres it instead: name the inset first"
            );
        var (x, y) = (Across.Resolve(Pivot?.X), Up.Resolve(Pivot?.Y));
        return new YamlMap(origin.Where)
            .Set(nameof(UIRect.AnchorMin), origin.Numbers(x.AnchorMin, y.AnchorMin))
            .Set(nameof(UIRect.AnchorMax), origin.Numbers(x.AnchorMax, y.AnchorMax))
            .Set(nameof(UIRect.Pivot), origin.Numbers(x.Pivot, y.Pivot))
            .Set(nameof(UIRect.SizeDelta), origin.Numbers(x.SizeDelta, y.SizeDelta))
            .Set(nameof(UIRect.AnchoredPosition), origin.Numbers(x.Position + offset.X, y.Position + offset.Y))
            .Set(nameof(UIRect.FitsWidth), origin.Scalar(Across.Fits))
            .Set(nameof(UIRect.FitsHeight), origin.Scalar(Up.Fits));
    }

    /// <summary>One axis. With a size it hangs from the edge named last, or from the middle; without, it stretches.</summary>
    internal sealed class Extent
    {
        private float _fromStart;
        private float _fromEnd;
        private float _anchor = 0.5f;
        private float? _size;
        /// <summary>
        /// Stays true once an edge is named, so that a later inset can tell that it overrides one.
        /// </summary>
        private bool _hasEdge;
        private bool _edgeUndone;

        public bool Fits { get; private set; }

        /// <summary>Whether a named edge was undone by a later inset on an axis with a size, which is never meant.</summary>
        public bool LostEdge => _edgeUndone && _size is not null;

        public void SetStart(float distance) =>
            (_fromStart, _anchor, _hasEdge, _edgeUndone) = (distance, 0, true, false);

        public void SetEnd(float distance) => (_fromEnd, _anchor, _hasEdge, _edgeUndone) = (distance, 1, true, false);

        /// <summary>
        /// The anchor returns to the middle, so with a size the two distances go unused and the
        /// node is centred.
        /// </summary>
        public void SetBoth(float start, float end)
        {
            (_fromStart, _fromEnd, _anchor) = (start, end, 0.5f);
            _edgeUndone = _hasEdge;
        }

        public void SetSize(YamlValue value)
        {
            var word = (value as YamlScalar)?.Text;
            Fits = word == "auto";
            // No size means stretch; "auto" counts as a size of 0, so that axis still hangs from
            // its edge.
            _size =
                value.IsNull || word == "fill" ? null
                : Fits ? 0
                : value.AsFloat();
        }

        public (float AnchorMin, float AnchorMax, float Pivot, float SizeDelta, float Position) Resolve(
            float? givenPivot
        )
        {
            if (_size is not { } size)
            {
                // Insets of 10 and 30 with a middle pivot give a delta of -40 and a position of 10
                // - 20 = -10.
                var (pivot, delta) = (givenPivot ?? 0.5f, -_fromStart - _fromEnd);
                return (0, 1, pivot, delta, _fromStart + delta * pivot);
            }
            var edge = _anchor switch
            {
                0 => _fromStart,
                1 => -_fromEnd,
                _ => 0,
            };
            // A pivot away from the anchor is made up for, so the edge stays put: size 100, 8 from
            // the end, pivot 0.5 gives -8 + 100 * (0.5 - 1) = -58.
            return (_anchor, _anchor, givenPivot ?? _anchor, size, edge + size * ((givenPivot ?? _anchor) - _anchor));
        }
    }
}
