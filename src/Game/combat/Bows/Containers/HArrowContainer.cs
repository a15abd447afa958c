namespace FrameWork;

/// <summary>The dart holders, on the role's dart points.</summary>
public class HArrowContainer : ArrowContainer
{
    public HArrowContainer(Weapon weapon, WeaponPartObj?[] parts)
        : base(weapon, parts)
    {
        if (Player.player.role is { } role)
            arrowPoint.AddRange(role.hiddenParentPoints);
        Reload(false);
    }
}
