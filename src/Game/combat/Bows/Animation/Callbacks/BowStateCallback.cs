using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>What the callbacks on the arms' and weapons' states reach: the player's role and its weapon.</summary>
public abstract class BowStateCallback : StateCallback
{
    protected static Role? PlayerRole => Player.player.role;
    protected static Weapon? PlayerWeapon => Player.player.role?.weapon;

    protected static void Hold(Transform? item, Transform? point)
    {
        if (item.Exists() && point.Exists())
            Util.SetParentZero(item!, point!);
    }
}

/// <summary>Marks the states that a state machine names; one left without a name is logged.</summary>
public sealed class OnPlayerAnimatorComplete : BowStateCallback
{
    private const string Unnamed = "Error:Current State Machine Name is Relax,Please Set Name That Not Relax.";

    public RoleAnimType animName = RoleAnimType.None;
    public bool isStart = true,
        isExit = true;

    public override void OnStateEnter(Animator animator)
    {
        if (isStart && animName == RoleAnimType.None)
            GameDebug.LogError(Unnamed);
    }

    public override void OnStateExit(Animator animator)
    {
        if (isExit && animName == RoleAnimType.None)
            GameDebug.LogError(Unnamed);
    }
}

/// <summary>Carries its flags; the weapon's states ask nothing of it.</summary>
public sealed class OnWeaponAnimatorComplete : BowStateCallback
{
    public bool isStart = true,
        isExit = true;
}

/// <summary>Carries its flag only.</summary>
public sealed class MAnimatorBehaviour : BowStateCallback
{
    public bool isAnimSquenec = true;
}

public sealed class OnlayerAnimatorCallBack : BowStateCallback;

public sealed class S_trplace_1 : BowStateCallback;

public sealed class Hidder_fire_reload_1 : BowStateCallback;

public sealed class Hidder_fire_reload_3 : BowStateCallback;
