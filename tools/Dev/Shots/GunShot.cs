/*
 * Starts a mission, puts the weapon whose number follows the prefix in the player's hands and
 * turns the aim on or beside the key target. Act then sets off one action, and Stage steps the
 * game from picture to picture while it plays out. Every time counts from the same start, so the
 * list should rise: a time already past is captured at once. The battle is left once the strip is
 * complete.
 */
using FrameWork;
using FrameWork.Battle.Gun;
using Windage.Dev.Proving;

namespace Windage.Dev.Shots;

/// <summary>A gun in the player's hands, in the first mission: one of its actions as a strip of pictures.</summary>
public sealed class GunShot : IShotTarget
{
    private const string Prefix = "gun:";
    private static readonly Vector3 BesideTheTarget = new(-2, -1.4f, -2);

    public string Usage =>
        "gun:WEAPON_ID  [--do fire|scope|reload|take|phone|drone|die|last] [--zoom 0..1] [--times 0,0.05,0.5]";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var game = shot.Game;
        game.StartMission();
        var role = Player.player.role!;
        role.ChangeToWeapon(CultivateSystem.Instance.weaponSystem.GetWeapon(int.Parse(target[Prefix.Length..]))!);
        var action = shot.Option("do", "fire");
        var chest = Yard.CenterOf(game.KeyTarget.aiView!, Yard.Chest);
        // Only "last" aims at the chest itself; the other actions aim at a point offset from it.
        game.AimAt(action == "last" ? chest : chest + BesideTheTarget);
        role.gun!.ChangeAimFOV(shot.Option("zoom", 0f), 0.1f);
        game.StepSeconds(0.6f);

        Act(action, role.gun);
        var start = Time.UnscaledElapsed;
        foreach (var time in shot.Option("times", "0.03,0.08,0.2,0.5,0.9,1.1").Split(','))
        {
            // Whole frames are stepped, so a picture falls at its time or just after; from 0.03 to
            // 0.08 only the remaining 0.05 is waited.
            while (Time.UnscaledElapsed - start < float.Parse(time, Util.Culture))
                shot.Step();
            shot.Capture(time);
        }
        game.LeaveBattle();
        return true;
    }

    private static void Act(string action, GunBase gun)
    {
        switch (action)
        {
            case "scope":
                gun.ChangeAimFOV(1, 0.1f);
                break;
            case "reload":
                gun.Reload(needDelay: false);
                break;
            case "take":
                gun.PlayTakeGun();
                break;
            case "phone":
                gun.PlayTakePhone();
                break;
            case "drone":
                gun.PlayTakeUAV();
                break;
            case "die":
                gun.PlayDead(PlayerDead.Dead2);
                break;
            // Both "fire" and "last" end here, as does an unknown word.
            default:
                gun.Fire(GunRange.Crosshair);
                gun.StopFire();
                break;
        }
    }
}
