using FrameWork.Battle.Gun;
using Game.Monster.AI;

namespace FrameWork;

/// <summary>The weapon in an arena bot's hands: its model, and the shots left before a reload.</summary>
public sealed class PVPAIWeapon(PVPAttacker attacker, WeaponInfo weaponInfo) : IComplete
{
    private const string Folder = "PVP/PVPAIGun/";

    /// <summary>What a bot holds when its weapon has no model of its own.</summary>
    private const string CommonModel = Folder + "Common";

    public string name { get; } = weaponInfo.name;
    public int level { get; } = weaponInfo.level;
    public string icon { get; } = weaponInfo.icon;
    public WeaponInfo weaponInfo { get; } = weaponInfo;
    public PVPAttacker attacker { get; } = attacker;

    /// <summary>The gun's view, when the model is a gun's; a bow's model has none.</summary>
    public GunView? gunView { get; private set; }

    public SceneObject? model { get; private set; }

    /// <summary>Where flashes and shots start: the muzzle, "qiangkou", or the model itself.</summary>
    public Transform? firePoint { get; private set; }
    public int currentArrowCount { get; private set; } = Math.Max(1, weaponInfo.GetMaxArrow());
    public bool IsComplete { get; set; }

    public int maxArrowCount => Math.Max(1, weaponInfo.GetMaxArrow());
    public bool NeedReload => currentArrowCount == 0;
    public float Damage => 0;

    void IComplete.Init() { }

    public void Init()
    {
        GameDebug.Log("PVP AI 加载武器：" + name);
        var path = Assets.Exists<Template>(Folder + name) ? Folder + name : CommonModel;
        LiveResMgr.Instance.PreloadPrefabWithRelease<Template>(path, OnLoaded);
    }

    private void OnLoaded(Template? template, object?[] args)
    {
        if (template is null)
        {
            GameDebug.LogError("   武器加载失败：请确认有这把武器模型" + name);
            return;
        }
        if (attacker.aiView is not RoleAITransform { BowPoint: { } mount })
            return;
        var held = model = template.Instantiate(mount);
        gunView = held.Get<GunView>();
        held.Transform.LocalPosition = Vector3.Zero;
        held.Transform.LocalEulerAngles = gunView?.aiGunDefaultRotate ?? Vector3.Zero;
        Util.SetLayer(held.Transform, Layers.NPC, includeChild: true);
        firePoint = held.Transform.Find("qiangkou") ?? held.Transform;
        gunView?.bulletFirePoint = firePoint;
        IsComplete = true;
    }

    public void SetActive(bool active) => model?.SetActive(active);

    public void OnFire() => currentArrowCount = Math.Max(0, currentArrowCount - 1);

    public void OnRealod() => currentArrowCount = maxArrowCount;
}
