/*
 * Places items one after another along the main axis and aligns each across it. Arrange first has
 * Divide settle how the room is shared, then asks Length for each item and moves on by that length
 * plus the gap. HeightFor goes through the same division for a row, because an item's height can
 * depend on the width it ends up with. Columns run from the top down, so their positions are
 * subtracted from the top edge.
 */
namespace Windage.Engine.UI;

/// <summary>
/// A row or a column. A child keeps a size that it was given; otherwise it gets what its content asks for,
/// or with <see cref="UIRect.Grow"/> a share of what is left. Texts give way when room runs out.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    /// <summary>
    /// The largest part of its length that a text can lose; a tenth remains.
    /// </summary>
    private const float MostSqueezed = 0.9f;

    public bool IsVertical { get; set; }
    public float Gap { get; set; }

    /// <summary>Across the stack.</summary>
    public Alignment Align { get; set; } = Alignment.Stretch;

    /// <summary>Along the stack.</summary>
    public Alignment Justify { get; set; }

    public override float PreferredWidth
    {
        get
        {
            var items = GatherItems();
            var width = 0f;
            foreach (var item in items)
                width = IsVertical
                    ? Math.Max(width, LayoutPass.WantedWidth(item))
                    : width + LayoutPass.WantedWidth(item);
            return width + Padding.Horizontal + (IsVertical ? 0 : Gaps(items));
        }
    }

    public override float HeightFor(float width)
    {
        var items = GatherItems();
        var inner = width - Padding.Horizontal;
        if (IsVertical)
        {
            var total = Gaps(items);
            foreach (var item in items)
                total += LayoutPass.WantedHeight(item, WidthInColumn(item, inner));
            return total + Padding.Vertical;
        }

        // The column width is 0 here because a row never reads it.
        var division = Divide(items, inner, 0);
        var tallest = 0f;
        foreach (var item in items)
            tallest = Math.Max(tallest, LayoutPass.WantedHeight(item, Length(item, division, 0)));
        return tallest + Padding.Vertical;
    }

    internal override void Arrange()
    {
        var items = GatherItems();
        var area = Rect.Rect.Shrink(Padding);
        var division = Divide(items, IsVertical ? area.Height : area.Width, area.Width);
        var spare = division.Spare;
        // Only spare room widens the gaps; when items overflow, the gap stays as set.
        var gap = Gap + (Justify == Alignment.Stretch && items.Count > 1 ? Math.Max(0, spare) / (items.Count - 1) : 0);
        var along = Justify == Alignment.Stretch ? 0 : Offset(Justify, spare);
        foreach (var item in items)
        {
            var length = Length(item, division, area.Width);
            if (IsVertical)
            {
                var width = WidthInColumn(item, area.Width);
                item.Place(new(area.X + Offset(Align, area.Width - width), area.Top - along - length, width, length));
            }
            else
            {
                // Measured at the final length, after any squeeze or growth.
                var height = Stretches(item, 1) ? area.Height : LayoutPass.WantedHeight(item, length);
                item.Place(
                    new(area.X + along, area.Top - Offset(Align, area.Height - height) - height, length, height)
                );
            }
            along += length + gap;
        }
    }

    /// <summary>
    /// Stretch falls to the last case, so an item that keeps its own size in a stretched stack is
    /// centred.
    /// </summary>
    private static float Offset(Alignment alignment, float spare) =>
        alignment switch
        {
            Alignment.Start => 0,
            Alignment.End => spare,
            _ => spare / 2,
        };

    private float Gaps(List<UIRect> items) => Gap * Math.Max(0, items.Count - 1);

    private bool Stretches(UIRect item, int axis) =>
        Align == Alignment.Stretch && !item.HasOwnSize(axis) && !item.Fits(axis);

    /// <summary>
    /// A size of its own is kept even when wider than the column; a wanted width is capped at the
    /// room.
    /// </summary>
    private float WidthInColumn(UIRect item, float room) =>
        Stretches(item, 0) ? room
        : item.HasOwnSize(0) ? item.Width
        : Math.Min(room, LayoutPass.WantedWidth(item));

    private float NaturalLength(UIRect item, float columnWidth) =>
        IsVertical ? LayoutPass.WantedHeight(item, WidthInColumn(item, columnWidth)) : LayoutPass.WantedWidth(item);

    private bool Yields(UIRect item) =>
        !item.HasOwnSize(IsVertical ? 1 : 0) && item.Owner.Enabled<TextLabel>() is { Shrinks: true };

    private float Length(UIRect item, Division division, float columnWidth) =>
        item.Grow > 0
            ? item.Grow * division.Share
            : NaturalLength(item, columnWidth) * (division.Squeeze < 1 && Yields(item) ? division.Squeeze : 1);

    /// <summary>
    /// Growing items count as 0 long at first, then split what is left: 100 spare between growths
    /// of 1 and 3 makes a share of 25. When room runs out the share is 0, so they vanish, and only
    /// yielding texts shrink.
    /// </summary>
    private Division Divide(List<UIRect> items, float room, float columnWidth)
    {
        var (spare, growth, yielding) = (room - Gaps(items), 0f, 0f);
        foreach (var item in items)
        {
            growth += item.Grow;
            var length = item.Grow > 0 ? 0 : NaturalLength(item, columnWidth);
            spare -= length;
            if (Yields(item))
                yielding += length;
        }
        if (spare >= 0)
            return growth > 0 ? new(spare / growth, 1, 0) : new(0, 1, spare);
        // Two texts of 200 in a room of 300 without gaps lack 100 of 400, so each keeps 0.75. If
        // the texts cannot give enough, the spare stays negative and the items overflow.
        var taken = Math.Min(-spare, yielding * MostSqueezed);
        return new(0, yielding > 0 ? 1 - taken / yielding : 1, spare + taken);
    }

    /// <summary>The length that one unit of growth is worth, the part of its length that a text keeps, and what is still left over.</summary>
    private readonly record struct Division(float Share, float Squeeze, float Spare);
}
