/*
 * Holds the scene references of the player's body and switches how much of it is seen: the body as
 * a whole, its renderers, the guide mask, or the material of what is held. The see-through look
 * works in two passes: the renderers under the weapon mounts are first recorded in _ownMaterials
 * with their present material, and then each recorded one gets the shared see-through material.
 * Turning the look off writes the records back and empties the dictionary, so the next use records
 * afresh.
 */
using Windage.Engine.Animation;

namespace FrameWork;

public partial class Role
{
    private const string SeeThroughMaterial = "Materials/PVP_touming01";

    public Transform headPoint = null!,
        chestPoint = null!,
        gunRoot = null!,
        phoneRoot = null!;

    /// <summary>The visible body.</summary>
    public Transform? viewMode;

    /// <summary>Where AIs aim.</summary>
    public Transform? beAimingPoint;

    /// <summary>Child 0 of each is the weapon's model, child 1 the hand's.</summary>
    public Transform? weaponRightPoint,
        weaponLeftPoint;

    public Transform? rightNote,
        leftNote,
        shotPointTransform;
    public SceneObject? eagle,
        guideMask;

    /// <summary>The bird; <see cref="eagle"/> is the drone.</summary>
    public Eagle? falcon;

    // Mounts of bows and darts.
    public Transform? rightArrowPoint,
        leftHookPoint,
        rightHookPoint,
        mufflerPoint;
    public List<Transform> hiddenParentPoints = [],
        hiddenHandPoint = [];

    // Props and effects that the arena's skills show and hide.
    public SceneObject? zhenTong,
        moDaoShi,
        jianTou,
        bengDai_L,
        bengDai_R,
        shuijing,
        shuijingArrow,
        magickaFocusArrow,
        knifeEffect,
        taidao,
        qibaoqi,
        chuanSong,
        blockKnife,
        blockSealEffect,
        duqishoulei,
        duqiEffect;
    public Transform? eagleParent,
        pvphudun;

    // Props of the co-op skills.
    public SceneObject? GVE_ArrowRainBow,
        GVE_Knife,
        GVE_ArrowRainArrow,
        GVE_ArrowRainEffect;
    public TrailRenderer? GVE_ArrowRainTrailer;
    public AnimatorController? GVE_SkillAnimator;

    /// <summary>
    /// A snapshot that Init takes of the children before it starts to load the weapon, so a weapon
    /// view that arrives later is not in it.
    /// </summary>
    [RuntimeOnly]
    public List<Renderer> renderers = [];

    /// <summary>
    /// What each swapped renderer wore before the swap; null stands for a renderer that had no
    /// material.
    /// </summary>
    private readonly Dictionary<Renderer, Material?> _ownMaterials = [];

    public Transform GetHeadPoint() => headPoint;

    public Transform GetChestPoint() => chestPoint;

    public void ShowSelf(bool value)
    {
        viewMode?.Owner.SetActive(value);
        ShowWeapon(value);
    }

    /// <summary>Changes nothing: a gun is shown and hidden with the arms that hold it.</summary>
    public void ShowWeapon(bool value) { }

    public void ActiveRenderer(bool active)
    {
        // An entry may have been destroyed since the snapshot was taken, hence the check.
        foreach (var renderer in renderers)
            if (renderer.Exists())
                renderer.IsEnabled = active;
    }

    public void SetGuideMask(bool shown) => guideMask?.SetActive(shown);

    /// <summary>Makes what the player holds see-through, or gives it its own look back.</summary>
    public void SetPlayerMaterial(bool isInvisible)
    {
        if (!isInvisible)
        {
            foreach (var (renderer, own) in _ownMaterials)
                renderer.Material = own;
            _ownMaterials.Clear();
            return;
        }
        // Recording must come before the swap. Since TryAdd keeps the first entry, a second call
        // while already see-through does not store the see-through material as a renderer's own.
        InitMaterial();
        // The hands join just while this state is held. Without a state element the comparison
        // gives false and they keep their look.
        if (GetElement<SpecialStateElement>()?.ContentState(SpecialStateID.UseHandCrossHurtPercent) == true)
            InitHandMaterial();
        var seeThrough = Assets.Find<Material>(SeeThroughMaterial);
        foreach (var renderer in _ownMaterials.Keys)
            renderer.Material = seeThrough;
    }

    /// <summary>
    /// A null point makes the comparison false, so it gives null, as an index past the end does:
    /// with one child, index 0 gives that child and index 1 gives null.
    /// </summary>
    private static Transform? ChildOf(Transform? point, int index) =>
        index < point?.ChildCount ? point.Children[index] : null;

    private void InitMaterial() =>
        RememberMaterials(
            leftHookPoint,
            rightArrowPoint,
            gunRoot,
            ChildOf(weaponLeftPoint, 0),
            ChildOf(weaponRightPoint, 0),
            rightNote,
            leftNote
        );

    private void InitHandMaterial() => RememberMaterials(ChildOf(weaponLeftPoint, 1), ChildOf(weaponRightPoint, 1));

    private void RememberMaterials(params ReadOnlySpan<Transform?> points)
    {
        // A null point adds nothing. Inactive children are taken too, so a mesh that is hidden now
        // is already see-through when it is shown.
        foreach (var point in points)
        foreach (var renderer in point?.Owner.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? [])
            _ownMaterials.TryAdd(renderer, renderer.Material);
    }
}
