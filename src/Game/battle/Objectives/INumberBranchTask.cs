namespace FrameWork.Levels;

/// <summary>An objective that shows a count.</summary>
public interface INumberBranchTask
{
    int nowCount { get; }
    int setCount { get; }
    Action<int>? OnChanged { get; set; }
}
