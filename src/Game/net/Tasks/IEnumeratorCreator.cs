/*
 * Wraps each of the engine's waits in a one-step routine, so that it can be queued or started like
 * one.
 */
namespace FrameWork;

/// <summary>Routines that only wait.</summary>
public static class IEnumeratorCreator
{
    public static IEnumerator WaitUntil(Func<bool> predicate)
    {
        yield return Wait.Until(predicate);
    }

    public static IEnumerator WaitTime(float delay, bool ignoreTimeScale)
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
    }
}
