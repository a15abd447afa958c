namespace FrameWork.Battle;

/// <summary>Stands between the player's role and the battle: it turns drags into aim, and plays the player's death.</summary>
public partial class BattlePlayerCtrl : IBattleCtrl
{
    private const float ReferenceDpi = 96;
    private const float ReferenceFov = 45;

    private readonly DisposeTools delays = new();
    private Tween? idleTween;
    private Tween? shakeTween;
    private SceneObject? shaker;

    public event Action<IRole?>? OnTargetChanged;

    public bool canBeControl { get; set; }
    public bool canUseEagleSkill { get; set; }
    public PlayerInfo? info { get; private set; }

    /// <summary>The Euler angles from which the aim is measured.</summary>
    public Vector3 referenceLine { get; set; }

    /// <summary>Pitch and yaw from the reference line.</summary>
    public Vector2 addAngle { get; set; }

    /// <summary>The least and the greatest pitch.</summary>
    public Vector2 xlimit { get; set; } = new(-60, 60);

    /// <summary>The least and the greatest yaw.</summary>
    public Vector2 ylimit { get; set; } = new(-30, 30);

    /// <summary>Written every frame by whatever carries the player.</summary>
    public Quaternion vehicleRotation { get; set; } = Quaternion.Identity;
    public Vector3 idleOption { get; private set; }
    public Tween? MoveTweener { get; set; }
    public CameraShakeTools? cameraShakeTools { get; private set; }
    public List<ArrowBase> arrowList { get; } = [];
    public IRole? target { get; private set; }

    private static Role? PlayerRole => Player.player.role;

    /// <summary>Where the role goes for a point of a level: levels say where the feet are, and the role is the eye.</summary>
    public static Vector3 EyeAbove(string? point) => Util.ToVector3(point) + Vector3.Up * Scenery.Stage.EyeHeight;

    /// <summary>Turns the player by a drag, in pixels. The narrower the view, the less it turns.</summary>
    public void RotateRole(Vector3 vt)
    {
        if (!canBeControl || PlayerRole is not { } role)
            return;
        var drag = vt.XY * (ReferenceDpi / Screen.Dpi);
        var zoom = role.camera.environCamera.camera.FieldOfView / ReferenceFov;
        AddDrag(drag, zoom * 0.1f * Gain((float)PlayerSetting.playerSetting.sensitivity));
        role.gun?.SetMixStateParameter(drag with { Y = -drag.Y });
        EaseTowards(role, vehicleRotation * Aim(Sway));
    }

    /// <summary>Turns the player for automatic aiming.</summary>
    public void RotateRoleNotdpi(Vector3 vt, float sensitivity)
    {
        if (!canBeControl || PlayerRole is not { } role)
            return;
        AddDrag(vt.XY, Gain(sensitivity) * (0.1f - 0.005f * (55 - role.camera.playerCamera.camera.FieldOfView)));
        EaseTowards(role, Aim(Sway));
        if (role.weapon?.animatorCtrl is not { isPlayingType: RoleAnimType.Idle } arms)
            return;
        idleTween?.Kill();
        idleTween = Tweens
            .To(() => idleOption, value => idleOption = value, vt * 0.02f, 0.3f)
            .Unscaled(!arms.effectByTimescale);
    }

    public void OnScrollDragUp(Vector2 v) => idleTween?.Kill();

    /// <summary>Puts the role on its aim at once, as a moving vehicle needs.</summary>
    public void SertPlayerRotate() => PlayerRole?.Transform.Rotation = vehicleRotation * Aim(Vector2.Zero);

    /// <summary>Aims along <paramref name="angle"/>, within the node's limits.</summary>
    public void SetReferenceLine(Vector3 angle) =>
        SetReferenceLine(angle, Util.ToVector3(info?.horLimit).XY, Util.ToVector3(info?.verLimit).XY);

    /// <param name="limitX">The horizontal bounds.</param>
    /// <param name="limitY">The vertical bounds.</param>
    public void SetReferenceLine(Vector3 angle, Vector2 limitX, Vector2 limitY)
    {
        referenceLine = angle;
        xlimit = limitY;
        ylimit = limitX;
        addAngle = Vector2.Zero;
    }

    public Vector2 GetAddAngle() => addAngle;

    public void SetAddAngleX(float pitch) => addAngle = addAngle with { X = pitch };

    public void SetAddAngleY(float yaw) => addAngle = addAngle with { Y = yaw };

    public void Teleporting()
    {
        PlayerRole?.Teleporting();
        addAngle = Vector2.Zero;
    }

    public void SwitchCanBeControl(bool can)
    {
        canBeControl = can;
        EventCenter.Dispatch(ConstKey.Event_Hunt_CanUseSlider, can);
        if (!can)
            StopPlayerShake();
    }

    public void SwitchTarget(IRole? role)
    {
        OnTargetChanged?.Invoke(role);
        target = role;
    }

