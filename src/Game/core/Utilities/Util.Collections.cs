/*
 * Null-tolerant searches, in-place edits and random picks over arrays and lists. Find, FindAll and
 * Clear read a null array as an empty one, whereas the list edits and the picks need a real
 * collection. GetNext and GetPrevious differ only in the step they hand to Neighbour, which does
 * the wrapping or clamping.
 */
using System.Diagnostics.CodeAnalysis;

namespace FrameWork;

// Searches, edits and random picks on arrays and lists.
public static partial class Util
{
    /// <summary>An array that holds only nulls counts as empty.</summary>
    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] T[]? lst) =>
        lst is null || Array.TrueForAll(lst, static item => item is null);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] List<T>? lst) => lst is not { Count: > 0 };

    public static bool IsAllNull<T>([NotNullWhen(false)] T[]? lst) => IsNullOrEmpty(lst);

    public static T? Find<T>(T[]? obj, Predicate<T> predicate) => Array.Find(obj ?? [], predicate);

    public static T[] FindAll<T>(T[]? obj, Predicate<T> predicate) => Array.FindAll(obj ?? [], predicate);

    public static void Clear<T>(T[]? lst) => Array.Clear(lst ?? []);

    public static void Add<K, V>(IDictionary<K, V> value, KeyValuePair<K, V> pair) => value.Add(pair.Key, pair.Value);

    public static void Move<T>(List<T> lst, T value, int index)
    {
        // An absent value, or one already in place, returns before the range check, so even a bad
        // index passes silently then.
        var from = lst.IndexOf(value);
        if (from < 0 || from == index)
            return;
        // The cast turns a negative index into a huge one, so one comparison rejects both ends. It
        // must precede RemoveAt, or a bad index would cost the list its item.
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)lst.Count, nameof(index));
        lst.RemoveAt(from);
        lst.Insert(index, value);
    }

    public static void RemoveBack<T>(List<T> array, T value)
    {
        if (array.LastIndexOf(value) is >= 0 and var index)
            array.RemoveAt(index);
    }

    public static T GetNext<T>(IList<T> array, T value, bool loop) => Neighbour(array, value, 1, loop);

    public static T GetPrevious<T>(IList<T> array, T value, bool loop) => Neighbour(array, value, -1, loop);

    /// <summary>
    /// An item that is not a T keeps its place as default: 3, "a", 1 sorted as int gives 0, 1, 3.
    /// </summary>
    public static T?[] SortArr<T>(IEnumerable list) =>
        [.. list.Cast<object?>().Select(item => item is T typed ? typed : default).Order()];

    public static T Random<T>(T[] array) => array[Rng.Range(0, array.Length)];

    /// <summary>Unlike the array form, never picks the last of two or more.</summary>
    public static T Random<T>(List<T> array) => array[Rng.Range(0, Math.Max(array.Count - 1, 0))];

    /// <summary>Picks among the matches, never the last of two or more.</summary>
    public static T? Random<T>(List<T> array, Predicate<T> predicate) =>
        array.FindAll(predicate) is { Count: > 0 } matches ? Random(matches) : default;

    private static T Neighbour<T>(IList<T> items, T value, int step, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfZero(items.Count);
        // A value not found stands at Count, so a step back from it lands on the last item.
        var position = (items.IndexOf(value) is >= 0 and var found ? found : items.Count) + step;
        // Adding Count keeps the remainder from going negative: of three items, the one before
        // index 0 is (-1 + 3) % 3 = 2.
        return items[loop ? (position + items.Count) % items.Count : Math.Clamp(position, 0, items.Count - 1)];
    }
}
