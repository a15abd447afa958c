using Config;
using Game.Monster.AI;
using Windage.Engine.Modelling;

namespace FrameWork;

// Loading the body and attaching it.
public partial class AIBase
{
    private const string MaleRow = "男";

    /// <summary>Called once the accessories are in as well.</summary>
    public Action? LoadViewComplete;
    public Action? OnLoadComplete;

    /// <summary>The view is attached and the controllers are built.</summary>
    public event Action? OnLoadViewComplete;
    public event Action<AITransform>? OnLoadTransComplete;

    public AITransform view
    {
        get => aiView;
        set => aiView = value;
    }
    public IRoleView roleView => aiView;
    Transform IBiology.view => aiView?.Transform!;

    private static Tables Looks => DataMgr.Instance.LevelTables;

    public void SetLoadComplateCallBack(Action callback) => OnLoadComplete = callback;

    public virtual void LoadView(Transform? parent) =>
        OnLoadGameObject(
            AiInfo.isSpecialModel ? LoadSpecialView() : LoadAIView(AiInfo.ordinaryModelID),
            needClone: false
        );

    /// <summary>Assembles a person from one of the outfits of an <see cref="AIModelData"/> row.</summary>
    public static AITransform? LoadAIView(int ordinaryModelID)
    {
        var outfit = Looks.TbCombinationData[AITransform.PickId(Looks.TbAIModelData[ordinaryModelID].Model)];
        var body = Make(outfit.Sexuality == MaleRow ? "Chapter1/Ai_Man" : "Chapter1/Ai_Woman")?.Require<AITransform>();
        body?.LoadView(
            body.PartRoot!,
            outfit,
            (route, name) => Make($"{route}/{name}")?.GetOrAdd<RoleBonesPart>(),
            PartRow
        );
        return body;
    }

    /// <summary>Paints the surfaces that a model marks for it; a transparent colour leaves them.</summary>
    public static void SetColorAndMeshUV(Model mesh, Color color)
    {
        if (color.A > 0)
            mesh.Tint = color;
    }

    public virtual void OnLoadGameObject(AITransform? transform, object?[]? args = null) =>
        OnLoadGameObject(transform, needClone: true, args);

    /// <summary>Takes a new body from a template, which the older resource manager's cache then knows for this model.</summary>
    public virtual void OnLoadGameObject(Template template, object?[]? args = null)
    {
        ResMgr.Instance.aiTransformCache.TryAdd(AiInfo.modelID.ToString(), template);
        OnLoadGameObject(template.Instantiate<AITransform>(), needClone: false, args);
    }

    /// <summary>Takes a body, or a copy of it, for its own; builds the controllers and starts the tree.</summary>
    public virtual void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        MaxHp = hp;
        if (!transform.Exists())
            return;
        aiView = needClone ? transform.Instantiate(thisParenTransform) : transform;
        aiView.SetParent(thisParenTransform);
        aiView.Owner.SetActive(true);
        aiView.Init(this);
        AiCtrl = new AiController(this);
        AiCtrl.Init();
        if (this is PVPAttacker)
            AiCtrl.BehavCtrl.PauseBehavior();
        aiView.InitAcc(LoadViewComplete);
        OnLoadViewComplete?.Invoke();
        OnLoadTransComplete?.Invoke(aiView);
        ShowNPCTip();
        if (NeedsSceneCollider && Make("NewProps/SceneCollider") is { } rangeTarget)
        {
            Util.SetParentZero(rangeTarget.Transform, aiView.Transform);
            aiView.sceneItem = rangeTarget;
        }
    }

    /// <summary>Marks friends on the HUD, and key AIs where the eagle eye is in use.</summary>
    public void ShowNPCTip()
    {
        if (
            AiInfo.aiType == AIType.Friend
            || (AiInfo.isKey && AIBattle.IsStory && AIBattle.Story?.Data?.IsUseEagleEye == true)
        )
            BattleController.Instance.GetCtrl<BattleUIController>()?.ShowIcon(AiInfo, AiInfo.isKey);
    }

    // Where bullets drop the player aims above the target, and the scope needs something there to measure.
    private bool NeedsSceneCollider =>
        !isEnvironmentAI
        && (AiInfo.isKey || AiInfo.aiUseRayCollisions)
        && AIBattle.IsStory
        && AIBattle.Story?.Mission?.levelData?.nodeInfos is [{ isFalling: true }, ..];

    protected CarAndSpecialData SpecialRow() => Looks.TbCarAndSpecialData[AITransform.PickId(AiInfo.specialModel)];

    protected static Template? SpecialTemplate(CarAndSpecialData row) =>
        Pattern($"{row.CarAndSpecialModelRoute}/{row.CarAndSpecialModel}");

    private static SceneObject? Make(string path) => Pattern(path)?.Instantiate();

    private static Template? Pattern(string path)
    {
        var template = LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(path);
        if (template is null)
            Log.Warning($"An AI asks for '{path}', which does not exist.");
        return template;
    }

    private static BeanBase? PartRow(int id, RoleBonesPart.E_BonesPart kind) =>
        kind switch
        {
            RoleBonesPart.E_BonesPart.Hair => Looks.TbHairData[id],
            RoleBonesPart.E_BonesPart.Head => Looks.TbHeadSkinData[id],
            RoleBonesPart.E_BonesPart.Body => Looks.TbClothesData[id],
            RoleBonesPart.E_BonesPart.Leg => Looks.TbPantsData[id],
            _ => null,
        };

    private AITransform? LoadSpecialView()
    {
        var row = SpecialRow();
        if (SpecialTemplate(row)?.Instantiate() is not { } body)
            return null;
        if (body.Get<AITransform>() is not { } loaded)
        {
            Log.Warning($"The model {row.CarAndSpecialModel} has no AI view.");
            body.Destroy();
            return null;
        }
        var paint = RoleBonesPart.ParseTint(RoleBonesPart.PickTint(row.CarAndSpecialModelColor));
        foreach (
            var model in body.GetAllInChildren<Model>(includeInactive: true)
                .Where(model => model.Owner.Name != "shadow01")
        )
            SetColorAndMeshUV(model, paint);
        return loaded;
    }
}
