namespace Windage.Engine;

/// <summary>
/// Runs the game's own work off the main thread, each piece on a thread of its own with a deep stack. The work
/// belongs to the game that started it: <see cref="Runtime.Current"/> there is the caller's, as it is in tasks,
/// timers and continuations that the work starts in turn.
/// </summary>
public static class Background
{
    // Deep template and shape recursion needs more than a small stack.
    private const int StackSize = 4 << 20;

    /// <summary>Starts the work on a thread of its own; the task ends, or faults, with it.</summary>
    public static Task Run(Action work) =>
        Run(() =>
        {
            work();
            return true;
        });

    /// <summary>
    /// Starts work that a later step needs, rather than the next moment, once the work given in turn before it has ended
    /// (<see cref="InTurn{TResult}"/>); the task ends, or faults, with it.
    /// </summary>
    public static Task InTurn(Action work) =>
        InTurn(() =>
        {
            work();
            return true;
        });

    /// <summary>
    /// Starts work that a later step needs, rather than the next moment, on a thread of its own once the work given in
    /// turn before it in this game has ended, whether or not that failed. Side by side, pieces of a start whose code is
    /// new to the process cost more processor time than one after another: they meet in the runtime's loading of types
    /// and methods and wait on one another's locks there. Nothing given in turn may wait for work given in turn after
    /// it, nor for the game's own thread. Outside a game the work starts at once.
    /// </summary>
    public static Task<TResult> InTurn<TResult>(Func<TResult> work) =>
        Runtime.IsRunning ? Runtime.Get<WorkInTurn>().After(() => Run(work)) : Run(work);

    /// <summary>
    /// Starts the work on a thread of its own; the task hands back its result or its fault. What waits on the task
    /// without a context of its own goes on on that thread too, rather than on the pool.
    /// </summary>
    public static Task<TResult> Run<TResult>(Func<TResult> work)
    {
        var outcome = new TaskCompletionSource<TResult>();
#pragma warning disable RS0030 // The one place that makes a thread.
        var thread = new Thread(
            () =>
            {
                try
                {
                    outcome.SetResult(work());
                }
                catch (Exception failure)
                {
                    outcome.SetException(failure);
                }
            },
            StackSize
        )
        {
            Name = "Background",
            IsBackground = true,
        };
#pragma warning restore RS0030
        thread.Start();
        return outcome.Task;
    }
}
