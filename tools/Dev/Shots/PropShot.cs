/*
 * Builds a range for the named prop, or launches a missile or grenade at one, and watches it from
 * the player's position through a narrow lens. Launch returns the flying object, or null for a
 * prop that the range itself has placed. One picture is taken before the shot; the rest follow at
 * times counted from it, which should rise. The camera is destroyed and the battle left at the
 * end.
 */
using FrameWork;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Shoots a prop that has a guard beside it, and pictures what follows from the perch, with the HUD.</summary>
public sealed class PropShot : IShotTarget
{
    private const string Prefix = "prop:";
    private const float PastTheGun = 5;

    public string Usage =>
        "prop:KIND (a PropsName, or Missile or Grenades), with [--times SECONDS,...] [--fov DEGREES]; best as a --sheet";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var kind = target[Prefix.Length..];
        // The layout depends on the kind: the two flying kinds need no placed prop, and "talou"
        // has one guard above and a dummy below. Otherwise a dummy stands 0.9 to the side, except
        // that a "Can" gets a second can at 3 and its dummy at 5.
        var range = kind switch
        {
            "Missile" or "Grenades" => new PropRange(shot.Game, ""),
            "talou" => new PropRange(
                shot.Game,
                "it: { kind: talou, at: stand8, face: player }",
                $"above: {{ role: guard, walks: false, face: player, route: [stand8+0/1.4/4.5: TriggerDieWay] }}, below: {{ {PropRange.Dummy}, at: stand8+1/0 }}"
            ),
            _ => new PropRange(
                shot.Game,
                $"it: {{ kind: {kind}, at: stand8+0/0/{(kind == "SheXiangTou" ? 3 : 0)}, face: player }}"
                    + (kind == "Can" ? ", next: { kind: Can, at: stand8+3/0 }" : ""),
                $"guard: {{ {PropRange.Dummy}, at: stand8+{(kind == "Can" ? 5 : 0.9f)}/0 }}"
            ),
        };
        var subject = Launch(shot.Game, kind) ?? PropRange.Props[0];

        var camera = new SceneObject("Shot camera").Add<Camera>();
        camera.Transform.Position = Player.player.role!.Transform.Position;
        // With props on the range the view centres 3 above the subject, leaving room for what
        // rises from it; a flying subject is centred exactly.
        camera.Transform.LookAt(subject.Transform.Position + Vector3.UnitY * (PropRange.Props.Count > 0 ? 3 : 0));
        (camera.FieldOfView, camera.Near, camera.Depth) = (shot.Option("fov", 8f), PastTheGun, 5);
        shot.Capture("before");
        range.Shoot(subject, 0);
        var now = 0f;
        foreach (var time in (shot.Option("times") ?? "0.45,1.2,3").Split(',').Select(Util.ToFloat))
        {
            // Only the difference is stepped: 0.45, 1.2 and 3 become steps of 0.45, 0.75 and 1.8.
            shot.Game.StepSeconds(time - now);
            // The label also moves the clock on, so the next step starts from this time.
            shot.Capture($"{now = time:0.00}s");
        }
        camera.Owner.Destroy();
        shot.Game.LeaveBattle();
        return true;
    }

    private static SceneObject? Launch(GameDriver game, string kind)
    {
        SceneObject flying;
        if (kind == "Missile")
        {
            var missile = PropRange.Ahead<FighterMissileItem>("ChapterGeneral/Props/Missile", 75);
            missile.speed = 20;
            missile.Fire();
            flying = missile.Owner;
        }
        else if (kind == "Grenades")
        {
            var grenade = PropRange.Ahead<GrenadeItem>("AIGoods/ThrowItem/Grenades", 30);
            grenade.Throw(Player.player.role!.Transform.Position);
            flying = grenade.Owner;
        }
        else
            return null;
        // It flies for a moment before the caller aims the camera at it.
        game.StepSeconds(0.3f);
        return flying;
    }
}
