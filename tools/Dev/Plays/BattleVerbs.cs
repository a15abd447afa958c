using FrameWork;
using FrameWork.Battle;

namespace Windage.Dev.Plays;

public static class BattleVerbs
{
    /// <summary>Enters a mission, with the level in a file in place of its own if one is named.</summary>
    [PlayVerb]
    public static void EnterMission(Play play, int id, string levelFile = "") =>
        play.Game.EnterMission(id, levelFile == "" ? null : File.ReadAllText(levelFile));

    /// <summary>Presses start in the briefing and waits for the gun.</summary>
    [PlayVerb]
    public static void BeginFight(Play play) => play.Game.BeginFight();

    /// <summary>Gives the player a weapon, fitted as bought, and puts it in hand for the next battle.</summary>
    [PlayVerb]
    public static void Equip(Play play, int id)
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        var weapon = weapons.GetWeapon(id) ?? throw play.Game.Failure($"there is no weapon {id}");
        weapon.GetObjDirect();
        weapons.SelectWeapon(weapon);
        weapons.EquipWeapon(weapon);
    }

    /// <summary>Puts the first lessons' rifle in hand without buying it, as the first lessons lend it to a new player.</summary>
    [PlayVerb]
    public static void EquipTrial(Play play)
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        var trial = weapons.GetWeapon(WeaponIds.Trial) ?? throw play.Game.Failure("there is no rifle on trial");
        if (trial.IsOwned)
            throw play.Game.Failure("the rifle on trial is owned already");
        weapons.SelectWeapon(trial);
        weapons.EquipWeapon(trial);
    }

    /// <summary>Shoots a bystander, whose death loses a mission that forbids it.</summary>
    [PlayVerb]
    public static void ShootBystander(Play play) =>
        play.Game.Shoot(
            play.Game.Story.GetCtrl<BattleAICtrl>()?.GetAiByUID(ai => !ai.AiInfo.isKey)
                ?? throw play.Game.Failure("there is no bystander to shoot")
        );

    /// <summary>Shoots the key target.</summary>
    [PlayVerb]
    public static void ShootTarget(Play play, HitMaterial part = HitMaterial.Head) =>
        play.Game.Shoot(play.Game.KeyTarget, part);

    /// <summary>Turns the player to a part of the key target, as the shot before a picture of the fire.</summary>
    [PlayVerb]
    public static void AimTarget(Play play, HitMaterial part = HitMaterial.Head) =>
        play.Game.AimAt(
            play.Game.KeyTarget.aiView!.GetAllInChildren<Component>()
                .OfType<IHitObject>()
                .FirstOrDefault(box => box.hitMaterial == part)
                ?.hitCollider?.Bounds.Center
                ?? throw play.Game.Failure($"the key target has no {part} to aim at")
        );

    /// <summary>
    /// Turns the player to a part of the nearest living enemy of the node, key or not, so that the window's own
    /// mouse can fire at each foe of a mission in turn.
    /// </summary>
    [PlayVerb]
    public static void AimFoe(Play play, HitMaterial part = HitMaterial.Head) =>
        play.Game.AimAt(
            NearestFoe(play)
                .aiView!.GetAllInChildren<Component>()
                .OfType<IHitObject>()
                .FirstOrDefault(box => box.hitMaterial == part)
                ?.hitCollider?.Bounds.Center
                ?? throw play.Game.Failure($"the enemy has no {part} to aim at")
        );

    /// <summary>Shoots the nearest living enemy of the node, key or not.</summary>
    [PlayVerb]
    public static void ShootFoe(Play play, HitMaterial part = HitMaterial.Head) =>
        play.Game.Shoot(NearestFoe(play), part);

    private static AIBase NearestFoe(Play play)
    {
        var role = Player.player.role ?? throw play.Game.Failure("the player is not in a battle");
        return play.Game.Story.GetCtrl<BattleAICtrl>()
                ?.GetNowNodeAIList(ai => ai is { isDead: false, AiInfo.aiType: AIType.Enemy } && ai.aiView.Exists())
                .OrderBy(ai => Vector3.Distance(ai.aiView!.Transform.Position, role.Transform.Position))
                .FirstOrDefault()
            ?? throw play.Game.Failure("no enemy is alive");
    }

    /// <summary>Fires one round through the middle of the screen, and lets no frame pass.</summary>
    [PlayVerb]
    public static void Fire(Play play)
    {
        var gun = Player.player.role?.gun ?? throw play.Game.Failure("the player has no gun");
        gun.Fire(Screen.Centre);
        gun.StopFire();
    }

    /// <summary>Counts the player's shots and loosed arrows from here on, for <see cref="ExpectShots"/>.</summary>
    [PlayVerb]
    public static void CountShots(Play play) => Runtime.Get<ShotTally>().Begin();

    /// <summary>Fails unless the player has shot that many times since <see cref="CountShots"/>.</summary>
    [PlayVerb]
    public static void ExpectShots(Play play, int shots)
    {
        var tally = Runtime.Get<ShotTally>();
        if (tally.Shots != shots)
            throw play.Game.Failure($"the player shot {tally.Shots} times, not {shots}");
    }

    /// <summary>
    /// The game stopped in the background for so many seconds, as a sleeping machine stops it, and back in front: the
    /// calendar moves on while no frame plays.
    /// </summary>
    [PlayVerb]
    public static void StandStill(Play play, float seconds)
    {
        App.SetFocus(false);
        play.Game.Step();
        play.Game.Clock.ShiftCalendar(TimeSpan.FromSeconds(seconds));
        App.SetFocus(true);
        play.Game.Step();
    }

    /// <summary>Notes where the player looks, for <see cref="ExpectTurned"/>.</summary>
    [PlayVerb]
    public static void MarkAim(Play play) => Runtime.Get<AimMark>().Yaw = Looks(play);

    /// <summary>
    /// Fails unless the view has turned right by at least so many degrees since <see cref="MarkAim"/>, and by no more
    /// than the most, where one is given.
    /// </summary>
    [PlayVerb]
    public static void ExpectTurned(Play play, float degrees, float most = float.PositiveInfinity)
    {
        var turned = MathF.IEEERemainder(Looks(play) - Runtime.Get<AimMark>().Yaw, 360);
        if (turned < degrees || turned > most)
            throw play.Game.Failure(
                float.IsPositiveInfinity(most)
                    ? $"the view turned {turned:0.###} degrees, not {degrees} or more"
                    : $"the view turned {turned:0.###} degrees, not {degrees} to {most}"
            );
    }

    private static float Looks(Play play) =>
        (Player.player.role ?? throw play.Game.Failure("the player is not in a battle")).Transform.EulerAngles.Y;

    [PlayVerb]
    public static void RestartBattle(Play play) => play.Game.RestartBattle();

    [PlayVerb]
    public static void LeaveBattle(Play play) => play.Game.LeaveBattle();
}

/// <summary>Where the player looked when a play noted it.</summary>
public sealed class AimMark
{
    public float Yaw { get; set; }
}

/// <summary>The player's shots since it began to count, kept with the game's runtime.</summary>
public sealed class ShotTally
{
    private bool _listens;

    public int Shots { get; private set; }

    public void Begin()
    {
        Shots = 0;
        if (_listens)
            return;
        _listens = true;
        EventCenter.Register(ConstKey.Event_PlayerShot, () => Shots++);
        // The hunting rifle's bullets fly on their own path; the rival fires the same rifle on his turns.
        EventCenter.Register<bool>(
            ConstKey.Event_Hunt_BuletFire,
            fired => Shots += fired && BattleHuntController.Mode.IsPlayerRound ? 1 : 0
        );
    }
}
