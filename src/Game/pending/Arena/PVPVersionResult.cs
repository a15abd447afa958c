/*
 * Outcomes of a version request; Waiting is 0, so an unset field reads as unanswered.
 */
namespace FrameWork;

public enum PVPVersionResult
{
    Waiting,
    NetError,
    VersionLimit,
    Success,
}
