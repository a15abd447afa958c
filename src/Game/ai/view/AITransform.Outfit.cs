/*
 * Dresses an AI's body in two separate ways. LoadView turns ids into table rows, and rows into
 * parts, through the two functions its caller supplies, then binds the parts to a skeleton and
 * returns them. InitAcc requests the record's accessories, whose loads come back one by one to
 * OnLoadAIPartGameObject and are attached at the view's points. loadAIPartCount holds the loads
 * still awaited, and ReportIfComplete runs the stored callback once it is zero. The view may be
 * destroyed while loads are pending, so the load callbacks check IsDestroyed before they touch it.
 */
using Config;
using Windage.Engine.Animation;

namespace FrameWork;

// Dressing the body, and hanging accessories on it.
public partial class AITransform
{
    private const string Glider = "HuaXiangSan";

    /// <summary>
    /// Raised before a request and lowered on its arrival, even if the load failed. It must not
    /// drop below zero, since loadAIPartComplete tests for exactly zero.
    /// </summary>
    private int loadAIPartCount;
    private Action? onLoadComplete;

    [RuntimeOnly]
    public Animator? animator;

    public bool loadAIPartComplete => loadAIPartCount == 0;

    /// <summary>One of the ids that a text joins by '_'; -1 for none.</summary>
    public static int PickId(string? ids) => string.IsNullOrEmpty(ids) ? -1 : Util.ToInt(Rng.Pick(ids.Split('_')));

    /// <summary>
    /// Draws one id per slot: a Head of "101_102" gives 101 or 102, while an empty Pants gives -1
    /// and puts nothing on the legs. The empty skinTex keeps the head's own complexion.
    /// </summary>
    public List<RoleBonesPart> LoadView(
        Transform root,
        CombinationData modleData,
        Func<string, string, RoleBonesPart?> funcLoadBonesPart,
        Func<int, RoleBonesPart.E_BonesPart, BeanBase?> funcLoadData
    ) =>
        LoadView(
            root,
            PickId(modleData.Head),
            PickId(modleData.Hair),
            PickId(modleData.Clothes),
            PickId(modleData.Pants),
            funcLoadBonesPart,
            funcLoadData,
            ""
        );

    /// <summary>Puts on the parts whose ids are not negative.</summary>
    /// <param name="skinTex">A complexion in place of the head's own.</param>
    public List<RoleBonesPart> LoadView(
        Transform root,
        int headID,
        int hearID,
        int clothesID,
        int pantsID,
        Func<string, string, RoleBonesPart?> funcLoadBonesPart,
        Func<int, RoleBonesPart.E_BonesPart, BeanBase?> funcLoadData,
        string skinTex
    )
    {
        List<RoleBonesPart> parts = [];
        if (Row(headID, RoleBonesPart.E_BonesPart.Head) is HeadSkinData skin)
            Wear(skin.HeadModelRoute, skin.HeadModel, skinTex == "" ? skin.SkinTex : skinTex);
        // A row with an empty model name is skipped without a load. Wear returns null if the hair
        // cannot be loaded, and then no collider is added.
        if (Row(hearID, RoleBonesPart.E_BonesPart.Hair) is HairData { HairModel: not "" } hair)
            Wear(hair.HairModelRoute, hair.HairModel, RoleBonesPart.PickTint(hair.Color))?.AddHeadCollider(this);
        if (Row(clothesID, RoleBonesPart.E_BonesPart.Body) is ClothesData top)
            Wear(top.ClothesModelRoute, top.ClothesModel, RoleBonesPart.PickTint(top.Color));
        if (Row(pantsID, RoleBonesPart.E_BonesPart.Leg) is PantsData legs)
            Wear(legs.PantsModelRoute, legs.PantsModel, RoleBonesPart.PickTint(legs.Color));
        return parts;

        // A negative id never reaches funcLoadData. Its null, like a row of another type, fails
        // the patterns above and leaves the slot bare.
        BeanBase? Row(int id, RoleBonesPart.E_BonesPart kind) => id < 0 ? null : funcLoadData(id, kind);

        RoleBonesPart? Wear(string route, string name, string tint)
        {
            if (funcLoadBonesPart(route, name) is not { } part)
                return null;
            part.SetColor(tint);
            part.SetBones(root);
            parts.Add(part);
            return part;
        }
    }

