namespace FrameWork;

/// <summary>
/// The enemies marked while a hand crossbow is in hand. While the marks are on they follow the match: the dead lose
/// their mark and the reborn get it back.
/// </summary>
public class PVPHandCrossbowMarkElement : PVPMarkElementBase
{
    public PVPHandCrossbowMarkElement(IRole owner)
        : base(owner) { }

    public bool activeMark;

    public void ActiveMark(bool active)
    {
        activeMark = active;
        if (active)
            MarkAll();
        else
            RemoveAllMark();
    }

    public void MarkAll()
    {
        var enemies = PVPMarks.Enemies(owner);
        markedRoles.Clear();
        foreach (var role in enemies)
            MarkRole(role);
        ListPool<IRole>.Release(enemies);
    }

    public void MarkRole(IRole role)
    {
        if (!PVPMarks.CanMark(owner, role))
            return;
        if (!markedRoles.Contains(role))
            markedRoles.Add(role);
        if (OwnedByPlayer)
            PVPMarks.ShowIcon(role, NPCIconType.UseHandcrossBow);
    }

    public void RemoveMark(IRole role)
    {
        markedRoles.Remove(role);
        if (OwnedByPlayer && role != owner)
            PVPMarks.RemoveIcon(role);
    }

    public void RemoveAllMark() => ClearMarks();

    protected override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (!activeMark)
            return;
        if (dead == owner)
            RemoveAllMark();
        else
            RemoveMark(dead);
    }

    protected override void OnRoleRebirth(IRole role)
    {
        if (activeMark && role != owner)
            MarkRole(role);
    }
}
