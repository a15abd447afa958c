/*
 * Each frame the camera looks for corpses, then for living characters, and last works out whether
 * it is blinded, so a blinding counts from the next frame. What it sees decides the state, and
 * SwitchState brings lamps, looks and colour into line with it. A camera that enters Exception
 * dispatches a warning that puts the other armed ones into it too. In Exception and Broken it
 * stops watching and leaves the warning event, though an alarmed camera can still be shot to
 * pieces.
 */
using AI.Perception;
using Game.AIBehaviorTree;

namespace FrameWork;

/// <summary>A security camera. A body, or one appointed character, in its view sets off every camera and every guard.</summary>
public sealed class SheXiangTou : ShootableProp, ITriggerListener
{
    /// <summary>
    /// Idle sees nobody, Secure sees living characters but not the appointed one, Exception has
    /// raised the alarm and Broken has been shot.
    /// </summary>
    public enum SheXiangTouState
    {
        Idle,
        Exception,
        Broken,
        Secure,
    }

    private const float SweepSeconds = 10;
    private const float Everywhere = 2147483648;
    private static readonly Color Green = new(107 / 255f, 203 / 255f, 106 / 255f);
    private static readonly Color AlarmRed = new(203 / 255f, 0, 19 / 255f);

    private HorizonTools _sight = null!;
    private Tween? _sweep,
        _reddening;

    public Transform RotateObject = null!,
        eyeObject = null!;
    public Curve animationCurve = Curve.Linear(Vector2.Zero, Vector2.One);

    // The intact and the broken look.
    public SceneObject shexiangtou01 = null!,
        shexiangtou_dian = null!;

    // The alarm's lamp, the status lamp and sparks.
    public SceneObject Red = null!,
        Light = null!;
    public SceneObject? HuoXing;

    /// <summary>Takes the colour of the state.</summary>
    public Renderer Mesh = null!;
    public float fieldOfViewAngle = 100,
        viewDistance = 15,
        viewRange = 3;

    /// <summary>The UID of the character who must not be seen.</summary>
    public string? AppointAIID;

    public SheXiangTouState state { get; private set; }
    public bool alive => state != SheXiangTouState.Broken;
    /// <summary>
    /// True at first as well, so that Update does not look before Started has set the camera going.
    /// RaiseAlarm sets it again, which ends the watch.
    /// </summary>
    public bool haveException { get; private set; } = true;

    /// <summary>Blinded by smoke, or by a lamp's breaking.</summary>
    public bool notUsed { get; private set; } = true;

    private bool IsArmed => state is not (SheXiangTouState.Exception or SheXiangTouState.Broken);

    /// <summary>
    /// Adds the angle to the yaw of the transform and ignores its pitch and roll: 30 degrees on a
    /// yaw of 90 gives a heading of 120. Without a transform the angle counts from the world's
    /// forward.
    /// </summary>
    public static Vector3 DirectionFromAngle(Transform? from, float angle) =>
        Rotations.FromEuler(0, angle + (from?.EulerAngles.Y ?? 0), 0) * Vector3.Forward;

    public void ChangeAppointAIID(string? id) => AppointAIID = id;

    public void OnTriggerEnter(Collider other) => TakeArrow(other);

    public override void OnHit(IAttackObject? attackObject, RayHit hitInfo, Vector3? localPositon = null)
    {
        if (!alive)
            return;
        BreakableTipIconController.UnRegistTipIcon(Transform);
        ReportHit(attackObject, hitInfo);
        CountAsBroken();
        SwitchState(SheXiangTouState.Broken);
        _sweep?.Kill();
    }

    public void HaveCameraWarning()
    {
        if (IsArmed)
            SwitchState(SheXiangTouState.Exception);
    }

    public void SwitchState(SheXiangTouState state)
    {
        // Must come first: IsArmed and alive below read the property, and the warning sent by
        // RaiseAlarm also comes back to this camera, which would raise the alarm again if it still
        // counted as armed.
        this.state = state;
        Light.SetActive(alive);
        Red.SetActive(state == SheXiangTouState.Exception);
        HuoXing?.SetActive(false);
        shexiangtou_dian.SetActive(!alive);
        if (IsArmed)
        {
            Mesh.OwnMaterial().Color = state == SheXiangTouState.Secure ? Green : Color.White;
            return;
        }
        if (alive)
            RaiseAlarm();
        else
            shexiangtou01.SetActive(false);
        // Reached in Exception and Broken only, since the armed states have returned above.
        EventCenter.Unregister(ConstKey.Event_HaveCameraWarning, HaveCameraWarning);
    }

