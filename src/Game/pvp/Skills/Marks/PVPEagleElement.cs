namespace FrameWork;

/// <summary>The enemies a fighter's eagle has marked: they count as seen, and the player sees an icon over each.</summary>
public class PVPEagleElement : PVPMarkElementBase
{
    public PVPEagleElement(IRole owner)
        : base(owner) { }

    /// <summary>Marks every enemy alive now, in place of the earlier marks.</summary>
    public void MarkAll()
    {
        var enemies = PVPMarks.Enemies(owner);
        markedRoles.Clear();
        foreach (var role in enemies)
        {
            markedRoles.Add(role);
            if (OwnedByPlayer)
                PVPMarks.ShowIcon(role, NPCIconType.View);
        }
        ListPool<IRole>.Release(enemies);
    }

    public void MarkRole(IRole role)
    {
        if (owner.isDead || !PVPMarks.CanMark(owner, role))
            return;
        if (!markedRoles.Contains(role))
            markedRoles.Add(role);
        if (OwnedByPlayer)
            PVPMarks.ShowIcon(role, NPCIconType.View);
    }

    public void DelectMarkAll() => ClearMarks();

    protected override void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow)
    {
        if (dead == owner)
            markedRoles.Clear();
        else
            markedRoles.Remove(dead);
        if (!OwnedByPlayer)
            return;
        if (dead == owner)
            PVPMarks.RemoveAllIcon();
        else
            PVPMarks.RemoveIcon(dead);
    }

    protected override void OnRoleRebirth(IRole role)
    {
        if (role != owner || !OwnedByPlayer)
            return;
        foreach (var marked in markedRoles)
            PVPMarks.ShowIcon(marked, NPCIconType.View);
    }
}
