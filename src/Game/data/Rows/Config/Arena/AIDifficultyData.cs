namespace FrameWork.Data;

/// <summary>How well an arena opponent plays; the id is the difficulty.</summary>
public sealed class AIDifficultyData : SqlData
{
    public float isIdle { get; set; } // chance of idling
    public float idleN { get; set; }
    public float isDrawFindTarget { get; set; } // chance of searching while drawing
    public float findSpeed { get; set; }
    public float isFind { get; set; } // chance of finding the target
    public float aimingTime { get; set; }
    public float isHit { get; set; } // chance of a hit
    public float isHitHead { get; set; } // chance of a head hit
    public float RebirthNow { get; set; }
    public float CureParams { get; set; }
    public float amingSpeed { get; set; }
    public float isRandomName { get; set; }
    public float isFindPlayer { get; set; } // chance of targeting the player
    public float handCrossBowShootTime { get; set; }
}
