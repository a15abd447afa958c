namespace FrameWork;

/// <summary>
/// The token of a start-up step. An initialiser resets it, works for as many frames as it needs,
/// completes it, and returns it for the chain to wait on.
/// </summary>
public sealed class AsyncLoadProcess : IWaitable
{
    private IWaitable? operation;

    public bool IsDone { get; set; }

    /// <summary>The progress of the attached load, which goes from 0 to 1 in one step.</summary>
    public float Process => operation is { IsDone: true } ? 1 : 0;

    public void SetAsyncOperation(IWaitable? operation) => this.operation = operation;

    /// <summary>Returns the token, so that an initialiser can end with <c>return token.SetComplete();</c>.</summary>
    public AsyncLoadProcess SetComplete()
    {
        IsDone = true;
        return this;
    }

    public void Reset() => IsDone = false;
}
