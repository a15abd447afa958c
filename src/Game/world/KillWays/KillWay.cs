namespace FrameWork;

/// <summary>The special ways to kill that earn a bonus.</summary>
public enum KillWay
{
    Remotekill = 1,
    AccidentalDeath = 2,
    HiddenKill = 3,
    Environmentalkiller = 4,
    ThroughHead = 5,
    FastShotKill = 6,
    ThroughBody = 7,
    LimbsKill = 8,
    EagleKill = 9,
}
