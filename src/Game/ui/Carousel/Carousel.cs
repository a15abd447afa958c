/*
 * Maps item indices onto a fixed ring of cells by remainder, so a list of any length needs only 2
 * * reach + 1 cells. Created builds the ring, subscribes to the scroller and then runs the
 * subclass's Initialize. From then on the scroller's moves and UpdateData both lead to Arrange,
 * which places the cells around the position and redraws those whose item changed.
 */
namespace FrameWork;

/// <summary>Shows the items around a <see cref="Scroller"/>'s position, in a few cells that it reuses.</summary>
public abstract class Carousel<TItem, TContext> : Component
    where TContext : new()
{
    public Scroller scroller = null!;
    public SceneObject cell = null!;

    /// <summary>How many cells show on each side of the middle one.</summary>
    public int reach = 2;

    private CarouselCell<TItem, TContext>[] _cells = [];

    public TContext Context { get; } = new();
    public IReadOnlyList<TItem> Items { get; private set; } = [];

    public void UpdateData(IReadOnlyList<TItem> items)
    {
        Items = items;
        scroller.TotalCount = items.Count;
        Refresh();
    }

    /// <summary>Has every cell in view draw its item again.</summary>
    public void Refresh() => Arrange(redraw: true);

    protected abstract void Initialize();

    protected override void Created()
    {
        // reach is read only here, so a later change to it leaves the ring's size as it was and
        // merely shifts the span.
        _cells =
        [
            .. Enumerable
                .Range(0, 2 * reach + 1)
                .Select(_ => cell.Instantiate(Transform).Require<CarouselCell<TItem, TContext>>()),
        ];
        scroller.Moved += () => Arrange(redraw: false);
        Initialize();
    }

    private void Arrange(bool redraw)
    {
        var first = (int)MathF.Round(scroller.Position) - reach;
        for (var index = first; index < first + _cells.Length; index++)
        {
            // Adding the length keeps the remainder from going negative, as index is never below
            // -reach. With reach 2, moving from 3.4 to 3.6 shifts the span from 1..5 to 2..6, so
            // only slot 1 changes, from item 1 to item 6.
            var shown = _cells[(index + _cells.Length) % _cells.Length];
            // Must be read before Index is overwritten below; redraw covers new data under an
            // unchanged index.
            var changes = redraw || shown.Index != index;
            (shown.Index, shown.Context) = (index, Context);
            shown.Owner.SetActive(index >= 0 && index < Items.Count);
            if (!shown.Owner.ActiveSelf)
                continue;
            if (changes)
                shown.UpdateContent(Items[index]);
            shown.Owner.Rect().AnchoredPosition = new((index - scroller.Position) * scroller.Step, 0);
            shown.UpdatePosition(index - scroller.Position);
        }
    }
}
