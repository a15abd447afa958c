namespace FrameWork.Levels;

/// <summary>Whether an objective decides the battle or earns a star.</summary>
public enum TaskType
{
    Main,
    Branch,
}
