/*
 * Clears the hands, starts a draw clip chosen by the weapon's prefab name, and puts the weapon in
 * the right hand halfway through. Grip runs only as an undoing, so a finished draw and an
 * interrupted one end the same way. IsTakeOutWeapon marks the draw as begun, and a row that finds
 * it set completes at once.
 */
using Game.Monster.AI;

namespace Game;

/// <summary>The character puts away what it holds and draws its weapon.</summary>
public sealed class NPCPointEvent_TakeOutWeapon : NPCPointEvent
{
    private const string Shield = "Shield(Clone)";

    public override void Invoke(object[] args)
    {
        if (
            AI is not HumanAttacker { AiCtrl.FightingCtrl: { } fighting } fighter
            || AI.AiInfo.weaponPrefabName is null or "" or "0"
        )
            Skip("it has no weapon");
        else if (fighting.IsTakeOutWeapon)
            Done();
        else
            Run(Draw(fighter, fighting));
    }

    private IEnumerator Draw(HumanAttacker fighter, FightingController fighting)
    {
        if (fighter.EnemyWeapon?.Type != AIWeaponType.PoliceBat)
        {
            EmptyHand(View.RightHandPoint);
            EmptyHand(View.LeftHandPoint);
        }
        var clip = AI.AiInfo.weaponPrefabName switch
        {
            "AK47" or "M16" or "Gatling" or "MP5" => "Open_AssaultBack",
            "Pistol" => "Open_Pistol",
            _ => "",
        };
        // A weapon without a listed clip gives length 0, which leaves only the wait for the weapon
        // object.
        var length = clip == "" ? 0 : AI.AiCtrl?.AnimCtrl?.OnAttack(clip, false, QuickBlend) ?? 0;
        fighting.IsTakeOutWeapon = true;

        // Startled half-way, it would otherwise fight empty-handed.
        WhenDisposed(() =>
        {
            if (IsPresent(AI))
                Grip(fighter);
        });
        yield return Wait.Seconds(length / 2);
        yield return Wait.Until(() => fighter.EnemyWeapon.Exists());
        Done();
        Dispose();
    }

    private void Grip(HumanAttacker fighter)
    {
        // An early disposal can come before the weapon object exists, and then there is nothing to
        // move.
        if (fighter.EnemyWeapon.Exists())
            Util.SetParentZero(fighter.EnemyWeapon.Transform, View.RightHandPoint);
    }

    private static void EmptyHand(Transform? hand)
    {
        // Items are switched off but stay under the hand; a missing hand counts as empty.
        foreach (var item in hand?.Children ?? [])
            if (item.Name != Shield && item.Get<AIWeapon>() is null)
                item.Owner.SetActive(false);
    }
}
