/*
 * Builds a weapon under weaponParent, with its parts under partsRoot. The maker constructs it,
 * calls SetPosition and then Init, which requests the weapon and each part that HasPart accepts;
 * the load callbacks instantiate the models. Derived types choose the stand in SetPosition and
 * decide in OnLoadUiPartModel which parts to pass to Fit, and at what scale.
 */
using Windage.Engine.Rendering;

namespace FrameWork;

/// <summary>A self-lit weapon on a stand. It asks the older resource manager for its models, so a caller must hand them in.</summary>
public class Weapon3DBase
{
    private const string SelfLit = "Materials/SimulateLight";
    private const int PolishedWeapon = 140111;

    /// <summary>Its maker places it on its stand with <see cref="SetPosition"/>, once the stand's own type is set up.</summary>
    public Weapon3DBase(WeaponInfo weaponInfo, WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand)
    {
        (this.weaponInfo, this.IsRecoomand) = (weaponInfo, IsRecoomand);
        weaponParent = new SceneObject(weaponInfo.weaponID.ToString(Util.Culture)).Transform;
    }

    public WeaponInfo weaponInfo { get; }
    public Transform weaponParent { get; }
    /// <summary>
    /// Made at construction, so a part that arrives before the weapon already has a parent and
    /// moves along when this root is attached to the model.
    /// </summary>
    public Transform partsRoot { get; } = new SceneObject("PartsRoot") { Layer = Layers.UI3D }.Transform;
    public bool IsRecoomand { get; private set; }
    public SceneObject? self { get; protected set; }

    private static Material sourceMaterial => Assets.Load<Material>(SelfLit);

    public virtual void SetPosition(WeaponRotateAndPosition weaponRotateAndPosition, bool IsRecoomand) { }

    public virtual void SetActive(bool visible) => weaponParent.Owner.SetActive(visible);

    /// <summary>
    /// Meant to run once for each object: every completed weapon load instantiates another model
    /// under weaponParent.
    /// </summary>
    public virtual void Init()
    {
        ResMgr.Instance.LoadWeapon<Template>(
            weaponInfo.name,
            "Prefab/3DUIPrefab",
            (model, _) => OnLoadWeaponComplete(model)
        );
        foreach (var (part, path) in MenuGuns.PartAssets(weaponInfo, HasPart))
        {
            GameDebug.Log($"准备加载的配件{weaponInfo.name}{path}{part}");
            ResMgr.Instance.LoadWeapon<Template>(weaponInfo.name, path, (model, _) => OnLoadUiPartModel(model, part));
        }
    }

    public virtual void OnLoadUiPartModel(Template? model, WeaponPartName part) =>
        GameDebug.Log($"加载配件回调{model is null}{part}");

    public virtual void OnLoadWeaponComplete(Template model)
    {
        self = model.Instantiate(weaponParent);
        self.Layer = Layers.UI3D;
        ChangeShader(self);
        // The model needs at least one child, since the parts hang from its first. The root is
        // zeroed after the move so that it sits exactly on that child.
        partsRoot.SetParent(self.Transform.Children[0]);
        Zero(partsRoot);
        Zero(self.Transform);
    }

    /// <summary>
    /// GetOrAdd keeps repeated calls from stacking several swaying components, which would add up
    /// their turns.
    /// </summary>
    public void RotateSelf() => weaponParent.Owner.GetOrAdd<RotateSelf>();

    public void RemoveRotateSelf() => weaponParent.Get<RotateSelf>()?.Remove();

    public void ChangeIsRecoomand(bool flag) => IsRecoomand = flag;

    /// <summary>
    /// A part is requested only if the configuration both has an entry for it and marks its 3D UI
    /// art for loading.
    /// </summary>
    public bool HasPart(WeaponPartName part) =>
        GetWeaponConfig.Instance.CheckHasKey(weaponInfo.name, part)
        && GetWeaponConfig.Instance.IsLoad3DUIArt(weaponInfo.name, part);

    /// <summary>Makes a model self-lit, keeping its textures. It stops at the first renderer that is so already.</summary>
    public void ChangeShader(SceneObject model)
    {
        foreach (var renderer in model.GetAllInChildren<Renderer>())
        {
            var old = renderer.Material;
            if (old?.Shading == sourceMaterial.Shading)
                return;
            // Each renderer gets its own copy, so textures and values set below stay off the
            // shared source. The old material is read beforehand because this assignment replaces
            // it.
            var lit = renderer.Material = sourceMaterial.Copy();
            // Falls back to the main texture when the named one is missing; the metallic map
            // likewise falls back to the specular one.
            lit.Texture = old?.GetTexture("_BASE_Textures") ?? old?.Texture;
            lit.SetTexture("_NORMAL", old?.GetTexture("_NORMAL"));
            lit.SetTexture("_Metallic", old?.GetTexture("_Metallic") ?? old?.GetTexture("_Specular"));
            if (weaponInfo.weaponID == PolishedWeapon)
                lit.SetFloat("_MetallicValue", 0.8f);
        }
        GameDebug.LogError("武器推荐：动态修改材质为自发光");
    }

    protected static void Zero(Transform node) =>
        (node.LocalPosition, node.LocalRotation) = (Vector3.Zero, Quaternion.Identity);

    /// <summary>
    /// Without a stand the weapon keeps its present placement.
    /// </summary>
    protected void StandOn(Transform? stand)
    {
        if (stand is not null)
            weaponParent.SetPositionAndRotation(stand.Position, stand.Rotation);
    }

    /// <summary>
    /// A null template adds nothing. The scale multiplies the template's own: 0.2 with a factor of
    /// 5 ends at 1.
    /// </summary>
    protected void Fit(Template? part, float scale = 1)
    {
        if (part?.Instantiate(partsRoot) is not { } copy)
            return;
        ChangeShader(copy);
        copy.SetLayerRecursively(Layers.UI3D);
        Zero(copy.Transform);
        copy.Transform.LocalScale *= scale;
    }
}
