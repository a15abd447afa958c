namespace FrameWork;

/// <summary>The start-up token of the infrastructure managers; it works like <see cref="AsyncLoadProcess"/>.</summary>
public sealed class AsyncProcess : IWaitable
{
    public bool IsDone { get; set; }

    public AsyncProcess SetCompelete()
    {
        IsDone = true;
        return this;
    }

    public void Reset() => IsDone = false;
}
