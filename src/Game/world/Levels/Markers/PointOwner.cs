namespace FrameWork.Levels;

/// <summary>Whose a marked point is.</summary>
public enum PointOwner
{
    Enemy,
    Friend,
    Neutral,
    Player,
    PlayerCamera,
    Prop,
}
