namespace FrameWork.Battle;

/// <summary>The modes in which a battle can be fought.</summary>
public enum BattleType
{
    PVP,
    PVE,
    Gamble,
    GVE,
    Hunt,
}
