namespace FrameWork;

/// <summary>Spare empty lists, so that per-frame queries allocate nothing.</summary>
public static class ListPool<T>
{
    // Each game has its own spares: lists are handed out and back on its main thread only.
    private static List<List<T>> pool => Runtime.Get<Kept>().Lists;

    public static List<T> Get()
    {
        while (pool.Count > 0)
        {
            var list = pool[^1];
            pool.RemoveAt(pool.Count - 1);
            // One that was filled after its release is still in someone's hands.
            if (list.Count == 0)
                return list;
        }
        return [];
    }

    public static void Release(List<T> list)
    {
        if (!pool.Contains(list))
            pool.Add(list);
        list.Clear();
    }

    private sealed class Kept
    {
        public readonly List<List<T>> Lists = [];
    }
}
