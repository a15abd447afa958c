using FrameWork;
using Windage.Dev.Proving;

namespace Windage.Dev.Shots;

/// <summary>A bow, a pair of hand crossbows or darts in the player's hands, in the first mission, as a strip.</summary>
public sealed class BowShot : IShotTarget
{
    private const string Prefix = "bow:";
    private static readonly Vector3 BesideTheTarget = new(-2, -1.4f, -2);

    public string Usage =>
        "bow:WEAPON_ID [--do look|draw|loose|reload|last|flight] [--hold SECONDS] [--times 0,0.2,0.5]: a draw is held, and let go with loose; flight watches the arrow from beside it";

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
        // A flight aims beside the target, so that the arrow flies as any other and lands; a last arrow is filmed.
        game.AimAt(action is "last" ? chest : chest + BesideTheTarget);
        game.StepSeconds(1);

        var weapon = role.weapon!;
        var hold = shot.Option("hold", 1.2f);
        var held = 0f;
        var start = Time.UnscaledElapsed;
        if (action == "reload")
            weapon.ReloadArrow(false);
        else if (action == "look")
            held = -1;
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
            if (action == "flight" && held < 0 && weapon.LastFire is { } arrow)
                Watch(role, arrow);
            shot.Capture(time);
        }
        game.LeaveBattle();
        return true;
    }

    // The eye is put beside the arrow and a little behind, looking along its flight, and the hands leave the picture.
    private static void Watch(Role role, ArrowBase arrow)
    {
        role.camera.playerCamera.Owner.SetActive(false);
        Util.SetLayer(arrow.Transform, Layers.Default, true);
        var eye = role.camera.environCamera.camera.Transform;
        var flight = arrow.Transform.Forward;
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, flight));
        eye.Position = arrow.Transform.Position - flight * 1.4f + side * 0.6f + Vector3.UnitY * 0.25f;
        eye.LookAt(arrow.Transform.Position + flight * 2);
    }
}
