using FrameWork.Art;

namespace FrameWork;

/// <summary>The kind of a body, which picks its death clips and voice.</summary>
public enum AITransformType
{
    Man,
    Lady,
    Dog,
    FlyZerg,
    Monster,
}

/// <summary>The view of an AI, on the root of its body. Its points bind to the nodes of the same names, and any may be missing.</summary>
public partial class AITransform : ObjectView, IRoleView
{
    private const float FlashSeconds = 0.2f;
    private const float FlashDelay = 0.05f;
    private const string ShadowNode = "Npc_shadow";

    private Tween? tweener;
    private float whiteValue;

    [RuntimeOnly]
    public AIBase parent = null!;
    public AITransformType AiTransformType;

    public Transform? HeadPoint,
        FacePoint,
        EyePoint,
        ChestPoint,
        BodyPoint,
        Waist;
    public Transform? RightHandPoint,
        LeftHandPoint,
        BackPoint,
        RealBackPoint,
        WeaponPoint;

    /// <summary>The parent of the outfit and the skeleton.</summary>
    public Transform? PartRoot;
    public Ragdoll? Puppet;

    /// <summary>By default, the renderer on the root.</summary>
    public Renderer? Render;

    /// <summary>Further renderers that flash when it is hit.</summary>
    public Renderer[] Renders = [];

    /// <summary>The seconds in which <see cref="FlashLight"/> rises, and those in which it falls.</summary>
    public float bbTime = 0.3f;

    /// <summary>An animal's flinch, since those of people do not fit its bones.</summary>
    public string? hitAnimation;

    public HumanHead? humanHead;
    public HumanBody? humanBody;

    /// <summary>On while it lives. By default, those of all its hit boxes.</summary>
    public Collider[] Colliders = [];
    public SceneObject? head;
    public List<Transform> arrowInsertPoints = [];
    public List<SceneObject> needHideObj = [];

    /// <summary>What the scope measures against where bullets drop.</summary>
    [RuntimeOnly]
    public SceneObject? sceneItem;

    /// <summary>The main renderer's own material, made when first asked for.</summary>
    public Material? material => Render?.OwnMaterial();

    /// <summary>Reads a generated table's file as it is.</summary>
    public static Newtonsoft.Json.Linq.JToken LoderTable(string fileName) =>
        Newtonsoft.Json.Linq.JToken.Parse(Assets.Load<TextAsset>(DataMgr.GeneratedTableFolder + fileName).Text);

    public static Newtonsoft.Json.Linq.JToken LoderTable<T>() => LoderTable(typeof(T).Name.ToLowerInvariant());

    public virtual Transform GetHeadPoint() => HeadPoint ?? Transform;

    public virtual Transform GetChestPoint() => ChestPoint ?? Transform;

    /// <summary>Binds it to its model and puts it where the record says.</summary>
    public virtual void Init(AIBase parent)
    {
        this.parent = parent;
        var record = parent.AiInfo;
        Transform.SetPositionAndRotation(record.createPoint, Rotations.FromEuler(record.createRotation));

        var hitBoxes = GetAllInChildren<HumanParticalBase>(includeInactive: true);
        hitBoxes.ForEach(box => box.Init());
        humanHead ??= hitBoxes.OfType<HumanHead>().FirstOrDefault();
        humanBody ??= hitBoxes.OfType<HumanBody>().FirstOrDefault();
        if (Colliders.Length == 0)
            Colliders = [.. hitBoxes.Select(box => box.hitCollider).OfType<Collider>()];
        StowRagdoll();

        if (record.scenePointIndex > 0)
            SetParent(BattleController.Instance.battleScenePoint!.points[record.scenePointIndex - 1]);
    }

    public void ChangeTransform(AIInfo info) { }

    /// <summary>Puts it at the origin of a new parent.</summary>
    public void SetParent(Transform? holder) => Util.SetParentZero(Transform, holder);

    public void RotateTarget(AIBase target) => Transform.LookAt(target.aiView.Transform.Position);

    public void HideObj() => needHideObj.ForEach(item => item.SetActive(false));

    public void CloseShadow() => Transform.Find(ShadowNode)?.Owner.SetActive(false);

    public void OpenShadow() => Transform.Find(ShadowNode)?.Owner.SetActive(true);

    public void Hurt() => SplashWhite(1, FlashSeconds, FlashDelay);

    /// <summary>The hit flash, which keeps its pace in slow motion.</summary>
    public void SplashWhite(float endValue, float duration, float delay)
    {
        tweener?.Kill();
        whiteValue = 0;
        tweener = Tweens
            .To(() => whiteValue, SetWhite, endValue, duration)
            .WithDelay(delay)
            .WithEase(GamePlay.Instance.GameCurve.aiWhiteCurve)
            .Unscaled()
            .For(this)
            .OnComplete(() => SetWhite(0));
    }

    public void FlashLight()
    {
        if (material is { } surface)
            Tweens
                .Value(0, 1, bbTime, glow => surface.Emission = Color.Lerp(Color.Black, Color.White, glow))
                .WithLoops(2, LoopMode.Yoyo)
                .For(this);
    }

    public virtual void Destroy()
    {
        Remove();
        Owner.Destroy();
    }

    protected override void Created() => Render ??= Get<Renderer>();

    protected override void Disabled()
    {
        Tweens.Kill(this);
        if (whiteValue != 0)
            SetWhite(0);
    }

    // The body may go with its vehicle or its scene, without the model having asked.
    protected override void Destroyed()
    {
        if (parent?.aiView != this)
            return;
        parent.Dispose();
        parent.LetGo();
    }

    private void SetWhite(float value)
    {
        whiteValue = value;
        material?.SetFloat(MaterialProperty.Flash, value);
        foreach (var other in Renders)
            other.OwnMaterial().SetFloat(MaterialProperty.Flash, value);
    }
}
