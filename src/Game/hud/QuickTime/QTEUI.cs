/*
 * Shows a swipe prompt and passes the answer on to the cut-scene. Refresh stores the event and
 * gives the recogniser its callbacks, OnShowStart starts the looping arrow and hand from that
 * event, so it has to come second, and a swipe ends in ActionRight or ActionWrong. Each of these
 * flags the result on the scene, tells its QTECtrl and closes the view with a burst of the arrow.
 */
using System.Collections.Frozen;
using static FrameWork.HudWorld;

namespace FrameWork;

/// <summary>Asks for a swipe in one direction while a cut-scene waits.</summary>
public sealed class QTEUI : UIViewBase
{
    private const string TutorialKey = "QTETutorial";
    private const int LessonCount = 2;

    private static readonly FrozenDictionary<InputDirection, Cue> Cues = new Dictionary<InputDirection, Cue>
    {
        [InputDirection.Right] = new("QTE04", new(200, 100), 270, 75, new(359, -59)),
        [InputDirection.Left] = new("QTE03", new(-200, 100), 90, 255, new(-339, 126)),
        [InputDirection.Down] = new("QTE02", new(0, -100), 180, -195, new(-342, 134)),
        [InputDirection.Up] = new("QTE01", new(0, 100), 0, -15, new(337, -175.8f)),
    }.ToFrozenDictionary();

    public Image arrowImage = null!,
        handImage = null!;
    public TextLabel tips = null!,
        lable = null!;
    public GestureRecognition recognition = null!;

    /// <summary>The key that makes the swipe asked for, where there is a keyboard.</summary>
    public BoundKeyHint? keyHint;
    public Color greenColor,
        redColor;
    public Curve curve = null!;

    private Vector2 startPos;

    /// <summary>
    /// With a LessonCount of 2, stored counts of 0 and 1 show the hand and the tips, and a count of
    /// 2 ends them.
    /// </summary>
    public static bool IsOnTutorial => LocalFileMgr.GetInt(TutorialKey, 0) < LessonCount;

    public QTEInfo? qteInfo { get; private set; }

    /// <summary>
    /// Null once the scene object is destroyed, so a late answer still closes the view without
    /// touching it.
    /// </summary>
    private AnimatorObject? animatorObject => qteInfo?.playable is { IsDestroyed: false } scene ? scene : null;
    private QTECtrl? Controller => animatorObject?.GetInChildren<QTECtrl>();

    public static void AddTutorialTime() => LocalFileMgr.SetInt(TutorialKey, LocalFileMgr.GetInt(TutorialKey, 0) + 1);

    public override void Refresh(object?[] args)
    {
        base.Refresh(args);
        if (args is not [QTEInfo info, ..])
            return;
        qteInfo = info;
        Expect(info.inputDirection);
        if (Cues.TryGetValue(info.inputDirection, out var cue))
            lable.Text = Words(cue.Label);
        keyHint?.Owner.SetActive(info.inputDirection != InputDirection.NULL);
        keyHint?.Show(
            info.inputDirection switch
            {
                InputDirection.Down => KeyAction.SwipeDown,
                InputDirection.Left => KeyAction.SwipeLeft,
                InputDirection.Right => KeyAction.SwipeRight,
                _ => KeyAction.SwipeUp,
            }
        );
    }

    public override void OnShowStart()
    {
        base.OnShowStart();
        // Stopped before startPos is read, so that the place is not taken from an arrow in motion,
        // and before Point moves the arrow.
        StopAnimations();
        recognition.Show();
        startPos = arrowImage.Rect.AnchoredPosition;
        // Burst grows the arrow towards 3, so its scale is set back for each showing.
        arrowImage.Transform.LocalScale = Vector3.One;
        handImage.Transform.LocalScale = new(-1, 1, 1);
        tips.Show(IsOnTutorial);
        handImage.Show(IsOnTutorial);
        foreach (var image in (Image[])[arrowImage, handImage])
        {
            image.Color = Color.White.WithAlpha(0);
            image.TweenFade(1, 1).WithEase(curve).WithLoops(Tween.Forever).Unscaled();
        }
        if (qteInfo != null && Cues.TryGetValue(qteInfo.inputDirection, out var cue))
            Point(cue, fromBelow: qteInfo.inputDirection == InputDirection.Up);
    }