    /// <summary>Starts the aim's sway, which a steadier weapon lessens.</summary>
    public void PlayerShake()
    {
        if (PlayerRole is not { } role)
            return;
        StopPlayerShake();
        cameraShakeTools ??= CameraShakeTools.GetCameraShake(role.Transform);
        cameraShakeTools.PlayShake((1 - CultivateSystem.Instance.GetStability()) * 0.7f, 0.2f);
    }

    public void StopPlayerShake() => cameraShakeTools?.StopPlayShake();

    public void SwitchPlayerShake(bool on)
    {
        if (on)
            PlayerShake();
        else
            StopPlayerShake();
    }

    /// <summary>Rattles the view, as a shell that lands close by does.</summary>
    public void ShakeRole(float timer)
    {
        StopRattling();
        vehicleRotation = Quaternion.Identity;
        var source = shaker = new SceneObject("ShakeRole");
        shakeTween = source
            .Transform.ShakeRotation(new Vector3(5), timer)
            .OnUpdate(() =>
            {
                vehicleRotation = source.Transform.Rotation;
                RotateRole(Vector3.Zero);
            })
            .OnComplete(StopRattling);
    }

    public void RemoveAllBuff() => PlayerRole?.GetElement<BuffElement>()?.RemoveAllBuff();

    public void DisposeTween() => MoveTweener?.Kill();

    public override void BattlePrepare() => PrepareRebirthTimer();

    public override void OnRestart(LevelInfo? levelInfo)
    {
        StopEverything();
        vehicleRotation = Quaternion.Identity;
        if (PlayerRole is { } role)
        {
            // An end cut-scene leaves it switched off.
            role.Owner.SetActive(true);
            role.camera.Reset();
            role.ShowSelf(false);
            // A mode without a level script places the player in its own start steps.
            if (levelInfo?.nodeInfos is [{ playerInfo: var start }, ..])
                role.SetPosDir(EyeAbove(start.createPoint), Util.ToVector3(start.createDir));
            role.RemoveBuff(BuffID.Death);
            role.RemoveBuff(BuffID.DoubleDamage);
        }
        EndLastShotSlowMotion();
        ListenForArenaDeaths();
        addAngle = Vector2.Zero;
        canUseEagleSkill = true;
    }

    public override void OnRestart(ILevelInfo levelInfo) => ForgetSway();

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) => info = nodeInfo?.playerInfo;

    public override void OnTaskResult(bool result, BattleTaskInfo? battleTaskInfo, List<GameTaskItem>? successedTasks)
    {
        SwitchCanBeControl(false);
        DisposeTween();
        DropRebirthTimer();
        if (BattleController.Instance.Rules.ShowsPlayerDeathAtEnd && PlayerRole is { isDead: true } role)
            PlayDeath(role);
    }

    public override void OnExit(OutGameStation station)
    {
        StopEverything();
        RemoveAllBuff();
        if (PlayerRole is { } role)
        {
            role.Dispose();
            role.Owner.Destroy();
        }
        Player.player.role = null;
        EndLastShotSlowMotion();
        StopListeningForArenaDeaths();
        DropRebirthTimer();
        DestoryCam();
    }

    private Vector2 Sway => cameraShakeTools?.currentAngle.XY ?? Vector2.Zero;

    /// <summary>What the sensitivity setting multiplies a drag by.</summary>
    public static float Gain(float sensitivity) => sensitivity * 3.75f + 0.1f;

    // A finger's jitter is smoothed; a mouse must not lag.
    private static void EaseTowards(Role role, Quaternion aim) =>
        role.Transform.Rotation = Quaternion.Lerp(role.Transform.Rotation, aim, Input.IsCursorCaptured ? 1 : 0.5f);

    // Level data may give the bounds in either order, which Math.Clamp refuses.
    private static float Limit(float angle, Vector2 bounds) => angle < bounds.X ? bounds.X : Math.Min(angle, bounds.Y);

    private static void EndLastShotSlowMotion() =>
        BattleController.Instance.GetCtrl<BattleTimerCtrl>()?.UnFreezeEnvironment(BattleTimerCtrl.LastShotOrder);

    private void AddDrag(Vector2 drag, float factor) =>
        addAngle = new(
            Limit(addAngle.X - 2 * factor * drag.Y, xlimit),
            Limit(addAngle.Y + 2 * factor * drag.X, ylimit)
        );

    private Quaternion Aim(Vector2 sway) => Rotations.FromEuler(new Vector3(referenceLine.XY + addAngle + sway, 0));

    private void ForgetSway()
    {
        StopPlayerShake();
        cameraShakeTools = null;
    }

    private void StopRattling()
    {
        shakeTween?.Kill();
        shaker?.Destroy();
        shaker = null;
    }

    private void StopEverything()
    {
        ForgetSway();
        StopRattling();
        DisposeTween();
        idleTween?.Kill();
        delays.Dispose();
    }
}
