using System.Collections.Frozen;

namespace Game.Monster.AI;

/// <summary>
/// An AI dressed like the player: it wears a suit's pieces and holds one of the player's bow-family weapons. It
/// loads its body, then its equipment and its weapon, and names its clips after the kind of weapon in hand.
/// </summary>
public class RoleAIBase : HumanAttacker, IComplete
{
    private const string ViewFolder = "GVE/GVEAI/";
    private const string EquipmentFolder = "PVP/PVPEquipment/";
    private const float Blend = 0.2f;

    private Routine? waitRoutine;

    /// <summary>The weapon in hand; the subclass sets it before the body loads.</summary>
    public RoleAIWeapon aiWeapon { get; protected set; } = null!;

    /// <summary>Equipment models asked for and not yet delivered.</summary>
    public int loadEquipmentCount { get; private set; }

    /// <summary>Every requested equipment model is on.</summary>
    public virtual bool IsComplete { get; set; }

    /// <summary>Kept for the old trees' reload condition, which asks for the weapon by this name.</summary>
    public RoleAIWeapon weapon => aiWeapon;

    public RoleAIBase(AIInfo aiInfo, Transform? parent)
        : base(aiInfo, parent)
    {
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.AddedEvent, OnAddSpeicalState);
        EventCenter.Register<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
    }

    public virtual void Init() { }

    void IComplete.Init() => Init();

    /// <summary>The body's own template; a subclass may dress it by the role it plays.</summary>
    protected virtual string ViewPath => ViewFolder + AiInfo.modelID;

    public override void LoadView(Transform? parent)
    {
        OnLoadViewComplete -= AfterLoadViewComplete;
        OnLoadViewComplete += AfterLoadViewComplete;
        var key = AiInfo.modelID.ToString();
        var cache = ResMgr.Instance.aiTransformCache;
        if (cache.TryGetValue(key, out var cached) && ViewPath == ViewFolder + key)
        {
            waitRoutine = GamePlay.Instance.StartRoutine(WaitForCached(cached));
            return;
        }
        // The older loader never answers, so the live one brings the body.
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(ViewPath, OnLoadTemplate);
    }

    private IEnumerator WaitForCached(Template cached)
    {
        yield return null;
        OnLoadGameObject(cached.Instantiate<AITransform>(), needClone: false);
    }

    private void OnLoadTemplate(Template? template, object?[] args)
    {
        if (template is null)
        {
            GameDebug.LogError("The body of a dressed AI is missing: " + ViewPath);
            return;
        }
        OnLoadGameObject(template.Instantiate<AITransform>(), needClone: false);
    }

    public override void OnLoadGameObject(AITransform? transform, bool needClone, object?[]? args = null)
    {
        base.OnLoadGameObject(transform, needClone, args);
        SwitchJD();
    }

    /// <summary>A dressed AI holds its own weapon, not a story gun.</summary>
    public override void LoadWeapon() { }

    public virtual void AfterLoadViewComplete()
    {
        LoadRoleEquipment();
        aiWeapon.Init();
    }

    public virtual void LoadRoleEquipment()
    {
        loadEquipmentCount = 0;
        if (battleRoleInfo is IEquipmentRole dressed)
            foreach (var piece in dressed.equipedInfoDir.Values)
            {
                if (piece.AIPath is "0" or "")
                    continue;
                foreach (var name in piece.AIPath.Split('|', StringSplitOptions.RemoveEmptyEntries))
                {
                    loadEquipmentCount++;
                    LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(
                        EquipmentFolder + name,
                        OnLoadEquipmentComplete,
                        name
                    );
                }
            }
        // The suits' pieces are part of the body's look: with nothing to wait for, the AI is dressed.
        if (loadEquipmentCount == 0)
            IsComplete = true;
    }

    public void OnLoadEquipmentComplete(Template? asset, object?[] args)
    {
        loadEquipmentCount--;
        if (asset is null)
            GameDebug.LogError("模型没有加载：" + (args is [string name, ..] ? name : ""));
        else if (aiView is RoleAITransform { equipmentRoot: { } root })
        {
            var piece = asset.Instantiate(root);
            Util.SetParentZero(piece.Transform, root);
            Util.SetLayer(piece.Transform, 0, includeChild: true);
        }
        if (loadEquipmentCount <= 0)
            IsComplete = true;
    }

    /// <summary>The quiver for a compound bow, the pouch for darts, neither for a hand crossbow.</summary>
    public virtual void SwitchJD()
    {
        if (aiView is not RoleAITransform body)
            return;
        var type = aiWeapon.weaponInfo.type;
        body.hiddenJD?.SetActive(type == WeaponType.Hidden);
        body.jd?.SetActive(type == WeaponType.CompositeArch);
    }

    /// <summary>Plays a body clip by its task name, and the weapon's own; the clip's length, scaled.</summary>
    public virtual float PlayRoleAnim(RoleAIAnimName name, float scale)
    {
        AiCtrl?.AnimCtrl?.SetSpeedScale(scale);
        var length = PlayClip(GetAnimName(name));
        aiWeapon.PlayAnim(name, scale);
        return length * scale;
    }

    public virtual float PlayRoleSkillAnim(string name, float scale)
    {
        AiCtrl?.AnimCtrl?.SetSpeedScale(scale);
        return PlayClip("Skill." + name) * scale;
    }

    /// <summary>The animator flag that a turning task raises while it turns, by weapon kind.</summary>
    public virtual string GetLegAnimName(WeaponType weaponType) =>
        weaponType switch
        {
            WeaponType.CompositeArch => "Search_Bow",
            WeaponType.Hidden => "Search_Hidden",
            _ => "Search_CrossBow",
        };

    public virtual string GetLegAnimName() =>
        aiWeapon.weaponInfo.type switch
        {
            WeaponType.CompositeArch => "Search_Bow",
            WeaponType.Hidden => "Search_Hidden",
            _ => "Search_CrossBow",
        };

    /// <summary>The body clip of a task's clip for the weapon in hand; empty for a kind that has none.</summary>
    public virtual string GetAnimName(RoleAIAnimName name) =>
        aiWeapon.weaponInfo.type switch
        {
            WeaponType.CompositeArch => name switch
            {
                RoleAIAnimName.Idle => "Bow.SCGJ_DaiJi",
                RoleAIAnimName.Aim => "Bow.SCGJ_LMG",
                RoleAIAnimName.AimIdle => "Bow.LMG_DaiJi",
                RoleAIAnimName.Attack => "Bow.SheJian",
                RoleAIAnimName.Reload => "Bow.HuanDanJia",
                _ => "Bow.Gong_SCGJ",
            },
            WeaponType.Hidden => name switch
            {
                RoleAIAnimName.Attack => "Hidden.AQ_attack",
                RoleAIAnimName.Reload => "Hidden.AQ_huandan",
                _ => "Hidden.AQ_idle",
            },
            WeaponType.HandArch => name switch
            {
                RoleAIAnimName.Attack => aiWeapon.currentArrowCount % 2 == 0
                    ? "Crossbow.SN_You_SheJi"
                    : "Crossbow.SN_Zuo_SheJi",
                RoleAIAnimName.Reload => "Crossbow.SN_RengNu",
                _ => "Crossbow.SN_DaiJi",
            },
            _ => "",
        };

    /// <summary>The body's clip "Base." + name, as a clip of the dressed AIs' set; its length.</summary>
    private float PlayClip(string name)
    {
        if (name.Length == 0 || AiCtrl?.AnimCtrl is not { } clips)
            return 0;
        return clips.PlayAnimByPath(RoleAIClips.PathOf(name), replace: true, Blend)?.Length ?? 0;
    }

    public virtual void OnAddSpeicalState(IRole role, ISpecialState state) { }

    public virtual void OnRemoveSpeicalState(IRole role, ISpecialState state) { }

    public override void Dispose()
    {
        waitRoutine?.Stop();
        waitRoutine = null;
        base.Dispose();
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.AddedEvent, OnAddSpeicalState);
        EventCenter.Unregister<IRole, ISpecialState>(SpecialStateElement.RemovedEvent, OnRemoveSpeicalState);
    }
}

