using FrameWork;
using Windage.Engine.Rendering;
using Windage.Engine.UI;

namespace Windage.Dev.Shots;

/// <summary>A long lens at the player's eye, with his own cameras and the HUD out of the way until it is disposed.</summary>
public sealed class PerchLens : IDisposable
{
    private const float PastTheGun = 5;

    private readonly Camera _camera = new SceneObject("Shot camera").Add<Camera>();
    private readonly HashSet<Component> _hidden = [];

    public PerchLens() =>
        (_camera.Transform.Position, _camera.Near) = (Player.player.role!.Transform.Position, PastTheGun);

    /// <param name="span">The picture's height at the point, in metres.</param>
    public void Frame(Vector3 point, float span)
    {
        foreach (
            var other in Scenes.FindComponents<Camera>().Concat<Component>(Scenes.FindComponents<Canvas>()).ToArray()
        )
            if (other != _camera && other.IsEnabled)
            {
                _hidden.Add(other);
                other.IsEnabled = false;
            }
        _camera.Transform.LookAt(point);
        _camera.FieldOfView =
            2 * MathF.Atan2(span / 2, Vector3.Distance(point, _camera.Transform.Position)) * Maths.RadToDeg;
    }

    public void Dispose()
    {
        foreach (var other in _hidden)
            other.IsEnabled = true;
        _camera.Owner.Destroy();
    }
}
