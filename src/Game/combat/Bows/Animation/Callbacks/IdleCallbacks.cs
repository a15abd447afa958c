using Windage.Engine.Animation;

namespace FrameWork;

/// <summary>Back at rest: the lean of the idle goes to nothing, and the arms count as idle again.</summary>
public sealed class OnPlayIdleAnim : BowStateCallback
{
    public override void OnStateEnter(Animator animator) => GamePlay.Instance.StartRoutine(Settle(animator));

    // The idle can be entered while the weapon is still being made.
    private static IEnumerator Settle(Animator animator)
    {
        while (PlayerWeapon == null)
            yield return null;
        if (animator.Exists())
        {
            animator.SetFloat("idleHor", 0);
            animator.SetFloat("idleVer", 0);
        }
        if (PlayerWeapon?.animatorCtrl is { } arms)
            arms.isPlayingType = RoleAnimType.Idle;
    }
}

/// <summary>Clears the any-state switch of the animator it sits on.</summary>
public sealed class UiOnEnterAnyStateController : BowStateCallback
{
    public override void OnStateEnter(Animator animator) => animator.SetInteger("anyState", 0);
}

/// <summary>Picks the next idle variant, so that a compound bow alternates between its two groups of them.</summary>
public sealed class UiOnEnterIdleController : BowStateCallback
{
    private const string Parameter = "idleRandom";

    public WeaponType weaponType;

    public override void OnStateEnter(Animator animator)
    {
        switch (weaponType)
        {
            case WeaponType.CompositeArch:
                animator.SetInteger(Parameter, CompositeArchRandom(animator.GetInteger(Parameter)));
                break;
            case WeaponType.Hidden:
                animator.SetInteger(Parameter, HiddenRandom());
                break;
            case WeaponType.HandArch:
                animator.SetInteger(Parameter, HandArchRandom());
                break;
        }
    }

    public static int CompositeArchRandom(int current) => current < 3 ? Rng.Range(3, 6) : Rng.Range(1, 3);

    public static int HiddenRandom() => Rng.Range(1, 3);

    public static int HandArchRandom() => Rng.Range(1, 3);
}

/// <summary>Shows the arrow in the right hand again.</summary>
public sealed class Com_Idle : BowStateCallback
{
    public bool start,
        end;

    public override void OnStateEnter(Animator animator)
    {
        if (start)
            PlayerRole?.rightArrowPoint?.Owner.SetActive(true);
    }
}
