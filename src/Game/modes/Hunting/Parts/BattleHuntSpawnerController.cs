namespace FrameWork.Battle.Hunt;

/// <summary>
/// Shares out spawn points among the roles of a battle over groups of points, as the arena does: the player takes
/// a point of a random group, others join the player's group or the next with room, and a role that moves on goes
/// to the next group. A duel has one hunter at a time on one stand, so it does not add this part; a hunting level
/// with point groups could.
/// </summary>
public sealed class BattleHuntSpawnerController : IBattleCtrl
{
    private readonly BattlePVPSpawnerController points = new();

    public List<PointGroup> pointGroups => points.pointGroups;
    public Dictionary<IRole, PVPPointItem> rolePointDic => points.rolePointDic;

    public override void BattlePrepare()
    {
        base.BattlePrepare();
        points.Prepare([]);
    }

    /// <summary>Takes over the groups of a level and frees every point.</summary>
    public void SetGroups(List<PointGroup> groups) => points.Prepare(groups);

    public override void OnRestart(LevelInfo levelInfo)
    {
        base.OnRestart(levelInfo);
        points.OnRestart(levelInfo);
    }

    public PVPPointItem SpawnRoleAtFirst(IRole role)
    {
        points.RemoveRole(role);
        return points.SpawnRole(role);
    }

    public PVPPointItem SpawnRole(IRole role) => points.SpawnRole(role);

    public PVPPointItem SpawnRoleMaxRole(IRole role) => points.SpawnRoleMaxRole(role);

    public void RemoveRole(IRole role) => points.RemoveRole(role);
}
