/*
 * Gets weapons ready for a fight: drawing one, showing one that is part of the body, and
 * reloading. Drawing is spread over two threads of control: the task's update starts the clip and
 * times it, while a routine on the owner moves the weapon into the hand halfway through. The flag
 * on the fighting controller outlasts the task, so a tree that comes back here does not draw
 * twice.
 */
using Game.Monster.AI;
using Windage.Engine.Behaviours;
using static Windage.Engine.Behaviours.BehaviourStatus;

namespace Game.AIBehaviorTree;

/// <summary>Draws its weapon, unless that is in its hands already.</summary>
public sealed class TakeOutWeapon : MAction
{
    private const string ShieldName = "Shield(Clone)";

    /// <summary>The weapon has loaded.</summary>
    public bool run;
    private float sTime,
        takeTime;

    public override void OnStart()
    {
        run = false;
        Legs.StopMove();
    }

    public override BehaviourStatus OnUpdate()
    {
        if (ActionOwner is not HumanAttacker || Record.weaponPrefabName is null or "" or HumanAttacker.Unarmed)
            return Success;
        // The held weapon may not be there on the first updates, so this is tried on each one
        // until it is; run then keeps the step from being repeated.
        if (!run && HeldWeapon is { } weapon)
        {
            run = true;
            // A null fighting controller fails this pattern too, which is why Draw can use it
            // without a check.
            if (AiCtrl.FightingCtrl is { IsTakeOutWeapon: false } && !Record.isTakeOutWeapon)
                Draw(weapon);
        }
        // When nothing had to be drawn, the start and length keep their earlier values, zero at
        // first, so there is no clip to wait for.
        return DoneWhen(run && Time.Elapsed - sTime >= takeTime);
    }

    private static void HideProps(Transform? hand)
    {
        foreach (var item in hand?.Children ?? [])
            if (item.Get<AIWeapon>() is null && item.Name != ShieldName)
                item.Owner.SetActive(false);
    }

    private void Draw(AIWeapon weapon)
    {
        if (weapon is not CloseWeapon)
        {
            HideProps(View.RightHandPoint);
            HideProps(View.LeftHandPoint);
        }
        (sTime, takeTime) = (Time.Elapsed, Play(AIAnimType.Attack, WeaponClips.Drawing(Record)));
        AiCtrl.FightingCtrl!.IsTakeOutWeapon = true;
        // The owner's routine: the weapon reaches the hand even if the tree has moved on.
        ActionOwner.StartRoutine(MoveToHand(weapon));
    }

    private IEnumerator MoveToHand(AIWeapon weapon)
    {
        // Half the clip: with one of 2 seconds the weapon changes parent after 1. The length must
        // be set before this routine starts. An owner who has died by then leaves the weapon where
        // it was.
        yield return Wait.Seconds(takeTime / 2);
        if (!ActionOwner.isDead)
            Util.SetParentZero(
                weapon.Transform,
                Record.weaponPrefabName == "Gatling" || Record.weaponOnLeftHand
                    ? View.LeftHandPoint
                    : View.RightHandPoint
            );
    }
}

/// <summary>Shows a weapon that is part of its body.</summary>
public sealed class ShowWeapon : TimeActionBase
{
    public string weaponPath = "";
    public string? animaName;

    public override void OnStart() => View.WeaponPoint?.Find(weaponPath)?.Owner.SetActive(true);

    public override BehaviourStatus OnUpdate() => Success;
}

/// <summary>Reloads, if its weapon needs that.</summary>
public sealed class Reload : TimeActionBase
{
    private const float RocketSeconds = 0.8f;

    public override void OnStart()
    {
        if (HeldWeapon is CloseWeapon)
            return;
        base.OnStart();
        (CastTime, Memory.SeekAPProbability) = (Record.reloadTime, Rng.Value);
        Play(AIAnimType.Attack, Record.reloadAnim?.Anim);
    }

    public override BehaviourStatus OnUpdate()
    {
        // A rocket launcher is loaded by hand here once 0.8 seconds have passed. Until then, and
        // for other guns throughout, the base class decides; a close weapon has nothing to reload
        // and succeeds at once.
        if (HeldWeapon is not AIRPG launcher || Elapsed < RocketSeconds)
            return HeldWeapon is CloseWeapon ? Success : base.OnUpdate();
        launcher.ReLoad();
        return Success;
    }
}
