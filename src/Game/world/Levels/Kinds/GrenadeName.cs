namespace FrameWork.Levels;

/// <summary>What an enemy throws or fires at a spot.</summary>
public enum GrenadeName
{
    SmokeGrenade,
    FlashGrenade,
    Grenades,
    RPG,
    Tank,
}
