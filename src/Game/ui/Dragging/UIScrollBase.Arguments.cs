/*
 * Lets a caller attach up to four extra values to a drag callback. Each overload wraps the
 * callback and its values in a lambda and hands that to the plain overload of the same name, which
 * appends it to the delegate that the pointer handlers raise. The values are fixed when added:
 * reassigning the caller's variable later has no effect, though changes inside a referenced object
 * are seen.
 */
namespace FrameWork;

// Callbacks with arguments, which are captured as they are added.
public partial class UIScrollBase
{
    /// <summary>
    /// The lambda's single parameter selects the plain Action&lt;Vector2&gt; overload, so this does
    /// not call itself. Each call makes a new lambda, so adding the same callback twice runs it
    /// twice per press.
    /// </summary>
    public void AddDragPrepare<T>(Action<Vector2, T> callBack, T arg) =>
        AddDragPrepare((position) => callBack(position, arg));

    public void AddDragPrepare<T1, T2>(Action<Vector2, T1, T2> callBack, T1 a, T2 b) =>
        AddDragPrepare((position) => callBack(position, a, b));

    public void AddDragPrepare<T1, T2, T3>(Action<Vector2, T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddDragPrepare((position) => callBack(position, a, b, c));

    public void AddDragPrepare<T1, T2, T3, T4>(Action<Vector2, T1, T2, T3, T4> callBack, T1 a, T2 b, T3 c, T4 d) =>
        AddDragPrepare((position) => callBack(position, a, b, c, d));

    /// <summary>
    /// Runs only if a derived surface raises onDragDown.
    /// </summary>
    public void AddDragDown<T>(Action<Vector2, Vector2, T> callBack, T arg) =>
        AddDragDown((position, delta) => callBack(position, delta, arg));

    public void AddDragDown<T1, T2>(Action<Vector2, Vector2, T1, T2> callBack, T1 a, T2 b) =>
        AddDragDown((position, delta) => callBack(position, delta, a, b));

    public void AddDragDown<T1, T2, T3>(Action<Vector2, Vector2, T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddDragDown((position, delta) => callBack(position, delta, a, b, c));

    public void AddDragDown<T1, T2, T3, T4>(
        Action<Vector2, Vector2, T1, T2, T3, T4> callBack,
        T1 a,
        T2 b,
        T3 c,
        T4 d
    ) => AddDragDown((position, delta) => callBack(position, delta, a, b, c, d));

    /// <summary>
    /// Runs when a drag ends for a pointer that pressed here: AddDragUp(drop, 3) then calls
    /// drop(position, delta, 3). ClearDragUp removes these wrappers along with the plain callbacks.
    /// </summary>
    public void AddDragUp<T>(Action<Vector2, Vector2, T> callBack, T arg) =>
        AddDragUp((position, delta) => callBack(position, delta, arg));

    public void AddDragUp<T1, T2>(Action<Vector2, Vector2, T1, T2> callBack, T1 a, T2 b) =>
        AddDragUp((position, delta) => callBack(position, delta, a, b));

    public void AddDragUp<T1, T2, T3>(Action<Vector2, Vector2, T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddDragUp((position, delta) => callBack(position, delta, a, b, c));

    public void AddDragUp<T1, T2, T3, T4>(Action<Vector2, Vector2, T1, T2, T3, T4> callBack, T1 a, T2 b, T3 c, T4 d) =>
        AddDragUp((position, delta) => callBack(position, delta, a, b, c, d));

    /// <summary>
    /// The extra values come after time, which OnDrag in this class passes as 0.
    /// </summary>
    public void AddDrag<T>(Action<Vector2, Vector2, float, T> callBack, T arg) =>
        AddDrag((position, delta, time) => callBack(position, delta, time, arg));

    public void AddDrag<T1, T2>(Action<Vector2, Vector2, float, T1, T2> callBack, T1 a, T2 b) =>
        AddDrag((position, delta, time) => callBack(position, delta, time, a, b));

    public void AddDrag<T1, T2, T3>(Action<Vector2, Vector2, float, T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddDrag((position, delta, time) => callBack(position, delta, time, a, b, c));

    public void AddDrag<T1, T2, T3, T4>(
        Action<Vector2, Vector2, float, T1, T2, T3, T4> callBack,
        T1 a,
        T2 b,
        T3 c,
        T4 d
    ) => AddDrag((position, delta, time) => callBack(position, delta, time, a, b, c, d));
}
