namespace FrameWork.Data;

/// <summary>An accessory in one of an AI's slots.</summary>
public sealed class GameTaskAiGoodInfo
{
    public PartType partType;
    public string? partID;
    public Color color = Color.White;
}
