namespace FrameWork;

/// <summary>A short-lived action state, such as reloading, which may end by itself and may block others.</summary>
public sealed partial class Buff
{
    public Buff(BuffData data)
    {
        buffID = Util.ToEnum<BuffID>(data.buffID);
        name = data.name.ToString();
        type = (BuffType)data.type;
        maxLayCount = data.maxLayCount;
        if (data.duation != 0)
            duationTime = new Timer(data.duation);
    }

    public BuffID buffID { get; }
    public string name { get; }
    public BuffType type { get; }

    /// <summary>Null for a buff that lasts until it is removed.</summary>
    public Timer? duationTime { get; }
    public int layCount { get; private set; } = 1;
    public int maxLayCount { get; }
    public IBuffObject? AttachMent { get; private set; }

    /// <summary>Whether it ended because its time ran out.</summary>
    public bool TimeComplete { get; private set; }

    /// <summary>Gives the added or stacked buff, or null when it is refused. A config row overrides the arguments.</summary>
    public static Buff? Add(IBuffObject human, BuffID id, float time, BuffType type, int maxLayCount)
    {
        if (IsRefused(human, id))
            return null;
        var row = FindRow(id);
        var buff = Get(human, id);
        switch (row is null ? type : (BuffType)row.type)
        {
            case BuffType.Ignore or BuffType.AdditionRestart when buff == null:
                buff = new Buff(row ?? BuffData.GetDefault(id, time, type, maxLayCount)) { AttachMent = human };
                human.buff.Add(buff);
                buff.duationTime?.OnComplete += buff.Expire;
                buff.Start();
                break;
            case BuffType.AdditionRestart:
                if (buff.layCount < buff.maxLayCount)
                    buff.layCount++;
                buff.Restart();
                break;
            default:
                return null;
        }
        EventCenter.Dispatch(ConstKey.Event_AddBuff, buff);
        return buff;
    }

    /// <summary>Removes all its layers, and the buffs that depend on it.</summary>
    public static Buff? Remove(IBuffObject human, BuffID buff)
    {
        if (Get(human, buff) is not { } found)
            return null;
        if (found.type != BuffType.AdditionIgnore)
        {
            found.Stop();
            human.buff.Remove(found);
            EventCenter.Dispatch(ConstKey.Event_RemoveBuff, found);
        }
        if (BaseBuffConfig.TryGetValue(buff, out var dependents))
            foreach (var dependent in dependents)
                Remove(human, dependent);
        return found;
    }

    public static Buff? Get(IBuffObject human, BuffID id)
    {
        foreach (var held in human.buff)
            if (held.buffID == id)
                return held;
        return null;
    }

    public static bool Contain(IBuffObject human, BuffID id) => Get(human, id) != null;

    public void Start() => duationTime?.Start();

    public void Restart() => duationTime?.Restart();

    public void Stop() => duationTime?.Stop();

    public void Pause() => duationTime?.Pause();

    public void SetTime(float time) => duationTime?.SetDefaultTime(time);

    // A held buff is added again every frame of a draw, so each one's row is looked up once a table.
    private static BuffData? FindRow(BuffID id)
    {
        var table = DataMgr.Instance.GetSqlService<BuffData>();
        var rows = Own;
        if (rows.Table != table)
            (rows.Table, rows.ById) = (table, []);
        return rows.ById.TryGetValue((int)id, out var known) ? known : rows.ById[(int)id] = Lookup(table, id);
    }

    // Apart, since the search's closure would otherwise be made on every call, found or not.
    private static BuffData? Lookup(SqlService<BuffData> table, BuffID id)
    {
        var key = id.ToString();
        return table.Where(row => row.buffID == key);
    }

    private static Kept Own => Runtime.Get<Kept>();

    // What this type keeps for its game, held by the game's runtime so that two games never share it.
    private sealed class Kept
    {
        public SqlService<BuffData>? Table;

        // By number: an enum key would be boxed to hash it where the compiler does not see through it.
        public Dictionary<int, BuffData?> ById = [];
    }

    private void Expire()
    {
        TimeComplete = true;
        Remove(AttachMent!, buffID);
    }
}
