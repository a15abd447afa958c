using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>Refills the weapon of the role that this animator belongs to, as the hand leaves the quiver.</summary>
public sealed class RecFireReloadAnimatorCall01 : BowStateCallback
{
    public override void OnStateExit(Animator animator) =>
        animator.GetInParent<Role>()?.weapon?.ArrowContainer?.Reload(false);
}

public sealed class RecFireReloadAnimatorCall02 : BowStateCallback
{
    public override void OnStateEnter(Animator animator) => _ = animator.GetInParent<Role>();
}

/// <summary>Shows or hides what the right hand holds as the shot begins.</summary>
public sealed class Com_fire : BowStateCallback
{
    public bool start,
        end,
        show;

    public override void OnStateEnter(Animator animator)
    {
        if (start)
            PlayerRole?.rightArrowPoint?.Owner.SetActive(show);
    }
}

/// <summary>Puts the arrows in hand, full size, on the right hand.</summary>
public sealed class Com_fire_reload : BowStateCallback
{
    public override void OnStateEnter(Animator animator)
    {
        if (PlayerRole is not { } role || role.weapon?.currentArrow is not { Length: > 0 } hand)
            return;
        foreach (var arrow in hand)
        {
            if (!arrow.Exists())
                continue;
            arrow!.ToBig();
            Hold(arrow.Transform, role.rightArrowPoint);
        }
    }
}

/// <summary>Takes the quiver into the right hand.</summary>
public sealed class Com_fire_replace_1_2 : BowStateCallback
{
    public override void OnStateEnter(Animator animator) => MoveQuivers(PlayerRole?.rightArrowPoint);

    public static void MoveQuivers(Transform? point)
    {
        if (PlayerWeapon is not { } weapon)
            return;
        foreach (var part in weapon.weaponPart)
            if (part.Exists() && part.partName == WeaponPartName.Quiver)
                Hold(part.Transform, point);
    }
}

/// <summary>Fills the quiver, and says so.</summary>
public sealed class Com_fire_replace_1_3 : BowStateCallback
{
    public override void OnStateEnter(Animator animator)
    {
        PlayerWeapon?.ArrowContainer?.Reload(false);
        EventCenter.Dispatch("Event_RefArrow");
    }
}

/// <summary>Hangs the quiver back on the left hook.</summary>
public sealed class Com_fire_replace_1_4 : BowStateCallback
{
    public override void OnStateEnter(Animator animator) => Com_fire_replace_1_2.MoveQuivers(PlayerRole?.leftHookPoint);
}

/// <summary>Takes the next arrow into the hand.</summary>
public sealed class Com_fire_replace_1_5 : BowStateCallback
{
    public override void OnStateEnter(Animator animator) => PlayerWeapon?.RefreshArrow();
}

/// <summary>Puts the arrow in hand back in the quiver and empties the hand.</summary>
public sealed class Com_idle_replace_2_2 : BowStateCallback
{
    public override void OnStateEnter(Animator animator)
    {
        if (PlayerWeapon is not { currentArrow: { Length: > 0 } hand } weapon)
            return;
        if (hand[0] is { } first)
            weapon.ArrowContainer?.ReturnArrow(first);
        Array.Clear(hand);
    }
}

/// <summary>The draw and the reload are over: the weapon may act again.</summary>
public sealed class RemoveBuff : BowStateCallback
{
    public override void OnStateEnter(Animator animator)
    {
        if (PlayerRole is not { } role)
            return;
        if (role.ContainBuff(BuffID.DrawPrepar))
            role.RemoveBuff(BuffID.DrawPrepar);
        role.RemoveBuff(BuffID.Reload);
        role.RemoveBuff(BuffID.EquipArrow);
        role.canNextNode = true;
    }
}

/// <summary>Swaps the dart in the right hand for the ones on the bandolier as the hand comes back.</summary>
public sealed class Hidder_fire_reload_4 : BowStateCallback
{
    public override void OnStateEnter(Animator animator)
    {
        PlayerWeapon?.SetRightHandArrowVisibal(true);
        PlayerWeapon?.SetHiddenArrowVisibal(false);
    }

    public override void OnStateExit(Animator animator) => PlayerWeapon?.SetHiddenArrowVisibal(true);
}
