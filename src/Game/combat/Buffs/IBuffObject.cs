namespace FrameWork;

/// <summary>A holder of buffs.</summary>
public interface IBuffObject
{
    event Action<Buff>? onAddBuff;
    event Action<Buff>? onRemoveBuff;

    /// <summary>The held buffs, in the order they were first added.</summary>
    List<Buff> buff { get; }

    Buff? GetBuff(BuffID id);
    bool ContainBuff(BuffID id);
    Buff? AddBuff(BuffID id);
    bool RemoveBuff(BuffID id);
    void OnAddBuff(Action<Buff> callback);
    void OnRemoveBuff(Action<Buff> callback);
}
