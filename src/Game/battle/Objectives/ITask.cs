using GameTask;

namespace FrameWork.Levels;

/// <summary>An objective, as the battle polls it.</summary>
public interface ITask
{
    bool IsSuccess();

    /// <summary>The predicted kill that would complete it, if there is one.</summary>
    LastArrow? GetLastArrow();

    bool IsFail();
}
