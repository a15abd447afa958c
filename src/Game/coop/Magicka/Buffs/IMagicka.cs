namespace FrameWork.GVEMagicka;

/// <summary>The battle effect of one equipped spell card, carried by a squad member.</summary>
public interface IMagicka : IDisposable
{
    IRole owner { get; }
    PlayerMagicka magickaInfo { get; }

    void Init();

    bool TriggerEffect { get; }
    int TriggerCount { get; }
    float TriggerRemianTimer { get; }
}
