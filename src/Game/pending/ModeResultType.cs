/*
 * Reasons counted up from -2, so Level is -1 and Damage is 0.
 */
namespace FrameWork.Chapter;

public enum ModeResultType
{
    Weapon = -2,
    Level,
    Damage,
    Range,
    Stability,
    ReloadTime,
    FullBowTime,
    ArrowSpeed,
    MaxArrow,
    ShotInterval,
}
