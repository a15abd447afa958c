/*
 * Copies the player's current weapons into a scene as its components start. SetKatana binds the
 * equipped knife to the timeline's tracks through AnimatorObject, and TimelineWeaponLoader turns
 * the selected weapon and sets its layer. Both rely on Copy and leave the scene as it is when that
 * returns null.
 */
namespace FrameWork;

/// <summary>Puts the player's own knife into a cut-scene, on its three katana tracks.</summary>
public sealed class SetKatana : Component
{
    /// <summary>
    /// Tracks are bound by name, so these must match the names in the timeline.
    /// </summary>
    private static readonly string[] Tracks =
    [
        "Katana Activation Track",
        "Katana Animation Track (1)",
        "Katana Animation Track (2)",
    ];

    public AnimatorObject timeLine = null!;

    protected override void Started()
    {
        if (TimelineWeaponLoader.Copy(CultivateSystem.Instance.weaponSystem.currentEquipKnife, Transform) is { } knife)
            Array.ForEach(Tracks, track => timeLine.SetTrackDynamic(track, knife));
    }
}

/// <summary>Puts the player's selected weapon into a cut-scene, at its own object.</summary>
public sealed class TimelineWeaponLoader : Component
{
    public static void ChangeLayer(Transform node, string layerName)
    {
        // A negative number means that no layer has that name; the node then keeps its layer and
        // only a log line is written.
        if (Layers.FromName(layerName) is >= 0 and var layer)
            node.Owner.SetLayerRecursively(layer);
        else
            GameDebug.Log("Layer中不存在,请手动添加LayerName");
    }

    internal static SceneObject? Copy(WeaponInfo weapon, Transform parent) =>
        LiveResMgr.Instance.LoadAssetsAutoRelease<Template>($"Gun/{weapon.name}/{weapon.name}")?.Instantiate(parent);

    protected override void Started()
    {
        if (Copy(CultivateSystem.Instance.weaponSystem.currentWeapon, Transform) is not { } weapon)
            return;
        weapon.Transform.LocalEulerAngles = new(180, 90, 0);
        ChangeLayer(weapon.Transform, nameof(Layers.Default));
    }
}
