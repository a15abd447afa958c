/*
 * Instantiates the template in a studio, optionally poses it, and captures it once for each
 * requested view. The drawn points of the model decide both where the floor lies and how the
 * studio frames it. With --close, points around one node replace them, so the views turn about
 * that detail instead. A missing clip or node, a malformed view or a model with nothing to draw
 * ends in a DriverException.
 */
using System.Globalization;
using Windage.Engine.Animation;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Pictures any template that has meshes, in the studio.</summary>
public sealed class ModelShot : IShotTarget
{
    private static readonly IReadOnlyDictionary<string, Vector2> Views = new Dictionary<string, Vector2>()
    {
        ["quarter"] = new(40, 16),
        ["front"] = new(0, 6),
        ["side"] = new(90, 4),
        ["left"] = new(270, 4),
        ["back"] = new(180, 6),
        ["rear"] = new(215, 22),
        ["top"] = new(90, 80),
    };

    public string Usage =>
        $"a model's template [--views {string.Join(',', Views.Keys)},YAW:PITCH] [--close NODE [--span METRES]] [--pose CLIP] [--fov N] [--hour day|dusk|night] [--frames N]";

    /// <summary>
    /// Any existing template is accepted, so the more particular kinds have to be asked first.
    /// </summary>
    public int Order => 1000;

    public bool Stage(ShotContext shot, string target)
    {
        if (!Assets.Exists<Template>(target))
            return false;
        var model = Assets.Instantiate(target);
        var studio = new Studio(shot);
        shot.Step(shot.Option("frames", 2));
        // Held in a clip's first frame, as the player's arms hold each class of weapon.
        if (shot.Option("pose") is { } pose)
        {
            var clip =
                Assets.Find<AnimationClip>(pose) ?? throw new DriverException($"there is no clip '{pose}' to pose it");
            // A running animator could overwrite the sampled pose on the next step.
            Animator.Of(model).IsEnabled = false;
            clip.Sample(model, 0);
            shot.Step();
        }

        // Measured after the pose, since the pose can change the model's extent.
        var points = Framing.PointsOf(model);
        if (points.Count == 0)
            throw new DriverException("it has nothing to draw");
        // The floor goes under the lowest point of the whole model, even when a close-up follows.
        studio.StandOn(Framing.BoundsOf(points).Min.Y);
        if (shot.Option("close") is { } name)
            points = CloseUp(model, name, shot.Option("span", 0f));

        foreach (var view in (shot.Option("views") ?? "quarter,side,rear").Split(','))
        {
            var angles = AnglesOf(view);
            studio.Frame(points, angles.X, angles.Y);
            shot.Capture(view.Replace(':', '_'));
        }
        return true;
    }

    private static List<Vector3> CloseUp(SceneObject model, string name, float span)
    {
        var node = model.Transform.FindDescendant(name) ?? throw new DriverException($"it has no node '{name}'");
        // Without a span, the close-up covers the model's diagonal divided by 3.5: a diagonal of 7
        // gives 2.
        return Framing.PointsAround(
            node.Position,
            span > 0 ? span : Framing.BoundsOf(Framing.PointsOf(model)).Size.Length() / 3.5f
        );
    }

    /// <summary>
    /// A known name wins; otherwise "30:10" becomes yaw 30 and pitch 10, read with a decimal point
    /// whatever the machine's culture.
    /// </summary>
    private static Vector2 AnglesOf(string view) =>
        Views.TryGetValue(view, out var named) ? named
        : view.Split(':') is [var yaw, var pitch]
        && float.TryParse(yaw, CultureInfo.InvariantCulture, out var x)
        && float.TryParse(pitch, CultureInfo.InvariantCulture, out var y)
            ? new Vector2(x, y)
        : throw new DriverException($"'{view}' is neither a view's name nor YAW:PITCH");
}