    public void JudgeSmoke()
    {
        // Worked out afresh each frame, so the camera sees again once no such sound covers it. A
        // sound of radius 5 blinds a camera 4 away, but not one 6 away.
        notUsed = false;
        foreach (var sound in AIPerception.Instance.soundPool)
            notUsed |=
                sound is { soundType: AudioType.Environmental, soundName: AudioName.Light_Broken }
                && Vector3.Distance(sound.from, Transform.Position) <= sound.soundRadius;
    }

    public void SeeDeadBody()
    {
        // The list is asked for last, so that no early return leaves a pooled list unreleased.
        if (notUsed || !IsArmed || LevelWorld.Registry?.GetNowNodeAIList(static ai => ai.isDead) is not { } dead)
            return;
        foreach (var body in dead)
        {
            // The state is tested again for each body, because the first one seen raises the alarm
            // and a second must not repeat it.
            if (IsArmed && Sees(body))
                SwitchState(SheXiangTouState.Exception);
        }
        ListPool<AIBase>.Release(dead);
    }

    public void SeeAppointAI()
    {
        if (notUsed || !IsArmed || LevelWorld.Registry?.GetNowNodeAIList(static ai => !ai.isDead) is not { } living)
            return;
        // Idle stands if nobody is seen. With "12" appointed, seeing 7 and then 12 goes from Idle
        // to Secure to Exception, and from there the rest are no longer looked at.
        var next = SheXiangTouState.Idle;
        // A missing or non-numeric UID leaves appointed at 0, which is why hasAppointed is needed:
        // without it, a character with UID 0 would set off the alarm.
        var hasAppointed = int.TryParse(AppointAIID, out var appointed);
        foreach (var ai in living)
        {
            if (next != SheXiangTouState.Exception && Sees(ai) && ai.aiView.Owner.IsActive)
                next =
                    hasAppointed && ai.AiInfo.UID == appointed ? SheXiangTouState.Exception : SheXiangTouState.Secure;
        }
        ListPool<AIBase>.Release(living);
        // Skips the switch when nothing has changed, as this runs every frame.
        if (next != state)
            SwitchState(next);
    }

    protected override void Created()
    {
        showRadius = false;
        // The three numbers are passed by value, so changing the fields after this does not alter
        // the sight.
        _sight = new HorizonTools(fieldOfViewAngle, viewDistance, viewRange);
        EventCenter.Register(ConstKey.Event_HaveCameraWarning, HaveCameraWarning);
        BreakableTipIconController.RegistTipIcon(Transform, new(0, 0.35f, 0));
    }

    protected override void Started()
    {
        base.Started();
        _sweep = RotateObject
            .TweenLocalRotate(new Vector3(0, 50, 0), SweepSeconds)
            .WithEase(animationCurve)
            .WithLoops(Tween.Forever);
        haveException = false;
        SwitchState(SheXiangTouState.Idle);
    }

    protected override void Update()
    {
        if (alive && !haveException)
        {
            SeeDeadBody();
            SeeAppointAI();
        }
        JudgeSmoke();
    }

    protected override void Destroyed()
    {
        _sweep?.Kill();
        _reddening?.Kill();
        BreakableTipIconController.UnRegistTipIcon(Transform);
        EventCenter.Unregister(ConstKey.Event_HaveCameraWarning, HaveCameraWarning);
    }

    private bool Sees(AIBase ai) => ai.aiView.Exists() && _sight.IsSeeTargetBody(eyeObject, ai.aiView);

    /// <summary>
    /// Runs in each camera that enters Exception, whether by its own sight or by another's warning.
    /// The warning goes out last, once this camera's own flag and colour change are set.
    /// </summary>
    private void RaiseAlarm()
    {
        EventCenter.Dispatch<AIBase?>(ConstKey.Event_AI_Fight, null);
        LevelWorld.Story.npcIgnoreAlert = true;
        _ = new SoundInfo(AudioName.Scream, AudioType.AI, Vector3.Zero, Everywhere, 1);
        haveException = true;
        var material = Mesh.OwnMaterial();
        _reddening = Tweens.To(() => material.Color, color => material.Color = color, AlarmRed, 1);
        EventCenter.Dispatch(ConstKey.Event_HaveCameraWarning);
    }
}
