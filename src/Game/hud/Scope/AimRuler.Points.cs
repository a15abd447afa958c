/*
 * Places and colours the points that show where a shot will land. PlacePoints turns distance and
 * wind into positions and hides the points that fall outside the limits; FindTarget casts a ray
 * through AimPoint and colours them by what it meets. In a lesson the plain point gives way to a
 * green and a red one. FixedUpdate has PlacePoints run before FindTarget, which chooses between
 * those two, while a zoom change runs PlacePoints alone.
 */
using static FrameWork.HudWorld;

namespace FrameWork;

// The points that mark where a shot will land, green over a target and red elsewhere.
public sealed partial class AimRuler
{
    private const float DropScaleLength = 432.15f,
        WindScaleLength = 433.3f;
    /// <summary>
    /// Points beyond these are hidden. A drop of the full range lies at 432.15, just too low, and
    /// wind is cut off at about 96% of its range.
    /// </summary>
    private const float LowestDrop = 432,
        WidestWind = 417;

    public SceneObject GravityPoint = null!,
        WindPoint = null!,
        GravityAndWindPoint = null!;
    public Image GravityAimPoint = null!,
        GravityAimPointGreen = null!,
        GravityAimPointRed = null!;
    public Image WindAimPoint = null!,
        WindAimPointGreen = null!,
        WindAimPointRed = null!,
        GravityAndWindAimPoint = null!;

    private static bool UsedDrone => Battles.GetCtrl<BattleUIController>() is { useEagleEye: true };
    /// <summary>
    /// In these missions the drop point shows even without the drone.
    /// </summary>
    private static bool IsTeachingDrop =>
        OnMission && Story.Mission.missionID is >= DropLessonMission and <= LastMissionWithDropPoint;

    public void FindTarget()
    {
        var hasTarget = HasTarget();
        var colour = hasTarget ? Color.Green : Color.Red;
        // Without the drone the figures stay white and do not give away a target, except for the
        // wind figure during its lesson.
        var readout = UsedDrone ? colour : Color.White;
        GravityAimPoint.Color = WindAimPoint.Color = GravityAndWindAimPoint.Color = colour;
        currentDistanceText.Color = readout;
        currentWindText.Color = isGuideWind ? colour : readout;
        if (activeDistance && isGuideGravity)
        {
            var isOnScale = distanceRuler.isInRulerGravity(curDistance);
            currentDistanceTextGuide.Color = colour;
            GravityAimPointGreen.Show(isOnScale && hasTarget);
            GravityAimPointRed.Show(isOnScale && !hasTarget);
            disJinatou.SetActive(!isOnScale);
        }
        if (activeWind && isGuideWind)
        {
            var isOnScale = windRuler.isInRulerWind(curWind);
            WindAimPointGreen.Show(isOnScale && hasTarget);
            WindAimPointRed.Show(isOnScale && !hasTarget);
            if (!hasTarget)
                windTipsObj.SetActive(!isOnScale);
        }
    }

    /// <summary>
    /// A range of 0, as with no gun, puts the point at the centre instead of dividing by zero.
    /// </summary>
    private static float Along(float value, float range, float length) => range > 0 ? value / range * length : 0;

    private static void Place(
        Image point,
        Image green,
        Image red,
        Vector2 position,
        bool fits,
        bool isGuide,
        bool mayShow
    )
    {
        point.Rect.AnchoredPosition = green.Rect.AnchoredPosition = red.Rect.AnchoredPosition = position;
        point.Show(!isGuide && mayShow && fits);
        // While the position fits, the green and red points stay as FindTarget last set them,
        // since the target is not known here.
        if (fits)
            return;
        green.Show(false);
        red.Show(false);
    }

    private bool HasTarget()
    {
        if (
            Eye is not { } eye
            || !PhysicsQuery.Raycast(eye.ScreenPointToRay(AimPoint), out var hit, Range, Util.EyeJudgeLayer)
        )
            return false;
        // A collider that is no body part counts only if its object has an IJudgeLaterArrow; a
        // body part counts only while its AI is alive.
        if (hit.Collider.Get<HumanParticalBase>() is not { } part)
            return hit.Transform?.Get<IJudgeLaterArrow>() != null;
        if (part.aiBase is not { isDead: false } ai)
            return false;
        // The test also tells listeners who is under the aim, so calling it has an effect beyond
        // its result.
        EventCenter.Dispatch<AIBase?>(ConstKey.Event_FindRole, ai);
        return true;
    }

    private void PlacePoints()
    {
        // A narrower view shortens the range and moves the points outwards: with maxDistance 1000,
        // a distance of 200 lies at 86.43 when the field of view is 45, and at 172.86 when it is
        // 22.5.
        var zoom = (Eye?.FieldOfView ?? UnzoomedFov) / UnzoomedFov;
        var drop = Along(curDistance, zoom * maxDistance, DropScaleLength);
        // windValue keeps its sign, so drift to the left is negative and the limit is tested on
        // its size.
        var drift = Along(windValue, zoom * maxWind, WindScaleLength);
        var (dropFits, driftFits) = (drop <= LowestDrop, Math.Abs(drift) <= WidestWind);
        Place(
            GravityAimPoint,
            GravityAimPointGreen,
            GravityAimPointRed,
            new(0, -drop),
            dropFits,
            isGuideGravity,
            activeDistance && (IsTeachingDrop || UsedDrone)
        );
        Place(
            WindAimPoint,
            WindAimPointGreen,
            WindAimPointRed,
            new(drift, 0),
            driftFits,
            isGuideWind,
            activeWind && UsedDrone
        );
        GravityAndWindAimPoint.Rect.AnchoredPosition = new(drift, -drop);
        GravityAndWindAimPoint.Show(activeDistance && activeWind && UsedDrone && dropFits && driftFits);
    }
}
