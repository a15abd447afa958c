namespace FrameWork.GameData;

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
