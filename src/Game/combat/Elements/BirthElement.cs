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

    private void Place(PVPPointItem spawn)
    {
        currentPoint = spawn;
        owner.view.SetPositionAndRotation(spawn.point, Rotations.FromEuler(spawn.rotate));
    }
}
