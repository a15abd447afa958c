/*
 * Each overload wraps the callback and its arguments in a lambda and passes it to the plain
 * overload of the same name, so these callbacks join the same lists and run in the order of
 * adding. A variable reassigned later has no effect on them, but changes inside an object passed
 * by reference are seen. Adding the same callback twice makes it run twice.
 */
namespace FrameWork;

// Callbacks with arguments, which are captured as they are added.
public partial class UIBtnBase
{
    /// <summary>
    /// This route also sets HasListeners, which makes a BackButton leave out its default answer.
    /// </summary>
    public void AddListener<T>(Action<T> callBack, T arg) => AddListener(() => callBack(arg));

    public void AddListener<T1, T2>(Action<T1, T2> callBack, T1 a, T2 b) => AddListener(() => callBack(a, b));

    public void AddListener<T1, T2, T3>(Action<T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddListener(() => callBack(a, b, c));

    public void AddListener<T1, T2, T3, T4>(Action<T1, T2, T3, T4> callBack, T1 a, T2 b, T3 c, T4 d) =>
        AddListener(() => callBack(a, b, c, d));

    public void AddPointDown<T>(Action<T> callBack, T arg) => AddPointDown(() => callBack(arg));

    public void AddPointDown<T1, T2>(Action<T1, T2> callBack, T1 a, T2 b) => AddPointDown(() => callBack(a, b));

    public void AddPointDown<T1, T2, T3>(Action<T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddPointDown(() => callBack(a, b, c));

    public void AddPointDown<T1, T2, T3, T4>(Action<T1, T2, T3, T4> callBack, T1 a, T2 b, T3 c, T4 d) =>
        AddPointDown(() => callBack(a, b, c, d));

    /// <summary>
    /// Runs at the end of a hold, which a cancel or the disabling of the button brings about as
    /// well as a release.
    /// </summary>
    public void AddPointUp<T>(Action<T> callBack, T arg) => AddPointUp(() => callBack(arg));

    public void AddPointUp<T1, T2>(Action<T1, T2> callBack, T1 a, T2 b) => AddPointUp(() => callBack(a, b));

    public void AddPointUp<T1, T2, T3>(Action<T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddPointUp(() => callBack(a, b, c));

    public void AddPointUp<T1, T2, T3, T4>(Action<T1, T2, T3, T4> callBack, T1 a, T2 b, T3 c, T4 d) =>
        AddPointUp(() => callBack(a, b, c, d));

    /// <summary>
    /// The seconds held come first, before the captured arguments, and start again from 0 at each
    /// press.
    /// </summary>
    public void AddPointing<T>(Action<float, T> callBack, T arg) => AddPointing((held) => callBack(held, arg));

    public void AddPointing<T1, T2>(Action<float, T1, T2> callBack, T1 a, T2 b) =>
        AddPointing((held) => callBack(held, a, b));

    public void AddPointing<T1, T2, T3>(Action<float, T1, T2, T3> callBack, T1 a, T2 b, T3 c) =>
        AddPointing((held) => callBack(held, a, b, c));

    public void AddPointing<T1, T2, T3, T4>(Action<float, T1, T2, T3, T4> callBack, T1 a, T2 b, T3 c, T4 d) =>
        AddPointing((held) => callBack(held, a, b, c, d));
}
