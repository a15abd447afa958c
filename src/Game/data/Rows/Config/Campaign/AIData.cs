namespace FrameWork.Data;

/// <summary>The timings and senses of a kind of enemy.</summary>
public sealed class AIData : SqlData
{
    public float turnSpeed { get; set; } // unused
    public float scareTime { get; set; } // time the enemy stays scared
    public float checkTime { get; set; } // time spent checking a disturbance
    public float warnTime { get; set; }
    public float aimmingMinTime { get; set; } // shortest aiming time
    public float aimmingMaxTime { get; set; } // longest aiming time
    public float shootingMinTime { get; set; }
    public float shootingMaxTime { get; set; }
    public float crouchTime { get; set; }
    public float explorationSpeed { get; set; } // speed while searching
    public float seekEnemyTime { get; set; } // time spent seeking an enemy
    public float vigilanceTime { get; set; }
    public float shootingTime { get; set; }
    public float viewRange { get; set; }
    public float viewDistance { get; set; }
    public float fieldOfViewAngle { get; set; }
}
