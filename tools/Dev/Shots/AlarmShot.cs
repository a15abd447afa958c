using FrameWork;
using Windage.Dev.Proving;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Dev.Shots;

/// <summary>Follows one character through the <see cref="AlarmLevel"/>, from the perch.</summary>
public sealed class AlarmShot : IShotTarget
{
    private const string Prefix = "alarm:";
    private const float FieldOfView = 4.5f;
    private const float PastTheGun = 5;

    public string Usage =>
        "alarm:guard, alarm:shopper or alarm:target, with [--every SECONDS] [--from SECONDS]; best as a --sheet";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var level = new AlarmLevel(shot.Game);
        var subject = target[Prefix.Length..] switch
        {
            "shopper" => level.Shopper,
            "target" => level.Target,
            _ => level.Guard,
        };
        var eye = Player.player.role!.Transform.Position;
        shot.Game.StepSeconds(1);
        level.Miss(level.Guard.aiView.Transform.TransformPoint(new(-3, 0, 2)));
        shot.Game.StepSeconds(1.5f);
        shot.Game.Shoot(level.Victim);

        var camera = new SceneObject("Shot camera").Add<Camera>();
        (camera.Transform.Position, camera.FieldOfView) = (eye, FieldOfView);
        camera.Near = PastTheGun;
        HashSet<Component> hidden = [];
        var (every, from) = (shot.Option("every", 1.5f), shot.Option("from", 0f));
        for (var seconds = 0f; seconds < 60 && subject.aiView.Exists() && !shot.Game.Story.battleEnd; seconds += every)
        {
            foreach (
                var other in Scenes
                    .FindComponents<Camera>()
                    .Concat<Component>(Scenes.FindComponents<Canvas>())
                    .ToArray()
            )
                if (other != camera && other.IsEnabled)
                {
                    hidden.Add(other);
                    other.IsEnabled = false;
                }
            camera.Transform.LookAt(subject.aiView.Transform.Position + Vector3.UnitY);
            if (seconds >= from)
                shot.Capture($"{seconds:00.0}s-{subject.state}");
            shot.Game.StepSeconds(every);
        }
        foreach (var other in hidden)
            other.IsEnabled = true;
        shot.Game.LeaveBattle();
        return true;
    }
}
