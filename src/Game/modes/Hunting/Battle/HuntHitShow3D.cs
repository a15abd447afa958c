namespace FrameWork.Battle.Hunt;

/// <summary>
/// A small stage out of sight of the battle, with its own camera, on which a killing shot is replayed for the turn's
/// result: a still copy of the animal with its vital zones lit, the shot's line through it, a bullet flying past
/// with its trail, and the camera circling. The dice that decide who shoots first are thrown on it too.
/// </summary>
public sealed class HuntHitShow3D : Component
{
    private const string DiceTemplate = "Hunt/Dice";
    private const string DiceTray = "Hunt/DiceTray";
    private const string ReplayGround = "Hunt/ReplayStage";

    // The stage is lit as a studio, against a dark ground, rather than under the battle's sky.
    private static readonly Color StageBackground = Color.FromRgb(0x1A2430);
    private const float ThrowSeconds = 1.2f;
    private const float DiceHeight = 1.2f;

    // Which way each face of the die looks, from 1 to 6.
    private static readonly Vector3[] Faces =
    [
        Vector3.UnitY,
        Vector3.UnitZ,
        Vector3.UnitX,
        -Vector3.UnitX,
        -Vector3.UnitZ,
        -Vector3.UnitY,
    ];

    /// <summary>
    /// The replay is shown as a picture in a panel a few hundred pixels across. It is drawn smoothed, on an easel of four
    /// samples a pixel that weighs ten times the picture: at twice the size the stage held forty megabytes.
    /// </summary>
    public const int TextureSize = 512;

    private const int BytesPerPixel = 4;
    private static readonly Vector3 StagePlace = new(0, -2000, 0);

    private Camera? stageCamera;
    private Routine? orbit;
    private Routine? flay;
    private Routine? throwing;
    private LineRenderer? lineRenderer;
    private SceneObject? bullet;
    private TrailRenderer? _TrailRenderer;
    private Vector3 _PointOffset;
    private Vector3 _ObjViewCenter;

    /// <summary>The group shown for a kill's replay: the animal's anchor and the shot's line and bullet.</summary>
    public SceneObject AnimalPoint { get; private set; } = null!;

    /// <summary>The animal's copy stands here; its up is the axis that the camera circles.</summary>
    public Transform TransAnimalPoint { get; private set; } = null!;

    /// <summary>The group that holds the die.</summary>
    public SceneObject Shaizi { get; private set; } = null!;

    /// <summary>The die's throw, which ends on the face asked for.</summary>
    public Routine? ShaoziAnim => throwing;

    /// <summary>Metres a second at which the replay's bullet passes the hit.</summary>
    public float Speed = 0.1f;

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

    protected override void Created()
    {
        AnimalPoint = new SceneObject(nameof(AnimalPoint), Transform) { Layer = LayerShow };
        TransAnimalPoint = new SceneObject("Anchor", AnimalPoint.Transform) { Layer = LayerShow }.Transform;
        Util.SetLayerForChildren(Assets.Instantiate(ReplayGround, AnimalPoint.Transform), LayerShow);
        var line = new SceneObject("Line", AnimalPoint.Transform) { Layer = LayerShow };
        lineRenderer = line.Add(
            new LineRenderer
            {
                StartWidth = 0.02f,
                EndWidth = 0.02f,
                Color = new Color(1, 0.85f, 0.4f, 0.9f),
            }
        );
        bullet = Assets.Instantiate("Hunt/HuntBullet", AnimalPoint.Transform);
        bullet.Get<HuntBullet>()?.IsEnabled = false;
        _TrailRenderer = bullet.GetInChildren<TrailRenderer>();
        Util.SetLayerForChildren(bullet, LayerShow);
        bullet.SetActive(false);
        Shaizi = new SceneObject(nameof(Shaizi), Transform) { Layer = LayerShow };
        Assets.Instantiate(DiceTray, Shaizi.Transform);
        var die = Assets.Instantiate(DiceTemplate, Shaizi.Transform);
        die.Name = "Dice";
        Util.SetLayerForChildren(Shaizi, LayerShow);
        Shaizi.SetActive(false);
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
        Shaizi.SetActive(false);
        AnimalPoint.SetActive(true);
        StopShows();
        (ObjShow, FireInfo) = (obj, info);
        var live = info.HitPart?.HuntAiTransform?.Transform.Position ?? info.TransAnimalFire;
        _PointOffset = TransAnimalPoint.Position - live;
        obj.Transform.SetParent(TransAnimalPoint);
        obj.Transform.Position = info.TransAnimalFire + (TransAnimalPoint.Position - info.TransAnimalFire);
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
        // The shot's line, moved with the animal since the shot and carried over to the anchor.
        var aimed = info.RayHitPoint.LengthSquared() < 9.99999944e-11f ? info.HitPoint : info.RayHitPoint;
        var dir = info.FirDir.Length() > 1e-5f ? Vector3.Normalize(info.FirDir) : Vector3.Zero;
        var along = aimed + (live - info.TransAnimalFire) + _PointOffset;
        lineRenderer?.Points = [along - dir * 10, along + dir * 10];
        _ObjViewCenter = obj.GetInChildren<Collider>() is { } body
            ? body.Bounds.Center
            : TransAnimalPoint.Position + Vector3.UnitY;
        var side = info.FirePoint - info.HitPoint;
        side.Y = 0;
        side = side.Length() > 1e-5f ? Vector3.Normalize(side) : Vector3.UnitZ;
        stageCamera.Transform.Position = _ObjViewCenter + side * 4 + Vector3.UnitY * 2.5f;
        Turn(stageCamera.Transform, -0.5f * RoateSpeed);
        orbit = GamePlay.Instance.StartRoutine(Orbiting());
        flay = GamePlay.Instance.StartRoutine(IEFlay(info, dir));
        return Texture;
    }

