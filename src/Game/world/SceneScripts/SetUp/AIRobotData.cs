namespace FrameWork;

/// <summary>The ranges from which the rival hunter draws its speeds, aim errors and pauses.</summary>
public sealed class AIRobotData
{
    public float MinSpeedAim,
        MaxSpeedAim,
        MinDownSight,
        MaxDownSight,
        MinShoot,
        MaxShoot,
        MinAimValue1,
        MaxAimValue1,
        MinAimTime1,
        MaxAimTime1,
        MinPauseTime1,
        MaxPauseTime1,
        MinAimValue2,
        MaxAimValue2,
        MinAimTime2,
        MaxAimTime2,
        MinPauseTime3,
        MaxPauseTime3,
        MinAimTime3,
        MaxAimTime3;
}
