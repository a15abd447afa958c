namespace FrameWork;

// The player's first-person role in a battle, and the sleeves and gloves of the equipment that it wears.
public sealed partial class Player
{
    private const string Hands = "Player_Hand";
    private const string BareHands = "Player_Hand/player_hand";
    private const string NoModel = "0";

    /// <summary>The first role wears no models: the bare hands are its own.</summary>
    private const int BareHandedRole = 1;

    private int loadEquipCount;

    /// <summary>Null outside a battle.</summary>
    public Role? role
    {
        get => field.Exists() ? field : null;
        set;
    }

    /// <summary>The battle's start waits for this.</summary>
    public bool LoadRoleEquipComplete { get; set; }

    /// <summary>Whether the player's own weapon parts may be shown.</summary>
    public bool showSelf { get; set; }

    /// <summary>The renderers of each model loaded, and beside them their own materials.</summary>
    public List<MeshRenderer[]> skinnedMeshRenderersList { get; private set; } = [];
    public List<Material?[]> materialsList { get; private set; } = [];

    // Those of the model loaded last.
    public MeshRenderer[] meshRenders => skinnedMeshRenderersList.LastOrDefault([]);
    public Material?[] material => materialsList.LastOrDefault([]);

    private static CultivateSystem Cultivate => CultivateSystem.Instance;

    /// <summary>For the story, the gallery and the hunt.</summary>
    public Role LoadRole(Transform parent)
    {
        var info = Cultivate.roleSystem.currentRole;
        var created = CreateRole(info.prefab, parent, info);
        var outfit = BattleController.Instance.Rules.PlayerOutfit;
        if (outfit is null && Cultivate.equipmentSystem.currentRole.roleID == BareHandedRole)
        {
            LoadModels([], false);
            return created;
        }
        created.Transform.Find(BareHands)?.Owner.SetActive(false);
        if (outfit is not null)
            LoadOutfit(outfit);
        else
            LoadEquipment(Cultivate.equipmentSystem.equipedInfoDir, false);
        return created;
    }

    /// <summary>The player's body in an arena match, and in a defence.</summary>
    public const string PVPRolePath = "PVP/PVPRole/DefaultRole_PVP",
        GVERolePath = "GVE/Role/DefaultRole_GVE";

    public void LoadPVPRole(Transform parent) =>
        LoadMatchRole(PVPRolePath, parent, () => Cultivate.equipmentSystem.equipedInfoDir);

    public void LoadGVERole(Transform parent) =>
        LoadMatchRole(GVERolePath, parent, () => Cultivate.magickaRoleSystem.CurrentSuitInfo.GetEquipdir());

    /// <summary>Dresses the player in a mode's own models in place of the equipped outfit.</summary>
    public void LoadOutfit(string[] models) => LoadModels(models, false);

    public void LoadEquipment(Dictionary<EquipmentType, EquipmentInfo> equipped, bool ignoreWaitComplete) =>
        LoadModels(
            [
                .. equipped
                    .Values.Where(piece => piece.rolePath is not (NoModel or ""))
                    .Select(piece => "PVP/PVPEquipment/" + piece.rolePath),
            ],
            ignoreWaitComplete
        );

    /// <param name="template">Null when the model is missing, which must not hold up the battle.</param>
    /// <param name="args">The list that the model was asked for; a later load has replaced it.</param>
    public void LoadRoleEquipCallBack(Template? template, object?[] args)
    {
        if (args is [var askedFor] && askedFor != skinnedMeshRenderersList)
            return;
        if (template is not null && role is { } wearer)
            Wear(template, wearer);
        if (--loadEquipCount == 0)
            LoadRoleEquipComplete = true;
    }

    /// <summary>Makes the equipment see-through, or gives it its own look back.</summary>
    public void SetPlayerMaterial(bool isInvisible)
    {
        var seeThrough = isInvisible
            ? LiveResMgr.Instance.LoadAssetsAutoRelease<Material>("Materials/PVP_touming01")
            : null;
        foreach (var (renderers, materials) in skinnedMeshRenderersList.Zip(materialsList))
        foreach (var (renderer, own) in renderers.Zip(materials))
            renderer.Material = seeThrough ?? own;
    }

    private Role CreateRole(Template template, Transform parent, RoleInfo info)
    {
        var created = template.Instantiate(parent).Get<Role>()!;
        role = created;
        created.Init(info);
        return created;
    }

    /// <summary>Matches do not wait for the equipment's models.</summary>
    private void LoadMatchRole(string path, Transform parent, Func<Dictionary<EquipmentType, EquipmentInfo>> equipment)
    {
        LoadRoleEquipComplete = false;
        var info = Cultivate.roleSystem.currentRole;
        info.LoadPVPPrefab(
            path,
            (template, _) =>
            {
                // The match may have been left while the template loaded.
                if (!parent.Exists())
                    return;
                CreateRole(template ?? throw new FileNotFoundException($"The role {path} is missing."), parent, info);
                LoadEquipment(equipment(), true);
            }
        );
    }

    private void LoadModels(string[] paths, bool ignoreWaitComplete)
    {
        skinnedMeshRenderersList = [];
        materialsList = [];
        loadEquipCount = paths.Length;
        LoadRoleEquipComplete = ignoreWaitComplete || paths.Length == 0;
        foreach (var path in paths)
            LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(
                path,
                LoadRoleEquipCallBack,
                [skinnedMeshRenderersList]
            );
    }

    private void Wear(Template template, Role wearer)
    {
        var model = template.Instantiate(wearer.Transform.Find(Hands));
        // A suit's piece cut for the lobby's figure hangs on bones that the first-person arms hold another way round:
        // on them it would float before the eye, so the arms keep their own sleeves.
        if (model.Get<EquipmentMaterial>() is not null)
        {
            model.Destroy();
            return;
        }
        skinnedMeshRenderersList.Add([.. model.GetAllInChildren<MeshRenderer>()]);
        materialsList.Add([.. meshRenders.Select(renderer => renderer.Material)]);
        wearer.renderers = [.. meshRenders.Take(1)];
        Util.SetLayer(model.Transform, Layers.Player, true);
    }
}
