namespace FrameWork;

/// <summary>The handle of a task of the <see cref="CoroutineMgr"/>.</summary>
public interface ICoroutine
{
    Action<CoroutineModel, object?[]?>? OnCompelteCallBack { get; set; }

    ICoroutine Start();
    ICoroutine Pause();
    ICoroutine UnPause();
    ICoroutine Break();
}

/// <summary>A paused task is also running.</summary>
[Flags]
public enum CoroutineState
{
    Paused = 1,
    Running = 2,
    Complete = 4,
    Break = 8,
}

/// <summary>Where a new task joins the wait list: at its front or at its end.</summary>
public enum CoroutinePriority
{
    High,
    Queue,
}
