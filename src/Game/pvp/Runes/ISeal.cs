namespace FrameWork;

/// <summary>A rune effect as the battle HUD shows it: whether it is working, its stack count and its time left.</summary>
public interface ISeal
{
    SealInfo? SealInfo { get; }
    bool TriggerEffect { get; }
    int TriggerCount { get; }
    float TriggerRemianTimer { get; }
}
