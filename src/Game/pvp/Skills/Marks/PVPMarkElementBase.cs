namespace FrameWork;

/// <summary>
/// The enemies that a fighter has marked, kept as the match goes on: each kind of mark decides what a death and a
/// rebirth do to its marks; the player sees an icon over every mark.
/// </summary>
public abstract class PVPMarkElementBase : ElementBase
{
    protected PVPMarkElementBase(IRole owner)
        : base(owner)
    {
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Register<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
    }

    public List<IRole> markedRoles { get; } = [];

    protected bool OwnedByPlayer => owner is Role;

    /// <summary>Drops every mark, and the player's icons with them.</summary>
    protected void ClearMarks()
    {
        markedRoles.Clear();
        if (OwnedByPlayer)
            PVPMarks.RemoveAllIcon();
    }

    protected abstract void OnRoleDie(IRole dead, IRole attacker, HitMaterial hitMaterial, IArrow arrow);

    protected abstract void OnRoleRebirth(IRole role);

    public override void Dispose()
    {
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
        EventCenter.Unregister<IRole>(ConstKey.Event_PVP_OnRoleRebirth, OnRoleRebirth);
        markedRoles.Clear();
        base.Dispose();
    }
}
