namespace FrameWork.Battle.Hunt;

/// <summary>How a rival hunter aims: every pair is a range that it draws from, in seconds or zoom from 0 to 1.</summary>
public sealed record AIRobotData
{
    public float MaxSpeedAim { get; init; } = 0.4f; // how fast the swing speeds up at full zoom
    public float MinSpeedAim { get; init; } = 0.1f; // and with no zoom
    public float MinDownSight { get; init; } = 0.8f; // pause before the scope comes up
    public float MaxDownSight { get; init; } = 1.6f;
    public float MinAimValue1 { get; init; } = 0.3f; // first zoom
    public float MaxAimValue1 { get; init; } = 0.5f;
    public float MinAimTime1 { get; init; } = 0.4f;
    public float MaxAimTime1 { get; init; } = 0.8f;
    public float MinPauseTime1 { get; init; } = 0.3f;
    public float MaxPauseTime1 { get; init; } = 0.8f;
    public float MinAimValue2 { get; init; } = 0.2f; // zoom added by the second stage
    public float MaxAimValue2 { get; init; } = 0.4f;
    public float MinAimTime2 { get; init; } = 0.3f;
    public float MaxAimTime2 { get; init; } = 0.6f;
    public float MinPauseTime3 { get; init; } = 0.3f; // before the last stage, to full zoom
    public float MaxPauseTime3 { get; init; } = 0.6f;
    public float MinAimTime3 { get; init; } = 0.3f;
    public float MaxAimTime3 { get; init; } = 0.5f;
}
