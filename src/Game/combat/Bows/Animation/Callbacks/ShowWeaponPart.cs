using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>The things on the player's hands that a state can show or hide.</summary>
public enum WeaponPartShow
{
    RightArrow = 0,
    RightHook = 1,
    LeftHook = 2,
    RightHidden = 3,
    LeftHidden = 4,
}

/// <summary>Shows and hides parts of the player's hands as a state begins and ends.</summary>
public sealed class ShowWeaponPart : BowStateCallback
{
    public bool start;
    public WeaponPartShow[] startShowParts = [],
        startHideParts = [];
    public bool end;
    public WeaponPartShow[] endShowParts = [],
        endHideParts = [];

    // What is shown at the start waits for the player to be seen; at the end it is shown regardless.
    public override void OnStateEnter(Animator animator)
    {
        if (!start)
            return;
        if (Player.player.showSelf)
            foreach (var part in startShowParts)
                ShowOrHidePart(part, true);
        foreach (var part in startHideParts)
            ShowOrHidePart(part, false);
    }

    public override void OnStateExit(Animator animator)
    {
        if (!end)
            return;
        foreach (var part in endShowParts)
            ShowOrHidePart(part, true);
        foreach (var part in endHideParts)
            ShowOrHidePart(part, false);
    }

    public static void ShowOrHidePart(WeaponPartShow part, bool show)
    {
        if (PlayerRole is not { } role)
            return;
        switch (part)
        {
            case WeaponPartShow.RightArrow:
                if (role.rightArrowPoint is { } hand)
                    foreach (var child in hand.Children)
                        if (child.Owner.Get<ArrowBase>() != null)
                            child.Owner.SetActive(show);
                break;
            case WeaponPartShow.RightHook:
                role.rightHookPoint?.Owner.SetActive(show);
                break;
            case WeaponPartShow.LeftHook:
                role.leftHookPoint?.Owner.SetActive(show);
                break;
            case WeaponPartShow.RightHidden:
                foreach (var point in role.hiddenHandPoint)
                    point.Owner.SetActive(show);
                break;
            case WeaponPartShow.LeftHidden:
                foreach (var point in role.hiddenParentPoints)
                    point.Owner.SetActive(show);
                break;
        }
    }
}
