using FrameWork;
using Windage.Dev.Proving;

namespace Windage.Dev.Shots;

/// <summary>A bow, a pair of hand crossbows or darts in the player's hands, in the first mission, as a strip.</summary>
public sealed class BowShot : IShotTarget
{
    private const string Prefix = "bow:";
    private static readonly Vector3 BesideTheTarget = new(-2, -1.4f, -2);

    public string Usage =>
        "bow:WEAPON_ID [--do draw|loose|reload|last] [--hold SECONDS] [--times 0,0.2,0.5]: a draw is held, and let go with loose";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var game = shot.Game;
        game.Boot();
        // Taken up before the battle, so that the HUD is the bow's.
        var weapons = CultivateSystem.Instance.weaponSystem;
        var bow = weapons.GetWeapon(int.Parse(target[Prefix.Length..]))!;
        bow.GetObjDirect();
        weapons.SelectWeapon(bow);
        weapons.EquipWeapon(bow);
        game.StartMission();
        var role = Player.player.role!;
        game.WaitUntil(() => role.weapon != null, 10, "the bow");
        var action = shot.Option("do", "loose");
        var chest = Yard.CenterOf(game.KeyTarget.aiView!, Yard.Chest);
        game.AimAt(action == "last" ? chest : chest + BesideTheTarget);
        game.StepSeconds(1);

        var weapon = role.weapon!;
        var hold = shot.Option("hold", 1.2f);
        var held = 0f;
        var start = Time.UnscaledElapsed;
        if (action == "reload")
            weapon.ReloadArrow(false);
        else
            weapon.FireDown();
        foreach (var time in shot.Option("times", "0.1,0.4,0.8,1.3,1.45,1.7").Split(','))
        {
            while (Time.UnscaledElapsed - start < float.Parse(time, Util.Culture))
            {
                if (action != "reload" && held >= 0)
                {
                    held += Time.UnscaledDelta;
                    weapon.FireContinue(held);
                    if (held >= hold && action != "draw")
                    {
                        weapon.FireUp();
                        held = -1;
                    }
                }
                shot.Step();
            }
            shot.Capture(time);
        }
        game.LeaveBattle();
        return true;
    }
}
