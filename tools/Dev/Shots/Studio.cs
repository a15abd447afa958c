using Windage.Engine.Rendering;

namespace Windage.Dev.Shots;

/// <summary>A camera, a floor and even light, for picturing whatever is put in front of it.</summary>
public sealed class Studio
{
    private const float KeyLightOffset = 40;

    private static readonly Color FloorColor = Color.FromRgb(0x76818F),
        Backdrop = Color.FromRgb(0x758192);

    private readonly Transform _floor;
    private readonly Lighting _lighting;

    /// <summary>Reads --hour, --fov and --quality.</summary>
    public Studio(ShotContext shot)
    {
        Graphics.Quality = shot.Option("quality") is { } quality
            ? Parse<GraphicsQuality>(quality)
            : GraphicsQuality.High;
        var hour = shot.Option("hour");
        _lighting = hour is null ? new StudioLighting() : Lighting.For(Parse<Hour>(hour));
        Camera = new SceneObject("Studio camera").Add(
            new Camera
            {
                FieldOfView = shot.Option("fov", 24f),
                Near = 0.01f,
                Clear = hour is null ? CameraClear.Color : CameraClear.Sky,
                Background = Backdrop,
                Lighting = _lighting,
            }
        );
        _floor = new SceneObject("Studio floor")
            .Add(new MeshRenderer { Mesh = Sheet.Level(new Vector2(600), FloorColor), CastsShadows = false })
            .Transform;
    }

    public Camera Camera { get; }

    public static T Parse<T>(string name)
        where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: true, out var value)
            ? value
            : throw new DriverException($"'{name}' is not one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>Puts the floor at a height.</summary>
    public void StandOn(float height) => _floor.Position = new Vector3(0, height - 0.001f, 0);

    /// <summary>Fills the picture with the points, seen from a side (see <see cref="Framing.From"/>) and lit from over the shoulder.</summary>
    public void Frame(List<Vector3> points, float yaw, float pitch, float fill = 0.88f)
    {
        Framing.Fit(Camera, points, Framing.From(yaw, pitch), fill);
        _lighting.SunHeading = yaw + KeyLightOffset;
    }
}
