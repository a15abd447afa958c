namespace Module;

/// <summary>The way to start an async method that nobody awaits.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on, and logs its exception rather than losing it.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed => Log.Exception(failed.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
}
