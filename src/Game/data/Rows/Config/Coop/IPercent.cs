namespace FrameWork.Data;

/// <summary>A row that is drawn by weight.</summary>
public interface IPercent
{
    float percent { get; set; }
}
