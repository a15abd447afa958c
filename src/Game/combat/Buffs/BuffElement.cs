namespace FrameWork;

/// <summary>A role's buffs. Its own events miss those that expire or cascade; the event bus reports every one.</summary>
public sealed class BuffElement(IRole owner) : ElementBase(owner), IBuffObject
{
    public event Action<Buff>? onAddBuff;
    public event Action<Buff>? onRemoveBuff;

    public List<Buff> buff { get; } = [];

    public Buff? GetBuff(BuffID id) => Buff.Get(this, id);

    public bool ContainBuff(BuffID id) => Buff.Contain(this, id);

    public Buff? AddBuff(BuffID id) => AddBuff(id, 0);

    public Buff? AddBuff(BuffID id, float time) => AddBuff(id, BuffType.Ignore, 1, time);

    public Buff? AddBuff(BuffID id, BuffType type, int maxLayCount, float time)
    {
        var added = Buff.Add(this, id, time, type, maxLayCount);
        if (added != null)
            onAddBuff?.Invoke(added);
        return added;
    }

    public bool RemoveBuff(BuffID id)
    {
        if (Buff.Remove(this, id) is not { } removed)
            return false;
        onRemoveBuff?.Invoke(removed);
        return true;
    }

    public void RemoveAllBuff()
    {
        // A removal may take others with it.
        for (var i = buff.Count - 1; i >= 0; i--)
            if (i < buff.Count)
                RemoveBuff(buff[i].buffID);
    }

    /// <summary>Drops every buff without telling anyone.</summary>
    public void Clear()
    {
        // A timer left running would remove a later buff of the same id.
        foreach (var dropped in buff)
            dropped.Stop();
        buff.Clear();
    }

    public void OnAddBuff(Action<Buff> callback) => onAddBuff += callback;

    public void OnRemoveBuff(Action<Buff> callback) => onRemoveBuff += callback;

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }
}
