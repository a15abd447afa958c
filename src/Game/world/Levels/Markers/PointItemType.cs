namespace FrameWork.Levels;

/// <summary>What a marked point is for.</summary>
public enum PointItemType
{
    Create,
    Attack,
    Hide,
    Flee,
    Patrol,
    PlayerMovePath,
    CameraMovePath,
}
