/*
 * Measures the distance ahead, takes the wind from the mission, and turns both into the offset at
 * which a shot lands. Init must run first: it reads the flags and the wind from the level's first
 * node, scales the full ranges by the gun's zoom, and then follows the camera's field of view to
 * redraw the rulers. After that FixedUpdate measures, refreshes the figures and points, and looks
 * for a target, in that order. GetOffset and AimPoint are worked out on demand from curDistance,
 * curWind and the two active flags.
 */
using R3;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>The scope's scales for drop and wind, and the offset from the centre at which a shot lands.</summary>
public sealed partial class AimRuler : Widget
{
    /// <summary>
    /// The reach of both rays, the one that measures distance and the one that looks for a target.
    /// </summary>
    private const float Range = 1000;
    private const float UnzoomedFov = 45;
    private const int DropLesson = 1025,
        DropLessonMission = 100201,
        LastMissionWithDropPoint = 100205;
    private const int WindLesson = 1029,
        WindLessonMission = 100301;

    public AimRulerItem distanceRuler = null!,
        windRuler = null!;
    public TextLabel currentDistanceText = null!,
        currentDistanceTextGuide = null!,
        currentWindText = null!;
    public SceneObject distanceObj = null!,
        windObj = null!,
        textdisobj = null!,
        left = null!,
        right = null!,
        windTipsObj = null!,
        disJinatou = null!;

    private bool isGuideGravity,
        isGuideWind;
    /// <summary>
    /// maxDistance and maxWind are the full ranges at UnzoomedFov. curWind is the size of windValue
    /// without its direction.
    /// </summary>
    private float magnification,
        maxDistance,
        maxWind,
        curWind;
    private int windValue;
    /// <summary>
    /// Null until the first refresh, so that refresh writes the text whatever the distance.
    /// </summary>
    private int? _shownDistance;
    private IDisposable? disposable;

    public bool activeDistance { get; private set; }
    public bool activeWind { get; private set; }

    /// <summary>The distance on the scale, or -1 with nothing in range.</summary>
    public float curDistance { get; private set; }

    /// <summary>The screen point of <see cref="GetOffset"/>.</summary>
    public Vector2 AimPoint =>
        Owner.IsActive
            ? Transform.TransformPoint(new(GetOffset(), 0)).XY
            : Screen.Centre + GetOffset() * Screen.Height / Canvas.ReferenceSize.Y;

    /// <summary>Rounds a measured distance up to the scale's steps of 50.</summary>
    public static float ScaleDistance(float metres, float factor) =>
        Math.Max(100, (int)(metres * factor) / 50 * 50 + 50);

    public void Init()
    {
        var node = OnMission ? Story.CurLevelInfo.nodeInfos[0] : null;
        // Half the gun's zoom scales both ranges: a zoom of 4 gives 2, and so a distance range of
        // 1000. With no gun the ranges are 0 and the rulers show no marks.
        var halfZoom = (PlayerRole?.gun?.WeaponInfo.GetTrueZoom() ?? 0) * 0.5f;
        SetUpDistance(node, halfZoom * 500);
        SetUpWind(node, node == null ? 0 : halfZoom * Story.GetCurNodeInfo().windRangeMinValue);
        foreach (
            var point in (Image[])
                [GravityAimPointGreen, GravityAimPointRed, WindAimPointGreen, WindAimPointRed, GravityAndWindAimPoint]
        )
            point.Show(false);
        currentDistanceText.Color = currentDistanceTextGuide.Color = currentWindText.Color = Color.White;
        // The old subscription goes first, or a second Init would leave two handlers running. The
        // new one comes last because its handler reads the flags and ranges set above.
        disposable?.Dispose();
        disposable = PlayerRole?.camera.environCamera.cameraFov.Subscribe(OnCameraFovChanged);
    }

    /// <summary>Where a shot lands, in the ruler's own space.</summary>
    public Vector2 GetOffset() =>
        (activeWind ? windRuler.DistanceToPoint(curWind) : default)
        - (activeDistance ? distanceRuler.DistanceToPoint(curDistance) : default);

