using Windage.Engine.Animation;
using Windage.Engine.Modelling;
using Windage.Engine.UI;

namespace Windage.Engine.Rendering;

/// <summary>A picture of a model on a clear background, taken when it is first shown and then kept.</summary>
public sealed class ModelSprite : Sprite
{
    private const int PictureLayer = 31,
        LargestSide = 2048;
    private const float KeyLightOffset = 30;

    private readonly Dictionary<int, RenderTexture> _picturesByWidth = [];

    [Main]
    public Template? Model { get; set; }

    /// <summary>The picture's natural size in canvas units.</summary>
    public Vector2 Frame { get; set; } = new(512, 256);

    /// <summary>The side that is seen: 0 is the front, 90 the right.</summary>
    public float Yaw { get; set; } = 90;

    /// <summary>Degrees from above.</summary>
    public float Pitch { get; set; } = 4;

    public float Roll { get; set; }
    public float FieldOfView { get; set; } = 14;

    /// <summary>The share of the picture that the model spans.</summary>
    public float Fill { get; set; } = 0.95f;

    /// <summary>A node to close in on, such as the head for a portrait; none shows the whole model.</summary>
    public string? Focus { get; set; }

    /// <summary>The metres across the close-up.</summary>
    public float Span { get; set; } = 0.5f;

    /// <summary>Moves the close-up's centre away from its node, in metres.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>A clip whose first frame poses the model.</summary>
    public AnimationClip? Pose { get; set; }

    /// <summary>Changes the copy before it is pictured: fits a gun's parts, say. Its game components are gone.</summary>
    public Action<SceneObject>? Dress { get; set; }

    public override Vector2 Size => Frame;

    public override SpriteRegion? Resolve(int pixelWidth, int pixelHeight)
    {
        if (Graphics.Device is null || Model is null)
            return null;

        // At most twice as large as it is shown, which plain filtering shrinks well.
        var width = (int)Math.Clamp(BitOperations.RoundUpToPowerOf2((uint)Math.Max(pixelWidth, 1)), 64, LargestSide);
        if (!_picturesByWidth.TryGetValue(width, out var picture))
        {
            _picturesByWidth[width] = picture = new RenderTexture(
                width,
                Math.Min(LargestSide, (int)(width * Frame.Y / Frame.X))
            );
            Take(Model, picture);
        }
        return new SpriteRegion(picture, Rect.Unit);
    }

    private void Take(Template template, RenderTexture picture)
    {
        // Sprites in the world take their own pictures now, and not with this model still on the stage.
        RenderWorld.Current.Prepare();
        var stage = new SceneObject($"Picture of {template.Name}", active: false);
        try
        {
            var model = template.Instantiate(stage.Transform);
            foreach (var component in model.GetAllInChildren<Component>(includeInactive: true))
                if (!ShapesTheLook(component))
                    component.Owner.RemoveNow(component);
            stage.SetActive(true);
            Dress?.Invoke(model);
            Pose?.Sample(model, 0);
            stage.SetLayerRecursively(PictureLayer);

            var camera = new SceneObject("Camera", stage.Transform, active: false).Add(
                new Camera
                {
                    FieldOfView = FieldOfView,
                    Near = 0.01f,
                    Clear = CameraClear.Color,
                    Background = Color.Clear,
                    CullingMask = LayerMask.Of(PictureLayer),
                    Lighting = new StudioLighting { SunHeading = Yaw + KeyLightOffset, Exposure = 1.35f },
                    Target = picture,
                }
            );
            Framing.Fit(camera, PointsToShow(model), Framing.From(Yaw, Pitch) * Rotations.FromEuler(0, 0, Roll), Fill);
            camera.Render();
        }
        finally
        {
            stage.DestroyNow();
        }
    }

    private static bool ShapesTheLook(Component component) => component is MeshRenderer or Shapes or Outfit or Animator;

    private List<Vector3> PointsToShow(SceneObject model) =>
        Focus is null ? Framing.PointsOf(model)
        : model.Transform.FindDescendant(Focus) is { } node ? Framing.PointsAround(node.Position + Offset, Span)
        : throw new InvalidOperationException($"The picture {Name} closes in on '{Focus}', which its model lacks.");
}
