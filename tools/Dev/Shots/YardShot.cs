/*
 * Plays one scene in the proving ground and captures it eight times: three on the walk, then five
 * from the hit to the rest. All share one walker and one camera, so each picture carries on from
 * the frames stepped before it.
 */
using Windage.Dev.Proving;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Pictures a walk round the proving ground's house, a shot, and the fall.</summary>
public sealed class YardShot : IShotTarget
{
    public string Usage => "yard: a figure walks, is shot and falls [--bone NAME] [--after SECONDS]";

    public int Order => 0;

    public bool Stage(ShotContext shot, string target)
    {
        if (target != "yard")
            return false;
        var yard = new Yard();
        var walker = yard.SendWalker(yard.Start, yard.Goal);
        var camera = new SceneObject("Scope").Add<Camera>();
        camera.Transform.Position = yard.Perch;

        // Taken at 60 frames a second: the default 6 seconds make 360 frames, 120 before each walk
        // picture.
        var walkFrames = (int)(shot.Option("after", 6f) * 60);
        for (var third = 1; third <= 3; third++)
        {
            shot.Step(walkFrames / 3);
            Capture($"walk{third}", third < 3 ? 17 : 4);
        }
        yard.Shoot(Yard.CenterOf(walker, shot.Option("bone") ?? Yard.Head));
        // These waits add up, so the pictures fall 7, 17, 29, 49 and 379 frames after the shot.
        foreach (
            var (label, frames) in new[] { ("hit", 7), ("fall1", 10), ("fall2", 12), ("fall3", 20), ("rest", 330) }
        )
        {
            shot.Step(frames);
            Capture(label, 4);
        }
        return true;

        void Capture(string label, float fieldOfView)
        {
            camera.FieldOfView = fieldOfView;
            camera.Transform.LookAt(fieldOfView > 10 ? Vector3.Up * 3 : walker.Transform.Position + Vector3.Up);
            shot.Capture(label);
        }
    }
}