    /// <summary>
    /// With magnification 1, a hit at 120 gives 150, one at exactly 100 also gives 150, and one at
    /// 30 is raised to 100. Without an eye the last distance stands.
    /// </summary>
    public void JudgeBuildRaycastHit()
    {
        if (Eye?.Transform is { } eye)
            curDistance = PhysicsQuery.Raycast(
                new Ray(eye.Position, eye.Forward),
                out var hit,
                Range,
                Util.SceneColliderLayer
            )
                ? ScaleDistance(hit.Distance, magnification)
                : -1;
    }

    public void RefreshDistanceAndWind(float distance, float wind)
    {
        // A distance of -1, nothing in range, keeps the readout on show as ∞; only 0 hides it.
        distanceObj.SetActive(distance != 0);
        windObj.SetActive(wind != 0);
        // At most one of these three is on. The wind passed by FixedUpdate has no sign, so a wind
        // to the left counts as well.
        GravityPoint.SetActive(distance > 0 && wind <= 0);
        WindPoint.SetActive(distance <= 0 && wind > 0);
        GravityAndWindPoint.SetActive(distance > 0 && wind > 0);
        if (_shownDistance != (int)distance)
            currentDistanceText.Text = currentDistanceTextGuide.Text = distance > 0 ? ((int)distance).ToString() : "∞";
        _shownDistance = (int)distance;
        PlacePoints();
    }

    protected override void FixedUpdate()
    {
        if (activeDistance)
            JudgeBuildRaycastHit();
        if (!activeDistance && !activeWind)
            return;
        RefreshDistanceAndWind(curDistance, curWind);
        // Comes after the measurement, because its ray goes through AimPoint, which depends on
        // curDistance.
        FindTarget();
    }

    protected override void Destroyed() => disposable?.Dispose();

    /// <summary>
    /// A lesson runs only in its own mission and until its guide is complete; a later replay gets
    /// the plain points.
    /// </summary>
    private static bool IsLesson(int guide, int mission) =>
        OnMission && Story.Mission.missionID == mission && !GuideSystem.Instance.OnGuideComplete(guide);

    private void SetUpDistance(NodeInfo? node, float range)
    {
        isGuideGravity = IsLesson(DropLesson, DropLessonMission);
        activeDistance = node is { isFalling: true };
        magnification = Util.ToFloat(node?.Magnification);
        // The ruler and PlacePoints must share one range, or the points would drift away from the
        // marks.
        distanceRuler.Range1.X = maxDistance = range;
        disJinatou.SetActive(false);
        GravityAimPoint.Show(activeDistance);
        distanceRuler.Show(activeDistance);
        textdisobj.SetActive(activeDistance);
        currentDistanceText.Show(activeDistance && !isGuideGravity);
        currentDistanceTextGuide.Show(isGuideGravity);
    }

    private void SetUpWind(NodeInfo? node, float range)
    {
        isGuideWind = IsLesson(WindLesson, WindLessonMission);
        activeWind = node is { isOpenWindPower: true };
        windValue = activeWind ? node!.windPowerValue : 0;
        // The direction goes to the ruler and the arrows instead: a windValue of -15 gives curWind
        // 15, H_Left and the left arrow. At 0 neither arrow shows, and windObj sits on the left.
        curWind = Math.Abs(windValue);
        windRuler.Range1.X = maxWind = range;
        windRuler.rulerDir = windValue < 0 ? RulerDir.H_Left : RulerDir.H_Right;
        windTipsObj.SetActive(false);
        windRuler.Show(activeWind);
        WindAimPoint.Show(activeWind);
        currentWindText.Show(activeWind);
        currentWindText.Text = ((int)curWind).ToString();
        left.SetActive(windValue < 0);
        right.SetActive(windValue > 0);
        windObj.Rect().AnchoredPosition = new(windValue < 1 ? -250 : 250, -250);
    }

    private void OnCameraFovChanged(float fov)
    {
        // A field of view of 15 leaves a third of the full range on the scale, so the same
        // distance lies three times as far out.
        if (activeDistance)
            distanceRuler.OnSliderChanged(fov / UnzoomedFov);
        if (activeWind)
            windRuler.OnSliderChanged(fov / UnzoomedFov);
        PlacePoints();
    }
}
