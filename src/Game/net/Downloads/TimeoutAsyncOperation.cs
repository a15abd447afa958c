namespace FrameWork.Systems.Net.Download;

/// <summary>Waits for an operation, but no longer than some real seconds.</summary>
public sealed class TimeoutAsyncOperation(IWaitable operation, int timeout) : IWaitable
{
    private readonly float begainTime = Time.RealElapsed;

    public bool IsTimeout { get; private set; }

    public bool IsDone =>
        (IsTimeout = !operation.IsDone && Time.RealElapsed - begainTime >= timeout) || operation.IsDone;
}