/// <summary>The clips that a dressed AI's tasks ask for, by what the AI does.</summary>
public enum RoleAIAnimName
{
    Idle = 0,
    Aim = 1,
    AimIdle = 2,
    Die = 3,
    Attack = 4,
    Reload = 5,
}

/// <summary>Where the clips of the dressed AIs' bodies live: one clip a state name, the dots made underscores.</summary>
public static class RoleAIClips
{
    private const string Folder = "Chapter1/Ani/Human/Base_";

    private static readonly FrozenDictionary<string, string> Known = new[]
    {
        "Bow.SCGJ_DaiJi",
        "Bow.SCGJ_LMG",
        "Bow.LMG_DaiJi",
        "Bow.SheJian",
        "Bow.HuanDanJia",
        "Bow.Gong_SCGJ",
        "Hidden.AQ_idle",
        "Hidden.AQ_attack",
        "Hidden.AQ_huandan",
        "Crossbow.SN_DaiJi",
        "Crossbow.SN_You_SheJi",
        "Crossbow.SN_Zuo_SheJi",
        "Crossbow.SN_RengNu",
    }.ToFrozenDictionary(static name => name, static name => Folder + name.Replace('.', '_'));

    /// <summary>The clip's path; the known ones are worked out once, so that a shot makes no garbage.</summary>
    public static string PathOf(string state) =>
        Known.TryGetValue(state, out var path) ? path : Folder + state.Replace('.', '_');
}
