/*
 * Plays the player's death and brings the player back. In a story battle OnTaskResult calls
 * PlayDeath, which turns a separate camera to the killer. In the arena OnPlayerDie takes control
 * away and starts the rebirth timer; then either its end or RebirthWithPay leads to
 * OnPlayerRebirth. BattlePrepare makes the timer, and the battle's result or exit drops it.
 * Delayed steps go into the shared delays, which a restart or an exit disposes of.
 */
namespace FrameWork.Battle;

// The player's death: final in a story battle, followed by a rebirth in the arena.
public partial class BattlePlayerCtrl
{
    private const string DieCameraPath = "Role/DieCamera";
    private const int PremiumConstantRow = 19;

    private Camera? m_DieCamera;
    private Sequence? dieCameraTween;

    private float? rebirthWaitTime;

    /// <summary>How long a dead player waits to be reborn: as the running mode's rules say, unless it is set.</summary>
    // Asked once the player dies, not as the part is made: the part may be made before its mode runs.
    public float RebirthWaitTime
    {
        get => rebirthWaitTime ?? BattleController.Instance.Rules.RebirthSeconds;
        set => rebirthWaitTime = value;
    }

    /// <summary>The price of being reborn at once; 0 is free.</summary>
    public int DiamondCost { get; private set; }
    public Timer? rebirthTimer { get; private set; }

    /// <summary>
    /// Midnight of the server's day in ticks, the form in which the day of the last free rebirth is
    /// stored.
    /// </summary>
    private static long Today => TimeUtil.GetServerTimeNow().Date.Ticks;

    public Camera GetDieCamera()
    {
        // Exists also catches a camera that was destroyed since, and a new one is then made.
        if (!m_DieCamera.Exists())
            m_DieCamera = Assets.Instantiate(DieCameraPath).Require<Camera>();
        return m_DieCamera!;
    }

    /// <summary>Turns the dying player's view to the killer.</summary>
    public void MoveDieCamera(IRole attacker)
    {
        if (PlayerRole is not { } role || !attacker.view.Exists())
            return;
        var eye = role.camera.environCamera.camera.Transform;
        var camera = GetDieCamera();
        // Starts from the eye's own pose, so that the view does not jump.
        camera.Transform.SetPositionAndRotation(eye.Position, eye.Rotation);
        camera.FieldOfView = ReferenceFov;
        dieCameraTween?.Kill();
        // Holds for 0.8 seconds, then turns for 0.3, so it ends at 1.1. The killer's position is
        // read once, here, while the camera's own follows the eye on each update.
        dieCameraTween = Tweens
            .Sequence()
            .AppendInterval(0.8f)
            .Append(camera.Transform.TweenLookAt(attacker.view.Position + Vector3.Up * 1.5f, 0.3f))
            .OnUpdate(() => camera.Transform.Position = eye.Position);
    }

    public void DestoryCam()
    {
        // The tween goes first, because its update writes to the camera destroyed next.
        dieCameraTween?.Kill();
        m_DieCamera?.Owner.Destroy();
        m_DieCamera = null;
    }

    public void StartRebirthTimer()
    {
        // The price is settled at death, and RebirthWithPay charges this same figure.
        DiamondCost = PvpVipFreeReveive() ? 0 : BattleController.Instance.Rules.RebirthDiamonds;
        rebirthTimer?.Restart();
        rebirthTimer?.Start();
        EventCenter.Dispatch(ConstKey.Event_PVP_PlayerStartDie);
    }

    public void OnPlayerRebirth()
    {
        // Stops the countdown, or a paid rebirth would be followed by a timed one.
        rebirthTimer?.Pause();
        SwitchCanBeControl(true);
        PlayerRole?.Rebirth();
        addAngle = Vector2.Zero;
    }

    public void RebirthWithPay()
    {
        // If the diamonds fall short, nothing changes and the countdown runs on.
        if (!Player.player.diamond.Spend(DiamondCost))
            return;
        // A zero price counts as one use of today's free rebirths.
        if (DiamondCost == 0)
            SavePvpFreeReveive();
        OnPlayerRebirth();
        EventCenter.Dispatch(ConstKey.Event_PVP_PlayerRebirthWithPay);
        AnalyticsSDKManager.AnalyticsEvent(
            "currency_change",
            E_AnalyticsType.Plomet,
            ("change_count", "-" + DiamondCost),
            ("change_type", "gold"),
            ("change_reason", "pvp_revive")
        );
    }

