using Windage.Dev.Proving;

namespace Windage.Dev.Shots;

/// <summary>Follows the subject of a <see cref="Sketch"/>, with a picture at each of its steps and at intervals between.</summary>
public sealed class SketchShot : IShotTarget
{
    private const string Prefix = "sketch:";

    public string Usage =>
        $"sketch:{{{string.Join(',', Sketch.All.Keys)}}} [--every SECONDS] [--span METRES, or 0 for the player's view]; best as a --sheet";

    public bool Stage(ShotContext shot, string target)
    {
        if (
            !target.StartsWith(Prefix, StringComparison.Ordinal)
            || !Sketch.All.TryGetValue(target[Prefix.Length..], out var play)
        )
            return false;
        var (count, last) = (0, Time.Elapsed);
        Sketch sketch = null!;
        sketch = new(shot.Game)
        {
            OnStep = Capture,
            OnFrame = () =>
            {
                if (Time.Elapsed - last >= shot.Option("every", 1.5f))
                    Capture("");
            },
        };
        play(sketch);
        shot.Game.LeaveBattle();
        return true;

        void Capture(string step)
        {
            last = Time.Elapsed;
            if (sketch.Subject?.aiView is not { } view || !view.Exists())
                return;
            // The player's own cameras must be back before he shoots again.
            var span = shot.Option("span", 7f);
            using var lens = span > 0 ? new PerchLens() : null;
            lens?.Frame((view.intact?.Transform ?? view.Transform).Position + Vector3.UnitY, span);
            shot.Capture($"{count++:00} {step}".TrimEnd());
        }
    }
}
