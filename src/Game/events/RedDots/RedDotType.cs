namespace FrameWork;

/// <summary>What a red dot flags.</summary>
public enum RedDotType
{
    Talent = 1,
}