    /// <summary>Whether a premium player has a free rebirth left today.</summary>
    public bool PvpVipFreeReveive()
    {
        if (!Player.player.CheckHavePVPPremium())
            return false;
        var allowance = Util.ToInt(
            DataMgr.Instance.GetSqlService<Constant>().Where(row => row.ID == PremiumConstantRow)?.value6
        );
        var (day, count) = FreeRebirthsUsed();
        // With an allowance of 3, a count of 2 from today still allows one and a count of 3 does
        // not. A count from an earlier day no longer matters.
        return day < Today || (day == Today && count < allowance);
    }

    public void SavePvpFreeReveive()
    {
        var (day, count) = FreeRebirthsUsed();
        // Today's count goes from 2 to 3, while an older day is replaced by today with a count of
        // 1.
        DataMgr
            .Instance.GetSqlService<PlayerData>()
            .Update(null, nameof(PlayerData.PvpVipFreeReveive), day >= Today ? $"{day}|{count + 1}" : $"{Today}|1");
    }

    /// <summary>
    /// Stored as day|count. Null or any other number of parts gives day 0 and count 0, which reads
    /// as unused. The table needs at least one row.
    /// </summary>
    private static (long Day, int Count) FreeRebirthsUsed() =>
        DataMgr.Instance.GetSqlService<PlayerData>().tableList[0].PvpVipFreeReveive?.Split('|') is [var day, var count]
            ? (Util.ToLong(day), Util.ToInt(count))
            : default;

    private void PlayDeath(Role role)
    {
        AudioManager.Instance.PlayUi("boliposui");
        // Kept in delays, so that a restart within the half second can call the sound off.
        delays.AddItem(Schedule.After(0.5f, () => AudioManager.Instance.PlayUi("nansi1")));
        role.gun?.PlayDead(PlayerDead.Dead2);
        UIController.Instance.View<UIHud>(WinName.HudUI)?.playerDie.SetActive(true);
        if (role.AIowner is { } killer)
            MoveDieCamera(killer);
        role.camera.FovBackward(0);
        BattleController.Instance.GetCtrl<BattleAICtrl>()?.FreezeAllAI();
    }

    private void PrepareRebirthTimer()
    {
        // A repeated call keeps the running timer and adds no second handler.
        if (rebirthTimer != null)
            return;
        // The wait is read here, so a RebirthWaitTime set later only counts for the next timer.
        rebirthTimer = new Timer("PlayerRebirth", RebirthWaitTime);
        rebirthTimer.OnComplete += OnRebirthTimeUp;
    }

    private void DropRebirthTimer()
    {
        rebirthTimer?.Dispose();
        // Null lets PrepareRebirthTimer build a fresh timer for the next battle.
        rebirthTimer = null;
    }

    private void OnRebirthTimeUp()
    {
        OnPlayerRebirth();
        EventCenter.Dispatch(ConstKey.Event_PVP_PlayerRebirthWithTimer);
    }

    private void ListenForArenaDeaths()
    {
        EventCenter.Register<IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPlayerDie, OnPlayerDie);
        EventCenter.Register<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    /// <summary>
    /// The type arguments and methods must match those in ListenForArenaDeaths.
    /// </summary>
    private void StopListeningForArenaDeaths()
    {
        EventCenter.Unregister<IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnPlayerDie, OnPlayerDie);
        EventCenter.Unregister<IRole, IRole, HitMaterial, IArrow>(ConstKey.Event_PVP_OnRoleDie, OnRoleDie);
    }

    private void OnPlayerDie(IRole attacker, HitMaterial material, IArrow arrow)
    {
        PlayerRole?.camera.FovBackward(0);
        SwitchCanBeControl(false);
        // The role is looked up when the delay ends, so nothing plays if it has gone by then.
        delays.AddItem(
            Schedule.After(0.8f, () => (PlayerRole?.playerRoleFunc as PVPPlayerRoleFunc)?.PlayDieCameraAnim())
        );
        StartRebirthTimer();
    }

    private void OnRoleDie(IRole role, IRole attacker, HitMaterial material, IArrow arrow) =>
        AudioController.Instance.Stop(AudioType.Helicopter);
}
