namespace FrameWork;

/// <summary>A melee weapon, which is never aimed.</summary>
public class CloseWeapon : AIWeapon;

/// <summary>A baton.</summary>
public sealed class AIPoliceBat : CloseWeapon
{
    public override void Fire() { }
}
