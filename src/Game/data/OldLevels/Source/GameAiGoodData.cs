namespace FrameWork.Data;

/// <summary>An accessory that an AI carries.</summary>
public sealed class GameAiGoodData
{
    public string? part;
    public string? goodID;
    public string? color;
}
