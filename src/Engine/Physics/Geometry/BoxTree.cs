namespace Windage.Engine.Physics;

/// <summary>A bounding-volume tree over boxes that never move. It is built in one go and answers with box indices.</summary>
internal sealed class BoxTree
{
    private const int LeafSize = 4;

    // Nodes lie in depth-first order, so a search needs no stack: it goes on to the next node or jumps to `Skip`.
    private readonly record struct Node(Bounds Box, int Skip, int First, int Count);

    private readonly Bounds[] _boxes;
    private readonly int[] _order;
    private readonly Node[] _nodes;
    private int _nodeCount;

    public BoxTree(Bounds[] boxes)
    {
        _boxes = boxes;
        _order = new int[boxes.Length];
        for (var i = 0; i < _order.Length; i++)
            _order[i] = i;
        _nodes = new Node[Math.Max(1, boxes.Length)];
        if (boxes.Length > 0)
            Split(0, boxes.Length, new float[boxes.Length]);
    }

    public Bounds Bounds => _nodes[0].Box;

    /// <summary>Appends the index of every box that the probe touches.</summary>
    public void Find<TProbe>(in TProbe probe, List<int> found)
        where TProbe : struct, IProbe
    {
        for (var at = 0; at < _nodeCount; )
        {
            ref readonly var node = ref _nodes[at];
            if (!probe.Touches(node.Box))
            {
                at = node.Skip;
                continue;
            }
            for (var i = node.First; i < node.First + node.Count; i++)
                if (probe.Touches(_boxes[_order[i]]))
                    found.Add(_order[i]);
            at++;
        }
    }

    private void Split(int first, int count, float[] keys)
    {
        var bounds = _boxes[_order[first]];
        for (var i = first + 1; i < first + count; i++)
            bounds = bounds.Including(_boxes[_order[i]]);

        var index = _nodeCount++;
        if (count <= LeafSize)
        {
            _nodes[index] = new(bounds, _nodeCount, first, count);
            return;
        }

        var size = bounds.Size;
        var axis =
            size.X >= size.Y && size.X >= size.Z ? 0
            : size.Z >= size.Y ? 2
            : 1;
        for (var i = first; i < first + count; i++)
        {
            ref readonly var box = ref _boxes[_order[i]];
            keys[i] = box.Min[axis] + box.Max[axis];
        }
        SelectMiddle(keys, first, first + count - 1, first + count / 2);
        Split(first, count / 2, keys);
        Split(first + count / 2, count - count / 2, keys);
        _nodes[index] = new(bounds, _nodeCount, 0, 0);
    }

    // Brings the box of the middle key to its place, with none of a larger key before it and none of a smaller one
    // after, which is all that a split needs: sorting the whole range at every level cost several times as much, and
    // the library's sort of two arrays was compiled at the first load of every run.
    private void SelectMiddle(float[] keys, int first, int last, int middle)
    {
        while (first < last)
        {
            var pivot = MedianOf(keys[first], keys[first + (last - first) / 2], keys[last]);
            var (low, high) = (first, last);
            while (low <= high)
            {
                while (keys[low] < pivot)
                    low++;
                while (keys[high] > pivot)
                    high--;
                if (low > high)
                    break;
                (keys[low], keys[high]) = (keys[high], keys[low]);
                (_order[low], _order[high]) = (_order[high], _order[low]);
                low++;
                high--;
            }
            if (middle <= high)
                last = high;
            else if (middle >= low)
                first = low;
            else
                return;
        }
    }

    private static float MedianOf(float a, float b, float c) =>
        a < b
            ? b < c
                ? b
                : a < c
                    ? c
                    : a
            : a < c
                ? a
                : b < c
                    ? c
                    : b;
}
