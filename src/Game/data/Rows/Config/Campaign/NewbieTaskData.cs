namespace FrameWork.Data;

/// <summary>A task of the seven-day event for new players.</summary>
public sealed class NewbieTaskData : SqlData
{
    public int day { get; set; } // day of the event (1 to 7)
    public int type { get; set; } // 2 = listed under its day

    [TextKey]
    public string describe { get; set; } = ""; // the task's text
    public string info { get; set; } = ""; // the task's class in the NewbieTask namespace

    // Target count (the task is complete when its counter reaches it).
    public int infoNum { get; set; }

    // A number or a '_' list, as the task needs; "0" for none.
    public string infoNumParame { get; set; } = "";

    // Reward kind: "gold", "diamond", "pvpGold", "energy" or "weapon".
    public string reward { get; set; } = "";
    public int rewardNum { get; set; } // reward amount, or the weapon ID for "weapon"
}
