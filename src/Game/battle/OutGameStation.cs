namespace FrameWork.Battle;

/// <summary>Why a battle is left, which decides the window that follows it.</summary>
public enum OutGameStation
{
    Win,
    Fail,
    Break,
    Next,
    GotoShop,
    Levelup,
    Premium,
}