    /// <summary>Throws the die on the stage so that it lands showing <paramref name="ThrowNum"/>, and returns the picture.</summary>
    public RenderTexture ShowShaizi(int ThrowNum)
    {
        Owner.SetActive(true);
        StopShows();
        AnimalPoint.SetActive(false);
        Shaizi.SetActive(true);
        Texture ??= new RenderTexture(TextureSize, TextureSize);
        stageCamera ??= MakeCamera();
        stageCamera.Target = Texture;
        stageCamera.IsEnabled = true;
        var centre = Shaizi.Transform.Position + Vector3.UnitY * 0.3f;
        stageCamera.Transform.Position = centre + new Vector3(0, 1.6f, -2.2f);
        stageCamera.Transform.Rotation = Rotations.Look(centre - stageCamera.Transform.Position);
        throwing = GamePlay.Instance.StartRoutine(Throw(Math.Clamp(ThrowNum, 1, 6)));
        return Texture;
    }

    /// <summary>Moves a transform round an axis through a centre, by degrees.</summary>
    public static void RotateAround(Transform trans, Vector3 center, Vector3 axis, float angle)
    {
        var turn = Rotations.AroundAxis(axis, angle);
        trans.Position = center + Vector3.Transform(trans.Position - center, turn);
        trans.Rotation = turn * trans.Rotation;
    }

    // The bullet passes the hit point slowly, a metre either side, after a pause in which the picture settles.
    private IEnumerator IEFlay(HuntShootMath info, Vector3 dir)
    {
        Vector3 from = info.HitPoint - dir,
            to = info.HitPoint + dir;
        if (bullet is not { } slug)
            yield break;
        slug.Transform.Rotation = dir == Vector3.Zero ? Quaternion.Identity : Rotations.Look(dir);
        slug.Transform.Position = from + _PointOffset;
        slug.Transform.LocalScale = Vector3.One;
        var total = Vector3.Distance(from, to) / Math.Max(Speed, 1e-3f);
        yield return Wait.RealSeconds(2);
        _TrailRenderer?.Clear();
        slug.SetActive(true);
        for (var elapsed = 0f; elapsed < total; elapsed += Time.Delta)
        {
            slug.Transform.Position = Vector3.Lerp(from, to, Math.Clamp(elapsed / total, 0, 1)) + _PointOffset;
            yield return null;
        }
    }

    // Tossed up with a spin that dies away, it drops and rocks to rest on the face asked for.
    private IEnumerator Throw(int face)
    {
        var die = Shaizi.Transform.Find("Dice")!;
        var rest = Rotations.AroundAxis(Vector3.UnitY, Rng.Range(-30f, 30f)) * FaceUp(face);
        var spin = Vector3.Normalize(
            new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)) + Vector3.UnitX
        );
        var tumble = Rng.Range(720f, 1080f);
        for (var t = 0f; t < ThrowSeconds; t += Time.UnscaledDelta)
        {
            var share = t / ThrowSeconds;
            var left = (1 - share) * (1 - share);
            die.LocalRotation = Rotations.AroundAxis(spin, tumble * left) * rest;
            var hop = MathF.Abs(MathF.Cos(share * MathF.PI * 2.5f)) * left;
            die.LocalPosition = new Vector3(0, 0.25f + DiceHeight * hop, (1 - share) * 0.6f);
            yield return null;
        }
        (die.LocalRotation, die.LocalPosition) = (rest, new Vector3(0, 0.25f, 0));
    }

    private static Quaternion FaceUp(int face)
    {
        var normal = Faces[face - 1];
        var axis = Vector3.Cross(normal, Vector3.UnitY);
        return axis.LengthSquared() < 1e-6f
            ? (normal.Y > 0 ? Quaternion.Identity : Rotations.AroundAxis(Vector3.UnitX, 180))
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Vector3.Dot(normal, Vector3.UnitY)));
    }

    private void StopShows()
    {
        orbit?.Stop();
        flay?.Stop();
        throwing?.Stop();
        bullet?.SetActive(false);
    }

    private void Turn(Transform camera, float degrees)
    {
        RotateAround(camera, _ObjViewCenter, TransAnimalPoint.Up, degrees);
        camera.Rotation = Rotations.Look(_ObjViewCenter - camera.Position);
    }

    public void Close()
    {
        StopShows();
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
                Clear = CameraClear.Color,
                Background = StageBackground,
                FieldOfView = 35,
                Depth = -10,
            }
        );
    }

    private IEnumerator Orbiting()
    {
        while (stageCamera is { } camera)
        {
            Turn(camera.Transform, RoateSpeed * Time.Delta);
            yield return null;
        }
    }

    protected override void Destroyed() => Close();
}
