namespace Windage.Engine.Rendering;

/// <summary>Draws the world from its object, looking along +Z. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderWorld.Current.CamerasInOrder())
                if (camera.Owner.Tag == MainTag)
                    return camera;
            return null;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 3000;

    /// <summary>Cameras draw from the lowest depth to the highest.</summary>
    public float Depth { get; set; }

    public LayerMask CullingMask { get; set; } = LayerMask.All;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>Where the picture goes; none is the screen.</summary>
    [RuntimeOnly]
    public RenderTexture? Target { get; set; }

    /// <summary>Light for this camera alone, as a preview wants; none is the scene's.</summary>
    public Lighting? Lighting { get; set; }

    public bool Shadows { get; set; } = true;

    /// <summary>Whether lamps and lit windows glow beyond their edges after dark.</summary>
    public bool AllowHdr { get; set; } = true;

    public Vector2 PixelSize => Target is { } target ? new Vector2(target.Width, target.Height) : Screen.Size;
    public float Aspect => View.Pixels.X / View.Pixels.Y;
    public CameraView View =>
        new(Transform.Position, Transform.Rotation, FieldOfView, PixelSize)
        {
            Near = Near,
            Far = Far,
            Layers = CullingMask,
        };

    /// <summary>The enabled effects on this camera's object, in the order they run.</summary>
    public IReadOnlyList<ImageEffect> Effects => EnabledEffects;

    internal List<ImageEffect> EnabledEffects { get; } = [];

    /// <inheritdoc cref="CameraView.ToViewport"/>
    public Vector3 WorldToViewportPoint(Vector3 point) => View.ToViewport(point);

    /// <summary>Pixels, and in Z the metres ahead: negative for a point behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 point) => WorldToViewportPoint(point) * new Vector3(PixelSize, 1);

    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + View.Through(point.AsVector2()) * point.Z;

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(point / new Vector3(View.Pixels, 1));

    /// <summary>A ray that starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var step = View.Through(point);
        return new Ray(Transform.Position + step * Near, Vector3.Normalize(step));
    }

    public Ray ScreenPointToRay(Vector2 point) => ViewportPointToRay(point / View.Pixels);

    /// <summary>Draws into <see cref="Target"/> at once, enabled or not.</summary>
    public void Render()
    {
        if (Target is not null)
            Graphics.Device?.Render(this);
    }

    protected override void Enabled() => RenderWorld.Current.Cameras.Add(this);

    protected override void Disabled() => RenderWorld.Current.Cameras.Remove(this);
}
