namespace FrameWork.Battle;

/// <summary>
/// Where arena fighters appear. The player starts in a random group and the opponents fill groups from the
/// player's own; a reborn fighter moves on to the next group, except that an opponent joins a player left alone.
/// </summary>
public sealed class BattlePVPSpawnerController : IBattleCtrl
{
    /// <summary>The most fighters that a group takes at their first spawn.</summary>
    private const int FirstSpawnCrowd = 2;

    /// <summary>A player's group with no more fighters alive than this draws a reborn opponent.</summary>
    private const int LonelyGroup = 1;

    public List<PointGroup> pointGroups { get; private set; } = [];
    public Dictionary<IRole, PVPPointItem> rolePointDic { get; private set; } = [];

    private static PVPLevel? Level => BattlePVPController.Mode.PVPLevel;

    public override void BattlePrepare() => Prepare(Level?.levelInfo.pointGroups ?? []);

    /// <summary>Numbers the groups and their points and frees every point.</summary>
    public void Prepare(List<PointGroup> groups)
    {
        rolePointDic = [];
        pointGroups = groups;
        for (var g = 0; g < pointGroups.Count; g++)
        {
            var group = pointGroups[g];
            group.id = g;
            group.roles.Clear();
            for (var p = 0; p < group.spawnPoints.Count; p++)
            {
                var item = group.spawnPoints[p];
                item.PointGroup = group;
                item.RemoveRole();
                item.id = p;
            }
        }
    }

    public override void OnRestart(LevelInfo levelInfo) => rolePointDic.Clear();

    // The groups are the map's table rows, kept for the game's life: the match's fighters must not stay on them.
    public override void OnExit(OutGameStation station) => Prepare(pointGroups);

    /// <summary>The point for a first spawn or a rebirth.</summary>
    public PVPPointItem SpawnRole(IRole role)
    {
        if (!rolePointDic.TryGetValue(role, out var last))
            return Record(role, FirstSpawn(role));
        var (lastIndex, ignoreId) = Leave(role, last);
        var next = (lastIndex + 1) % pointGroups.Count;
        var target =
            role is not Role && PlayerGroup() is { } players && players.AliveCount() <= LonelyGroup ? players.id : next;
        return Record(role, Take(target, role, lastIndex, ignoreId) ?? AnyPoint(role, target));
    }

    /// <summary>The point for a jump into the group with the most fighters alive.</summary>
    public PVPPointItem SpawnRoleMaxRole(IRole role)
    {
        if (!rolePointDic.TryGetValue(role, out var last))
            return Record(role, FirstSpawn(role));
        var (lastIndex, ignoreId) = Leave(role, last);
        var crowded = 0;
        for (var g = 1; g < pointGroups.Count; g++)
            if (pointGroups[g].AliveCount() > pointGroups[crowded].AliveCount())
                crowded = g;
        var next = (lastIndex + 1) % pointGroups.Count;
        return Record(
            role,
            Take(crowded, role, lastIndex, ignoreId) ?? Take(next, role, lastIndex, ignoreId) ?? AnyPoint(role, next)
        );
    }

    private PVPPointItem FirstSpawn(IRole role)
    {
        if (pointGroups.Count == 0)
            throw new InvalidOperationException("The arena map has no spawn groups.");
        if (role is Role)
        {
            var start = Rng.Range(0, pointGroups.Count);
            return pointGroups[start].AddRole(role, -1) ?? AnyPoint(role, start);
        }
        var index = PlayerGroup()?.id ?? 0;
        // A full map still gives every fighter a point: after one round the crowd rule yields.
        for (var tried = 0; tried < pointGroups.Count; tried++)
        {
            var group = pointGroups[index];
            if (group.roles.Count <= FirstSpawnCrowd && group.AddRole(role, -1) is { } point)
                return point;
            index = (index + 1) % pointGroups.Count;
        }
        return AnyPoint(role, index);
    }

    private PointGroup? PlayerGroup()
    {
        foreach (var (role, point) in rolePointDic)
            if (role is Role)
                return point.PointGroup;
        return null;
    }

    private (int LastIndex, int IgnoreId) Leave(IRole role, PVPPointItem last)
    {
        var lastIndex = last.PointGroup?.id ?? 0;
        var ignoreId = last.id;
        RemoveRole(role);
        return (lastIndex, ignoreId);
    }

    /// <summary>A point in the group; never the one just left, when the role comes back to its own group.</summary>
    private PVPPointItem? Take(int group, IRole role, int lastIndex, int ignoreId) =>
        pointGroups[group].AddRole(role, group == lastIndex ? ignoreId : -1);

    /// <summary>
    /// A group with no free point sends the fighter to the next group with one; a map whose every point is taken
    /// shares a point rather than leave a fighter out of the match.
    /// </summary>
    private PVPPointItem AnyPoint(IRole role, int from)
    {
        for (var step = 1; step <= pointGroups.Count; step++)
            if (pointGroups[(from + step) % pointGroups.Count].AddRole(role, -1) is { } point)
                return point;
        GameDebug.LogError("Every spawn point of the arena map is taken");
        var shared = pointGroups[from].spawnPoints[0];
        pointGroups[from].roles.Add(role);
        return shared;
    }

    public void RemoveRole(IRole role)
    {
        if (!rolePointDic.Remove(role, out var point))
            return;
        point.PointGroup?.roles.Remove(role);
        point.RemoveRole();
    }

    private PVPPointItem Record(IRole role, PVPPointItem point)
    {
        rolePointDic[role] = point;
        return point;
    }
}
