namespace FrameWork;

/// <summary>One arena map as a match plays it: its table row and its level record with the spawn groups.</summary>
public sealed class PVPLevel
{
    public int ID { get; }
    public int time { get; }
    public string icon { get; }
    public string name { get; }
    public int unlock { get; }
    public int cup { get; }
    public int maxCup { get; }
    public int map { get; }
    public int mode { get; }
    public int rebornTime { get; }
    public int consumptionDiamond { get; }
    public PVPLevelData selfData { get; }
    public PVPLevelInfo levelInfo { get; }

    /// <exception cref="InvalidDataException">The map has no level record: it cannot be fought on.</exception>
    public PVPLevel(PVPLevelData row)
    {
        selfData = row;
        (ID, time, icon, name, unlock, cup, maxCup, map, mode, rebornTime, consumptionDiamond) = (
            row.ID,
            row.time,
            row.icon,
            row.name,
            row.unlock,
            row.cup,
            row.maxCup,
            row.map,
            row.mode,
            row.rebornTime,
            row.consumptionDiamond
        );
        levelInfo =
            DataMgr.Instance.GetPVPLevelInfo(row.ID)
            ?? throw new InvalidDataException($"The arena map {row.ID} has no level record.");
        foreach (var group in levelInfo.pointGroups)
        foreach (var point in group.spawnPoints)
            point.PointGroup = group;
    }
}
