namespace FrameWork;

/// <summary>Puts an arena fighter on a spawn point.</summary>
public sealed class BirthElement(IRole owner) : ElementBase(owner)
{
    public PVPPointItem? currentPoint { get; private set; }

    private static BattlePVPSpawnerController Spawner =>
        BattleController.Instance.GetCtrl<BattlePVPSpawnerController>()!;

    public void BirthAtFirst() => Place(Spawner.SpawnRole(owner));

    public void Rebirth()
    {
        Spawner.SpawnRole(owner);
        EventCenter.Dispatch("Event_PVP_OnRoleRebirth", owner);
        BirthAtFirst();
    }

    /// <summary>Jumps to the group of points with the most fighters alive.</summary>
    public void Teleporting() => Place(Spawner.SpawnRoleMaxRole(owner));

    // A spawn point is where a fighter stands; the player's role is its own eye.
    private void Place(PVPPointItem spawn)
    {
        currentPoint = spawn;
        var at = owner is Role ? spawn.point + Vector3.UnitY * Scenery.Stage.EyeHeight : spawn.point;
        owner.view.SetPositionAndRotation(at, Rotations.FromEuler(spawn.rotate));
    }
}
