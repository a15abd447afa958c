using Game.Monster.AI;

namespace FrameWork;

/// <summary>The arrows of a dressed AI's weapon: made from the weapon's own arrow, and taken back after each shot.</summary>
public class AIArrowContainer : IArrowContainer, IComplete
{
    public AIArrowContainer(WeaponInfo weaponInfo, RoleAIBase owner)
    {
        this.weaponInfo = weaponInfo;
        this.owner = owner;
        parentView = owner.aiView as RoleAITransform;
        // The darts' kind only swaps the template, which its own fields do not need.
#pragma warning disable CA2214
        Init();
#pragma warning restore CA2214
    }

    public ArrowPool arrowPool { get; protected set; } = new(null);
    public IRole? owner { get; }
    public bool IsComplete { get; set; }
    public WeaponInfo weaponInfo { get; }
    public RoleAITransform? parentView { get; }

    void IComplete.Init() => Init();

    public virtual void Init() =>
        arrowPool = new ArrowPool(
            ArrowContainer.ArrowTemplate(weaponInfo, weaponInfo.partInfo.GetValueOrDefault(WeaponPartName.Arrow))
                ?? parentView?.rHandArrowTemplate
        );

    /// <summary>An arrow at the right hand, owned by this AI and coming back here.</summary>
    public IArrow? GetArrow()
    {
        if (arrowPool.GetObject(parentView?.RightHandPoint) is not { } arrow)
            return null;
        arrow.Transform.LocalPosition = Vector3.Zero;
        arrow.owner = owner;
        arrow.Container = this;
        return arrow;
    }

    public virtual void RemoveAllArrow() { }

    public virtual void ReturnArrow(IArrow arrow)
    {
        if (arrow is not ArrowBase returned || !returned.Exists())
            return;
        returned.ResetBBProp();
        returned.ReturnArrow(arrowPool);
    }
}

/// <summary>The darts' pool, made from the darts' own model.</summary>
public sealed class AIArrowContainer_Hidden(WeaponInfo weaponInfo, RoleAIBase owner)
    : AIArrowContainer(weaponInfo, owner)
{
    private const string DartModel = "PVP/PVPAIWeapon/HiddenArrow";

    public override void Init()
    {
        base.Init();
        if (Assets.Exists<Template>(DartModel))
            arrowPool = new ArrowPool(LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(DartModel));
    }
}
