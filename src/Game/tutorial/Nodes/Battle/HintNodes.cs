/*
 * Variants of the battle hint node that differ in their panel, in what counts as zoomed in, and in
 * which hints Show picks. The base calls Show in each frame that the HUD is in front, so these
 * overrides must stand being repeated.
 */
namespace FrameWork.GameGuide;

/// <summary>Teaches raising the scope, finding the target and firing.</summary>
public sealed class GuideNodeNewbieSight(GuideEntry entry) : HintGuideNode(entry, entry.Text("prefabName"))
{
    protected override void Show(GuideHintView hints)
    {
        // Reloading hides the search hint but not the shoot hint, which needs only the scope and a
        // target.
        var isSearching = isOpenMirror && !HasTarget && !IsReloading;
        hints.Show(scope: !isOpenMirror, search: isSearching, shoot: isOpenMirror && HasTarget);
        AnalyticsSDKManager.AnalyticsGuide(
            !isOpenMirror ? "tutorial_step_1_3"
            : HasTarget ? "tutorial_step_1_5"
            : "tutorial_step_1_4"
        );
        // The isMove test keeps a sweep under way from being started again in the next frame.
        if (
            isSearching
            && !hints.isMove
            && Story.GetCtrl<BattleAICtrl>()?.GetNewGuideAi()?.aiView?.HeadPoint is { } head
        )
            hints.SweepTowards(UIUtility.Convert3DToUI(Player.player.role?.camera.environCamera.camera, head.Position));
    }
}

/// <summary>Teaches holding over for the bullet's drop.</summary>
public sealed class GuideNodeNewbieGravity(GuideEntry entry) : HintGuideNode(entry, entry.Text("prefabName"));

/// <summary>Teaches holding off for the wind.</summary>
public sealed class GuideNodeNewbieWindDirection(GuideEntry entry) : HintGuideNode(entry, entry.Text("prefabName"))
{
    /// <summary>
    /// Includes the limit itself: with magnification 4, a zoom of 4 already counts here, unlike in
    /// the base.
    /// </summary>
    protected override bool IsZoomed(int zoom) => zoom >= magnification;
}

/// <summary>Shows one tip while the scope is up.</summary>
public sealed class GuideNodeNewbieBate(GuideEntry entry) : HintGuideNode(entry, "NewbieBate")
{
    protected override bool MarksTargets => false;

    /// <summary>
    /// The single tip sits in the shoot slot and needs no target, only a raised scope and no
    /// reload.
    /// </summary>
    protected override void Show(GuideHintView hints) =>
        hints.Show(scope: false, search: false, shoot: isOpenMirror && !IsReloading);
}
