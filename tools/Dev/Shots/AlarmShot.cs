/*
 * Plays a fixed sequence of a near miss and then a killing shot, and pictures how one chosen
 * character responds at regular intervals. Stage builds the level, picks the subject from the
 * target's suffix, fires both shots and then alternates framing, capturing and stepping. The clock
 * in the labels starts at the second shot.
 */
using Windage.Dev.Proving;

namespace Windage.Dev.Shots;

/// <summary>Follows one character through the <see cref="AlarmLevel"/>, from the perch.</summary>
public sealed class AlarmShot : IShotTarget
{
    private const string Prefix = "alarm:";
    private const float Span = 6.5f;

    public string Usage =>
        "alarm:guard, alarm:shopper or alarm:target, with [--every SECONDS] [--from SECONDS]; best as a --sheet";

    public bool Stage(ShotContext shot, string target)
    {
        if (!target.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var level = new AlarmLevel(shot.Game);
        // Any other suffix, not only "guard", follows the guard.
        var subject = target[Prefix.Length..] switch
        {
            "shopper" => level.Shopper,
            "target" => level.Target,
            _ => level.Guard,
        };
        shot.Game.StepSeconds(1);
        // The point is in the guard's own space, so it keeps its place relative to him whichever
        // way he faces.
        level.Miss(level.Guard.aiView.Transform.TransformPoint(new(-3, 0, 2)));
        shot.Game.StepSeconds(1.5f);
        shot.Game.Shoot(level.Victim);

        var lens = new PerchLens();
        var (every, from) = (shot.Option("every", 1.5f), shot.Option("from", 0f));
        // Ends early when the subject's view is gone, which must be checked before its position is
        // read, or when the battle ends. At the default 1.5 seconds there are at most 40 pictures,
        // the last at 58.5.
        for (var seconds = 0f; seconds < 60 && subject.aiView.Exists() && !shot.Game.Story.battleEnd; seconds += every)
        {
            lens.Frame(subject.aiView.Transform.Position + Vector3.UnitY, Span);
            // Earlier moments are still played, just not saved: --from 4 at the default interval
            // starts with 4.5.
            if (seconds >= from)
                shot.Capture($"{seconds:00.0}s-{subject.state}");
            shot.Game.StepSeconds(every);
        }
        lens.Dispose();
        shot.Game.LeaveBattle();
        return true;
    }
}
