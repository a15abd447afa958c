namespace FrameWork.Levels;

/// <summary>A point of a camera path. Files may carry one; no start step flies it.</summary>
public sealed class CameraMoveItem
{
    public string? pointData;
    public string? pointDir;
    public bool isForword;
    public string? moveTime;
    public Ease ease;
}
