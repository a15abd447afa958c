namespace FrameWork;

public partial class Role
{
    private BuffElement? Buffs => disposed ? null : GetElement<BuffElement>();

    public Buff? GetBuff(BuffID id) => Buffs?.GetBuff(id);

    public bool ContainBuff(BuffID id) => Buffs?.ContainBuff(id) ?? false;

    public bool ContainAnyBuff(params ReadOnlySpan<BuffID> ids)
    {
        foreach (var id in ids)
            if (ContainBuff(id))
                return true;
        return false;
    }

    /// <summary>Gives null when the buff is refused. A time of 0 lasts until it is removed.</summary>
    public Buff? AddBuff(BuffID id, float time = 0) => Buffs?.AddBuff(id, time);

    public Buff? AddBuff(BuffID id, BuffType type, int maxLayCount, float time) =>
        Buffs?.AddBuff(id, type, maxLayCount, time);

    public bool RemoveBuff(BuffID id) => Buffs?.RemoveBuff(id) ?? false;

    public void OnAddBuff(Action<Buff> callback) => Buffs?.OnAddBuff(callback);

    public void OnRemoveBuff(Action<Buff> callback) => Buffs?.OnRemoveBuff(callback);

    /// <summary>Tells this role's buffs from those of bots, which the event bus reports as well.</summary>
    public bool Owns(Buff buff) => buff.AttachMent is IElement holder && holder.owner == this;

    public void LogBuff()
    {
        foreach (var held in Buffs?.buff ?? [])
            GameDebug.Log(held.buffID);
    }
}
