/*
 * Starts a named enemy scene, follows the first of its cast with a lens and captures it at a fixed
 * interval. After a chosen picture it deals a blow to the head, and the remaining pictures show
 * what follows.
 */
using FrameWork;
using Windage.Dev.Proving;

namespace Windage.Dev.Shots;

/// <summary>Follows the subject of one of the <see cref="EnemyScenes"/>; partway through, it or its driver is killed.</summary>
public sealed class EnemyShot : IShotTarget
{
    private const string Prefix = "enemy:";

    public string Usage =>
        $"enemy:{{{string.Join(',', EnemyScenes.Casts.Keys)}}} [--frames 6] [--every SECONDS] [--kill FRAME] [--span METRES]; best as a --sheet";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var subject = EnemyScenes.Start(shot.Game, target[Prefix.Length..])[0];
        // Takes the first of three anchors that exists, so the lens follows the body where there
        // is one and the view's root only as a last resort.
        var focus = subject.aiView.BodyPoint ?? subject.aiView.intact?.Transform ?? subject.aiView.Transform;
        // Stops early if the followed object is gone. The lens is disposed before the battle is
        // left.
        using (var lens = new PerchLens())
            for (var frame = 0; frame < shot.Option("frames", 6f) && focus.Owner.Exists(); frame++)
            {
                lens.Frame(focus.Position + Vector3.UnitY * 0.6f, shot.Option("span", 7f));
                shot.Capture($"{frame}");
                // Counts pictures from 1, while the labels count from 0. The default of 2 strikes
                // after the picture labelled 1, and 0 never strikes.
                if (frame + 1 == shot.Option("kill", 2f))
                {
                    // A vehicle with a driver is struck through the driver; anything else takes
                    // the blow itself.
                    var victim = (subject as VehicleBase)?.driver ?? subject;
                    victim.Hurt(1, victim.aiView.humanHead, null, Vector3.UnitZ);
                }
                shot.Game.StepSeconds(shot.Option("every", 0.8f));
            }
        shot.Game.LeaveBattle();
        return true;
    }
}
