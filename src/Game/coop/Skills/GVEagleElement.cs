/*
 * Keeps the set of marked roles and, for the player, the icons that go with it. Skills add and
 * remove marks directly, while two events registered in the constructor remove a dead role or hide
 * the icons. Dispose clears the icons and unregisters both handlers.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>
/// The monsters a role's skill has marked. Only the player's registry shows its marks, as an icon over each.
/// </summary>
public class GVEagleElement : ElementBase
{
    public GVEagleElement(IRole owner)
        : base(owner)
    {
        EventCenter.Register<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, OnRoleDie);
        EventCenter.Register(ConstKey.Event_GVE_EagleLeave, EagleLeave);
    }

    /// <summary>
    /// A role whose icon EagleLeave took is still in here, so marking it again shows no icon until
    /// it has been removed.
    /// </summary>
    public HashSet<IRole> markedRoles { get; } = [];

    private bool OwnedByPlayer => owner is Role role && role == Player.player.role;

    public void MarkRole(IRole? role)
    {
        // Add returns false for a role already marked, so its icon is registered once per mark.
        if (role is null || role.isDead || !markedRoles.Add(role))
            return;
        if (OwnedByPlayer && role is AIBase ai)
            NpcIconController.RegistTipIcon(ai, NPCIconType.GVESkill, true);
    }

    public void RemoveRole(IRole? role)
    {
        // Unmarked roles and null stop here, which lets OnRoleDie pass on whatever died.
        if (role is null || !markedRoles.Remove(role))
            return;
        if (OwnedByPlayer && role is AIBase ai)
            NpcIconController.RemoveIcon(ai);
    }

    public void RemoveAll()
    {
        // Icons go first, because HideIcons finds them by walking the set that is cleared next.
        HideIcons();
        markedRoles.Clear();
    }

    /// <summary>The eagle flew off: the player's marks lose their icons but stay marked.</summary>
    public void EagleLeave() => HideIcons();

    public void OnRoleDie(IRole? attacker, IRole? dieRole, HitMaterial material, IArrow? arrow) => RemoveRole(dieRole);

    public override void Dispose()
    {
        base.Dispose();
        RemoveAll();
        EventCenter.Unregister<IRole?, IRole?, HitMaterial, IArrow?>(ConstKey.Event_GVE_OnAIDie, OnRoleDie);
        EventCenter.Unregister(ConstKey.Event_GVE_EagleLeave, EagleLeave);
    }

    private void HideIcons()
    {
        if (!OwnedByPlayer)
            return;
        foreach (var role in markedRoles)
            if (role is AIBase ai)
                NpcIconController.RemoveIcon(ai);
    }
}
