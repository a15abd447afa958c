using System.Runtime.CompilerServices;

namespace Module;

/// <summary>An awaiter that its owner completes by hand.</summary>
public interface IAwaiter : INotifyCompletion
{
    bool IsCompleted { get; }

    void GetResult();
    void SetResult();
}

/// <summary>Resumes one awaiting method, inside <see cref="SetResult"/>.</summary>
public sealed class Awaiter : IAwaiter
{
    private Action? callback;

    public bool IsCompleted { get; private set; }

    public void OnCompleted(Action continuation) => callback = continuation;

    public void GetResult()
    {
        callback = null;
        IsCompleted = false;
    }

    public void SetResult()
    {
        callback?.Invoke();
        IsCompleted = true;
    }
}
