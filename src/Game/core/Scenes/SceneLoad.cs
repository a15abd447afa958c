namespace FrameWork;

/// <summary>The record of one scene load, with its callbacks.</summary>
public sealed class SceneLoad(SceneName name, bool autoKill = false) : IDisposable
{
    private Action? m_onComplete;

    public SceneName Name { get; } = name;
    public Action? m_onStart { get; set; }
    public bool isDone { get; private set; }

    /// <summary>Whether completing also drops the callbacks.</summary>
    public bool AutoKill { get; } = autoKill;

    public SceneLoad OnComplete(Action callback)
    {
        m_onComplete += callback;
        return this;
    }

    public void Complete()
    {
        isDone = true;
        m_onComplete?.Invoke();
        if (AutoKill)
            Dispose();
    }

    public void Dispose() => m_onStart = m_onComplete = null;
}