    public override void OnPhysicalBack() { }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        StopAnimations();
        // Undoes the movement that Point began; the next OnShowStart would otherwise record the
        // displaced arrow as its starting place.
        arrowImage.Rect.AnchoredPosition = startPos;
    }

    public void HideTips() => tips.Show(false);

    /// <summary>
    /// "Right" means correct here, whatever the direction of the swipe.
    /// </summary>
    public void ActionRight()
    {
        // Clears the callbacks first, so that another swipe during the burst cannot answer twice.
        // The view closes only when the burst is complete.
        Expect(InputDirection.NULL);
        animatorObject?.Resume();
        animatorObject?.actionRight = true;
        Controller?.OnActionRight();
        HideTips();
        Burst(greenColor, 1, Ease.OutQuad).OnComplete(() => CloseSelf());
    }

    public void ActionWrong()
    {
        // Goes on only for an event whose isLimitFailed is false. Otherwise the callbacks stay
        // set, and the player can swipe again.
        if (qteInfo is not { isLimitFailed: false })
            return;
        CloseSelf();
        Burst(redColor, 0.5f, Ease.Linear);
        animatorObject?.actionWrong = true;
        Controller?.OnActionWrong();
        // Where there is no failure frame, the callbacks are left in place.
        if (qteInfo.failFrame != -1)
            Expect(InputDirection.NULL);
    }

    /// <summary>
    /// With Left wanted, InputLeft gets ActionRight and the other three get ActionWrong. NULL
    /// clears all four.
    /// </summary>
    private void Expect(InputDirection wanted)
    {
        Action? For(InputDirection swipe) =>
            wanted == InputDirection.NULL ? null
            : swipe == wanted ? ActionRight
            : ActionWrong;
        recognition.InputUp = For(InputDirection.Up);
        recognition.InputDown = For(InputDirection.Down);
        recognition.InputLeft = For(InputDirection.Left);
        recognition.InputRight = For(InputDirection.Right);
    }

    private void Point(Cue cue, bool fromBelow)
    {
        // Up travels from -100 to 100 and Down from 100 to -100, while Left and Right start at a
        // height of 100 and slide level to 200 on their side.
        arrowImage.Rect.AnchoredPosition = new(0, fromBelow ? -100 : 100);
        arrowImage.Rect.TweenAnchoredPosition(cue.Target, 1).WithEase(Ease.Linear).WithLoops(Tween.Forever).Unscaled();
        arrowImage.Transform.LocalEulerAngles = new(0, 0, cue.ArrowTurn);
        handImage.Transform.LocalEulerAngles = new(0, 0, cue.HandTurn);
        handImage.Rect.AnchoredPosition = cue.HandPlace;
    }

    private Tween Burst(Color colour, float seconds, Ease ease)
    {
        // The endless fade and movement must end first, or they would work against the burst on
        // the same arrow.
        StopAnimations();
        handImage.Alpha = 0;
        arrowImage.Color = colour;
        arrowImage.TweenFade(0, seconds).WithEase(ease).Unscaled();
        // The scale lasts as long as the fade, so a caller's OnComplete on it marks the end of
        // both.
        return arrowImage.Transform.TweenScale(3, seconds).WithEase(ease).Unscaled();
    }

    /// <summary>
    /// Fades, movement and scaling are started on different objects, so each of those has to be
    /// stopped by itself.
    /// </summary>
    private void StopAnimations()
    {
        arrowImage.KillTweens();
        arrowImage.Rect.KillTweens();
        arrowImage.Transform.KillTweens();
        handImage.KillTweens();
    }

    private sealed record Cue(string Label, Vector2 Target, float ArrowTurn, float HandTurn, Vector2 HandPlace);
}
