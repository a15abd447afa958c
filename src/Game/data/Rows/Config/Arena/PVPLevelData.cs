namespace FrameWork.Data;

/// <summary>An arena map.</summary>
public sealed class PVPLevelData : SqlData
{
    public int time { get; set; }
    public string icon { get; set; } = "";

    [TextKey]
    public string name { get; set; } = "";

    [RowRef<Rate>("relieve")]
    public int unlock { get; set; } // unlock code (0: open from the start)

    [TextKey]
    public string describe1 { get; set; } = ""; // the map's first description

    [TextKey]
    public string describe2 { get; set; } = "";
    public int cup { get; set; }
    public int maxCup { get; set; }
    public int map { get; set; }
    public int mode { get; set; } // 1: announce the map when it opens
    public int rebornTime { get; set; } // rebirth time on the map
    public int consumptionDiamond { get; set; } // diamond price on the map
}
