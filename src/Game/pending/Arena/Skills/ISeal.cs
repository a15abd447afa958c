/*
 * Read-only trigger state of a seal; SealInfo may be null.
 */
namespace FrameWork;

public interface ISeal
{
    SealInfo? SealInfo { get; }
    bool TriggerEffect { get; }
    int TriggerCount { get; }
    float TriggerRemianTimer { get; }
}
