namespace FrameWork.Battle.Hunt;

/// <summary>
/// A small stage out of sight of the battle, with its own camera, on which a killing shot is replayed for the turn's
/// result: a still copy of the animal with its vital zones lit, the shot's line through it, and the camera circling.
/// </summary>
public sealed class HuntHitShow3D : Component
{
    /// <summary>The replay is shown as a picture in a panel, a few hundred pixels across.</summary>
    public const int TextureSize = 1024;

    private const int BytesPerPixel = 4;
    private static readonly Vector3 StagePlace = new(0, -2000, 0);

    private Camera? stageCamera;
    private Routine? orbit;

    public int LayerShow = Layers.Show;
    public float RoateSpeed = 10;
    public SceneObject? ObjShow { get; private set; }
    public HuntShootMath? FireInfo { get; private set; }
    public RenderTexture? Texture { get; private set; }

    /// <summary>What the stage's picture holds in memory while a replay is shown.</summary>
    public static long TextureBytes => (long)TextureSize * TextureSize * BytesPerPixel;

    /// <summary>Makes the stage under the battle root when the scene brings none.</summary>
    public static HuntHitShow3D Create(Transform parent)
    {
        var node = new SceneObject(nameof(HuntHitShow3D), parent);
        node.Transform.Position = StagePlace;
        var show = node.Add<HuntHitShow3D>();
        node.SetActive(false);
        return show;
    }

    /// <summary>A still, hidden copy of the animal as it was hit.</summary>
    public static SceneObject CopyOf(HuntAITransform view)
    {
        var copy = view.Owner.Instantiate(BattleController.Instance.battleDestroyContent);
        copy.Transform.SetPositionAndRotation(view.Transform.Position, view.Transform.Rotation);
        foreach (var behaviour in copy.GetAllInChildren<AITransform>())
            behaviour.IsEnabled = false;
        copy.SetActive(false);
        return copy;
    }

    /// <summary>Starts the replay and returns its picture.</summary>
    public RenderTexture Show(HuntShootMath info, SceneObject obj)
    {
        Owner.SetActive(true);
        orbit?.Stop();
        (ObjShow, FireInfo) = (obj, info);
        var offset = Transform.Position - info.TransAnimalFire;
        obj.Transform.SetParent(Transform);
        obj.Transform.Position = info.TransAnimalFire + offset;
        Util.SetLayerForChildren(obj, LayerShow);
        obj.SetActive(true);
        foreach (var zone in obj.GetAllInChildren<HuntAnimalPart>())
        {
            zone.ShowStill();
            zone.IsEnabled = false;
        }
        Texture ??= new RenderTexture(TextureSize, TextureSize);
        stageCamera ??= MakeCamera();
        stageCamera.Target = Texture;
        stageCamera.IsEnabled = true;
        var centre = Transform.Position + Vector3.UnitY;
        var side = info.FirePoint - info.HitPoint;
        side.Y = 0;
        side = side.LengthSquared() > 1e-10f ? Vector3.Normalize(side) : Vector3.UnitZ;
        stageCamera.Transform.Position = centre + side * 4 + Vector3.UnitY * 2.5f;
        stageCamera.Transform.Rotation = Rotations.Look(centre - stageCamera.Transform.Position);
        orbit = GamePlay.Instance.StartRoutine(Orbiting(centre));
        return Texture;
    }

    public void Close()
    {
        orbit?.Stop();
        stageCamera?.IsEnabled = false;
        ObjShow?.Destroy();
        ObjShow = null;
        Texture?.Release();
        Texture = null;
        Owner.SetActive(false);
    }

    private Camera MakeCamera()
    {
        var node = new SceneObject("StageCamera", Transform);
        return node.Add(
            new Camera
            {
                CullingMask = LayerMask.Of(LayerShow),
                FieldOfView = 35,
                Depth = -10,
            }
        );
    }

    private IEnumerator Orbiting(Vector3 centre)
    {
        while (stageCamera is { } camera)
        {
            var turn = Rotations.AroundAxis(Vector3.UnitY, RoateSpeed * Time.Delta);
            camera.Transform.Position = centre + Vector3.Transform(camera.Transform.Position - centre, turn);
            camera.Transform.Rotation = Rotations.Look(centre - camera.Transform.Position);
            yield return null;
        }
    }

    protected override void Destroyed() => Close();
}
