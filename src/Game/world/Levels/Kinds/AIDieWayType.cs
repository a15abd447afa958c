namespace FrameWork.Levels;

/// <summary>The scripted ways to die.</summary>
public enum AIDieWayType
{
    NULL,
    AIFallDie,
}
