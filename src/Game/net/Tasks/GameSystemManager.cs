namespace FrameWork;

/// <summary>Base of the managers that <see cref="GM"/> keeps.</summary>
public abstract class GameSystemManager : IDisposable
{
    /// <summary>Only resets the token. A manager that start-up waits for completes and returns it.</summary>
    public virtual AsyncProcess? Init(AsyncProcess process)
    {
        process.Reset();
        return null;
    }

    public abstract void Dispose();
}
