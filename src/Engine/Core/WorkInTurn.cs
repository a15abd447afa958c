namespace Windage.Engine;

/// <summary>The game's line of work given in turn (<see cref="Background.InTurn{TResult}"/>): each piece starts as the one before it ends.</summary>
internal sealed class WorkInTurn
{
    private readonly Lock _giving = new();
    private Task _last = Task.CompletedTask;

    public Task<TResult> After<TResult>(Func<Task<TResult>> start)
    {
        lock (_giving)
        {
            // Started by the thread that ends the piece before, or here when that has ended already.
            var piece = _last
                .ContinueWith(
                    _ => start(),
                    CancellationToken.None,
                    TaskContinuationOptions.ExecuteSynchronously,
                    TaskScheduler.Default
                )
                .Unwrap();
            _last = piece;
            return piece;
        }
    }
}
