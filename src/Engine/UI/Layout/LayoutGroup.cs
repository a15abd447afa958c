/*
 * Base of the layouts: LayoutPass calls Arrange once the node's own size is settled.
 */
namespace Windage.Engine.UI;

/// <summary>Arranges a node's active children.</summary>
public abstract class LayoutGroup : Widget, IMeasurable
{
    private readonly List<UIRect> _items = [];

    public Insets Padding { get; set; }
    public abstract float PreferredWidth { get; }
    public abstract float HeightFor(float width);

    internal abstract void Arrange();

    /// <summary>
    /// Refills and returns one shared list, so a later call on this group overwrites an earlier
    /// result.
    /// </summary>
    private protected List<UIRect> GatherItems()
    {
        _items.Clear();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner.ActiveSelf && children[i].Rect() is { IgnoresLayout: false } item)
                _items.Add(item);
        return _items;
    }
}
