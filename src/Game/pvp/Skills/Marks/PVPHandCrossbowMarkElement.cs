namespace FrameWork;

/// <summary>
/// The enemies marked while a hand crossbow is in hand. While the marks are on they follow the match: the dead lose
/// their mark and the reborn get it back.
/// </summary>
public class PVPHandCrossbowMarkElement : ElementBase
{
    public PVPHandCrossbowMarkElement(IRole owner)
        : base(owner)
    {
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }

    public bool activeMark;

    public List<IRole> markedRoles { get; } = [];

    private bool OwnedByPlayer => owner is Role;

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

    public void RemoveAllMark()
    {
        markedRoles.Clear();
        if (OwnedByPlayer)
            PVPMarks.RemoveAllIcon();
    }

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
        markedRoles.Clear();
        base.Dispose();
    }

    private void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (!activeMark)
            return;
        if (dead == owner)
            RemoveAllMark();
        else
            RemoveMark(dead);
    }

    private void OnRoleRebirth(IRole role)
    {
        if (activeMark && role != owner)
            MarkRole(role);
    }
}
