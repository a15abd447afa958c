namespace FrameWork.Data;

/// <summary>How long a buff lasts and whether it stacks.</summary>
public sealed class BuffData : SqlData
{
    [MemberOf<BuffID>]
    public string buffID { get; set; } = "";
    public int name { get; set; } // number used as the buff's name (turned into text)
    public int type { get; set; } // a BuffType; only 0 (single) and 3 (stacking) can be added
    public float duation { get; set; } // seconds the buff lasts; 0 for no time limit
    public int maxLayCount { get; set; } // most stacks

    /// <summary>Stands in for a buff that has no row.</summary>
    public static BuffData GetDefault(BuffID id, float time, BuffType type, int maxLayCount) =>
        new()
        {
            buffID = id.ToString(),
            duation = time,
            type = (int)type,
            maxLayCount = maxLayCount,
        };
}
