/*
 * Samples an animation clip at evenly spaced times on a model whose animator is switched off, and
 * pictures the poses. Stage works out the times and loads one figure, then lets that figure decide
 * the path. With a camera among its children, Film reuses the one figure and takes a picture per
 * time. Without one, Strip poses a separate figure for each time and takes a single picture of
 * them side by side.
 */
using Windage.Engine.Animation;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Pictures a clip as a strip of figures or, when its model has a camera, as frames seen through that.</summary>
public sealed class ClipShot : IShotTarget
{
    private const float Gap = 0.12f;
    private const float SinkAllowed = 0.1f;

    public string Usage => "a clip [--frames N] [--yaw DEGREES] [--model PATH]";

    public bool Stage(ShotContext shot, string target)
    {
        if (Assets.Find<AnimationClip>(target) is not { } clip)
            return false;
        var path =
            shot.Option("model") ?? clip.Model ?? throw new DriverException("it names no model; give one with --model");
        // At least one, so that there is a figure to pose and no division by zero.
        var count = Math.Max(shot.Option("frames", 6), 1);
        // A loop leaves out its end, which looks like its start; other clips include it. For 2
        // seconds and 5 frames that is 0 to 1.6 in steps of 0.4, or 0 to 2 in steps of 0.5.
        float[] times =
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => clip.Length * i / (clip.IsLooping ? count : Math.Max(count - 1, 1))),
        ];

        var studio = new Studio(shot);
        var first = Frozen(path);
        if (first.GetInChildren<Camera>() is { } eye)
            Film(shot, studio, eye, first, clip, times);
        else
            Strip(shot, studio, [first, .. times.Skip(1).Select(_ => Frozen(path))], clip, times);
        return true;
    }

    private static SceneObject Frozen(string path)
    {
        var figure = Assets.Instantiate(path);
        // A running animator could overwrite the sampled pose when the game steps.
        Animator.Of(figure).IsEnabled = false;
        return figure;
    }

    private static void Film(
        ShotContext shot,
        Studio studio,
        Camera eye,
        SceneObject figure,
        AnimationClip clip,
        float[] times
    )
    {
        // The model's camera only supplies a viewpoint; the studio's camera takes the pictures
        // from it.
        eye.IsEnabled = false;
        studio.StandOn(-1.6f);
        studio.Frame([Vector3.Zero, Vector3.One], 180, 0);
        (studio.Camera.FieldOfView, studio.Camera.Near, studio.Camera.Far) = (eye.FieldOfView, eye.Near, eye.Far);
        for (var i = 0; i < times.Length; i++)
        {
            clip.Sample(figure, times[i]);
            // Copied after sampling, because the clip may move the model's camera.
            studio.Camera.Transform.SetPositionAndRotation(eye.Transform.Position, eye.Transform.Rotation);
            shot.Step();
            shot.Capture($"{i + 1:00}");
        }
    }

    private static void Strip(ShotContext shot, Studio studio, SceneObject[] figures, AnimationClip clip, float[] times)
    {
        // The camera looks along -Z, so the strip reads towards -X.
        List<Vector3> points = [];
        var edge = 0f;
        foreach (var (figure, time) in figures.Zip(times))
        {
            figure.Transform.EulerAngles = new Vector3(0, -shot.Option("yaw", 55f), 0);
            clip.Sample(figure, time);
            // Measured while the figure is still at its starting place, after turning and posing,
            // since both change its width.
            var bounds = Framing.BoundsOf(Framing.PointsOf(figure));
            // Puts the figure's highest X on the edge. Bounds from -0.4 to 0.6 give position -0.6,
            // so it spans -1 to 0 and the next edge is -1.12.
            figure.Transform.Position = new Vector3(edge - bounds.Max.X, 0, 0);
            edge -= bounds.Size.X + Gap;
            // The points are taken again because the figure has moved since it was measured.
            points.AddRange(Framing.PointsOf(figure));
        }
        shot.Step();
        var lowest = points.Min(point => point.Y);
        // Feet dipping slightly below zero leave the floor at 0; a lowest point of -0.4 lowers the
        // floor to it.
        studio.StandOn(lowest < -SinkAllowed ? lowest : 0);
        studio.Camera.FieldOfView = 8;
        studio.Frame(points, 0, 7, fill: 0.95f);
        shot.Capture();
    }
}
