using Windage.Engine.Rendering;

namespace FrameWork.Scenery;

/// <summary>
/// Where a place's first view will stand and turn, and the hour of its light, as its level says before the place is
/// built: enough, with the layout made ahead, to draw the place's static light ahead of it.
/// </summary>
/// <param name="Eye">Where the first view will stand.</param>
/// <param name="Angles">How it will be turned, in degrees, as a transform's Euler angles.</param>
/// <param name="Hour">The hour whose light the place will be lit by.</param>
public readonly record struct FirstLook(Vector3 Eye, Vector3 Angles, Hour Hour)
{
    // A perch's view as the fight begins: wide, as the eye's camera is made.
    private const float FieldOfView = 45;

    /// <summary>The view from there, seeing every layer: the static things that it draws are the place's own.</summary>
    public CameraView View =>
        new(Eye, Rotations.FromEuler(Angles), FieldOfView, Screen.Size)
        {
            Near = 0.3f,
            Far = 1000,
            Layers = LayerMask.All,
        };

    /// <summary>The unit vector to the sun of a place's light at the hour, where the place's template says it.</summary>
    internal Vector3? ToSunIn(Template place)
    {
        if (place.PlacingForEveryCopy<SceneLighting>() is null)
            return null;
        var member = Hour switch
        {
            Hour.Dusk => nameof(SceneLighting.Dusk),
            Hour.Night => nameof(SceneLighting.Night),
            _ => nameof(SceneLighting.Day),
        };
        var light = place.ValueOfACopy<SceneLighting>(member) as Lighting ?? Lighting.For(Hour);
        return light.ToSun;
    }
}