    /// <summary>Loads the record's accessories and texture, and calls back when the last has arrived.</summary>
    public void InitAcc(Action? onComplete)
    {
        var record = parent.AiInfo;
        LoadAIPart(record.headProp, record.headColor, PartType.Head);
        LoadAIPart(record.leftHandProp, record.leftHandColor, PartType.LeftHand);
        LoadAIPart(record.rightHandProp, record.rightHandColor, PartType.RightHand);
        LoadAIPart(record.backProp, record.backColor, PartType.Back);
        LoadAIPart(record.realBackProp, record.realBackColor, PartType.RealBack);
        LoadAIPart(record.faceProp, record.faceColor, PartType.Face);
        // Stored only after the six requests are counted. Were it set earlier, a load that calls
        // back at once could bring the count to zero between two requests and report too soon.
        onLoadComplete = onComplete;
        // The texture is not counted, so the report does not wait for it.
        if (record.texture2Ds is { Length: > 0 } textures)
            LoadTexture(Rng.Pick(textures));
        // With no accessories to load, no arrival would ever trigger the report.
        ReportIfComplete();
    }

    public void LoadAIPart(string? propName, string? color, PartType type)
    {
        // An empty name or one without a goods row returns before the count rises, so nothing
        // waits for it. If several rows share a model, the last one supplies the route.
        if (
            string.IsNullOrEmpty(propName)
            || DataMgr.Instance.LevelTables.TbAIGoodsData.DataList.FindLast(row => row.Model == propName)
                is not { } goods
        )
            return;
        loadAIPartCount++;
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(
            $"{goods.ModelRoute}/{propName}",
            OnLoadAIPartGameObject,
            color,
            type
        );
    }

    /// <inheritdoc cref="OnLoadAIPartGameObject"/>
    public void LoadAiPart(Template? acc, object?[] arguments) => OnLoadAIPartGameObject(acc, arguments);

    /// <param name="arguments">The colour's text and the <see cref="PartType"/>.</param>
    public void OnLoadAIPartGameObject(Template? acc, object?[] arguments)
    {
        if (IsDestroyed)
            return;
        // Lowered before the null check, so a failed load cannot hold up the report. The floor
        // covers a call that no counted request preceded.
        loadAIPartCount = Math.Max(0, loadAIPartCount - 1);
        ReportIfComplete();
        if (acc is null || arguments is not [var color, PartType slot, ..])
            return;
        if (Path.GetFileName(acc.Path) == Glider)
            CloseShadow();
        if (PointOf(slot) is { } point)
            Attach(acc.Instantiate(point).GetOrAdd<AIGoods>(), slot, Util.ToColor(color as string));
        GameDebug.Log($"加载身体配件:{slot}完成");
        animator = parent.AiCtrl?.AnimCtrl?.animator;
    }

    public void OnLoadTextureComplete(Texture? texture, object?[] arguments)
    {
        if (texture is not null && !IsDestroyed)
            material?.Texture = texture;
    }

    private void LoadTexture(string name)
    {
        if (Assets.Find<Texture>(ConstKey.AITexture + name) is { } builtIn)
            OnLoadTextureComplete(builtIn, []);
        else
            LiveResMgr.Instance.PreloadPrefabWithRelease<Texture>(name + ".png", OnLoadTextureComplete);
    }

    // Once only: a grenade is put in the hand by the same route, long after the spawn.
    private void ReportIfComplete()
    {
        if (!loadAIPartComplete || onLoadComplete is not { } report)
            return;
        // Cleared before the call, so a load that ends inside the callback cannot report twice,
        // and a callback stored meanwhile is not wiped.
        onLoadComplete = null;
        report();
    }

    private Transform? PointOf(PartType slot) =>
        slot switch
        {
            PartType.Head => HeadPoint,
            PartType.RightHand => RightHandPoint,
            PartType.LeftHand => LeftHandPoint,
            PartType.Back => BackPoint,
            PartType.RealBack => RealBackPoint,
            PartType.Face => FacePoint,
            _ => null,
        };

    private void Attach(AIGoods goods, PartType slot, Color color)
    {
        goods.owner = parent;
        Util.SetPosZero(goods.Transform);
        // A colour with all components zero counts as unset and becomes white, which leaves the
        // accessory visible.
        goods.SetColor(color == default ? Color.White : color);
        if (PartRoot is not null)
            goods.Get<RoleBonesPart>()?.SetBones(PartRoot);
        if (slot is PartType.RightHand or PartType.LeftHand)
            goods
                .Get<PropObject>()
                ?.Parameter1 = slot == PartType.RightHand ? parent.AiInfo.rightParam : parent.AiInfo.leftParam;
    }
}
