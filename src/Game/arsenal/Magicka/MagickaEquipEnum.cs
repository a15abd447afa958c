namespace FrameWork;

/// <summary>The slot in which a spell card is equipped.</summary>
public enum MagickaEquipEnum
{
    none = 0,
    First = 1,
    Second = 2,
    Third = 3,
    Fourth = 4,
    Fifth = 5,
}
