/*
 * Builds a scene from a template or the sample town and pictures it with one camera for every
 * combination of hour, place and field of view. Place sets the camera from coordinates or a node
 * of the scene, and PointOf, NodeOf and Number turn the option texts into values. Text that names
 * no node or holds no number raises a DriverException, which ends this target.
 */
using System.Globalization;
using Windage.Dev.Bench;
using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>Pictures a scene from its markers, in its own light.</summary>
public sealed class SceneShot : IShotTarget
{
    public string Usage =>
        "a scene: Scene/..., SampleTown, or any template with --from NODE|X:Y:Z,... [--at NODE|X:Y:Z] [--fov 60,3] [--hour day,dusk,night] [--quality Q] [--frames N]";

    public int Order => 900;

    public bool Stage(ShotContext shot, string target)
    {
        var from = shot.Option("from");
        // A template outside Scene/ counts as a scene only when --from says where to stand;
        // otherwise it is left to a later kind.
        var isScene =
            Assets.Exists<Template>(target)
            && (from is not null || target.StartsWith("Scene/", StringComparison.OrdinalIgnoreCase));
        if (!isScene && target != SampleTown.Name)
            return false;
        var scene = (isScene ? Assets.Instantiate(target) : SampleTown.Build()).Transform;
        var camera = new SceneObject("Shot camera").Add<Camera>();
        Graphics.Quality = Studio.Parse<GraphicsQuality>(shot.Option("quality") ?? nameof(GraphicsQuality.High));
        shot.Step(shot.Option("frames", 2));
        // Cameras that draw into a target stay on, since their images may be part of the scene;
        // the others would compete with the shot camera.
        foreach (var own in scene.Owner.GetAllInChildren<Camera>())
            own.IsEnabled = own.Target is not null;

        // Two hours, two places and two fields of view make eight pictures.
        foreach (var hour in (shot.Option("hour") ?? nameof(Hour.Day)).Split(','))
        foreach (var place in (from ?? "above").Split(','))
        foreach (var fieldOfView in (shot.Option("fov") ?? "55").Split(','))
        {
            SceneLighting.SetHour(Studio.Parse<Hour>(hour));
            camera.FieldOfView = Number(fieldOfView);
            // Without --from, the word "above" only labels the picture and null selects the fixed
            // high view.
            Place(camera, scene, from is null ? null : place, shot.Option("at"));
            shot.Step();
            shot.Capture($"{place}-{hour}-{fieldOfView}".Replace(':', '_').Replace('/', '_'));
        }
        return true;
    }

    private static void Place(Camera camera, Transform scene, string? from, string? at)
    {
        // Coordinates carry no direction, so the camera keeps the identity rotation; a node lends
        // its own. In each case --at then turns the camera towards its point.
        if (from is null)
            camera.Transform.SetPositionAndRotation(new Vector3(0, 130, -120), Rotations.FromEuler(30, 0, 0));
        else
            camera.Transform.SetPositionAndRotation(
                PointOf(scene, from),
                from.Contains(':') ? Quaternion.Identity : NodeOf(scene, from).Rotation
            );
        if (at is not null)
            camera.Transform.LookAt(PointOf(scene, at));
    }

    private static Vector3 PointOf(Transform scene, string place) =>
        place.Split(':') is [var x, var y, var z]
            ? new Vector3(Number(x), Number(y), Number(z))
            : NodeOf(scene, place).Position;

    /// <summary>
    /// The name is tried as a path from the root first, then as a descendant at any depth.
    /// </summary>
    private static Transform NodeOf(Transform scene, string name) =>
        scene.Find(name) ?? scene.FindDescendant(name) ?? throw new DriverException($"it has no node '{name}'");

    private static float Number(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new DriverException($"'{text}' is not a number");
}
