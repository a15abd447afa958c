namespace FrameWork.Battle.Hunt;

/// <summary>
/// The rival hunter. It has no body: on its turns it works the player's scope and gun. It draws a ring by its level's
/// weights and aims that far from the heart in a random direction, leading a walking animal, so it misses as a
/// person would.
/// </summary>
public sealed class HunterRobot
{
    private const float BrainStep = 0.2f;

    // How long a hunter waits for the heart to come clear before he takes the best shot he has, in seconds.
    private const float SightPatience = 2f;

    // The delayed steps of a turn: the scope, the second and third zoom, and leave to shoot.
    private IDisposable? sq1,
        sq2,
        sq3,
        sq5;
    private IDisposable? brain;
    private IDisposable? laterUpdate;
    private Tween? fovForward;

    public HunterRobot(HuntingAi row)
    {
        (HeadImage, NickName, HunterScore, WeaponId, Level) = (
            row.AiPic,
            row.AiName,
            row.AiScore,
            row.WeaponId,
            row.AiLevel
        );
        angleDeg = Rng.Range(0f, 360f);
    }

    public string HeadImage { get; }
    public string NickName { get; }
    public int HunterScore { get; }
    public int WeaponId { get; }
    public int Level { get; }
    public BattleHuntAICtrl? battleHuntAICtrl { get; private set; }
    public Transform? targetTrans { get; private set; }
    public Vector3 hitPoint { get; private set; }
    public Vector3 startPos { get; private set; }
    public float aimTargetValue { get; private set; }
    public float aimCurrentValue { get; private set; }
    public bool calcOcclusion { get; private set; }
    public bool canShoot { get; private set; }
    public bool isAim { get; private set; }
    public bool isStart { get; private set; }
    public int rings { get; private set; }
    public E_BodyPort targetPort { get; } = E_BodyPort.Heart;
    public float targetSpeed { get; private set; }
    public AIRobotData robotData { get; } = new();
    public float angleDeg { get; private set; }

    /// <summary>The HUD's scope input, whose slider shows the rival's zoom.</summary>
    public SniperGunInputPart? slider { get; private set; }

    /// <summary>The rifle of the rival's weapon, for the magnification shown.</summary>
    public WeaponInfo? weaponInfo { get; private set; }

    /// <summary>The mark that the rifle is swung onto, kept beside the animal's heart.</summary>
    public SceneObject? targetObj { get; private set; }

    /// <summary>Emptied at each turn; the speed is measured afresh at every look.</summary>
    public List<float> speedPool { get; } = [];

    private const float StartSwing = 5;

    // A hunter fires before the scope's clock closes it, and not before he has held the aim a moment.
    private const float ShotBeforeTimeOut = 0.6f,
        LeastSteady = 0.4f;

    private float ringsUnit,
        ringsFloor,
        ky,
        kz;
    private Vector3 lastPos;
    private Transform? aiT1;
    private float blockedFor,
        scopeOpenedAt;
    private bool takesWhatHeHas;
    private HuntAnimalPart? sightZone;

    /// <summary>The zone that he aims at instead of the heart once it has stayed hidden; none while he aims at the heart.</summary>
    public HuntAnimalPart? SightZone => sightZone;

    private static Role? PlayerRole => Player.player.role;
    private static SniperGunHunt? Gun => PlayerRole?.gun as SniperGunHunt;

    public void SetAICtrl(BattleHuntAICtrl ctrl) => battleHuntAICtrl = ctrl;

    /// <summary>Begins a turn's aiming: a pause, the scope, a clear sight of the heart, the zoom stages, the shot.</summary>
    public void StartShot()
    {
        if (held)
            aimsOnRelease = true;
        else
            Begin(keepSight: false);
    }

    private bool held,
        aimsOnRelease;

    /// <summary>
    /// The duel waits on a question: an aim under way is lowered, scope and all, since his steps keep real time, and
    /// nothing new is begun until <see cref="Release"/>. A bullet already loosed is left to be scored.
    /// </summary>
    public void Hold()
    {
        held = true;
        if (brain is null && sq1 is null)
            return;
        aimsOnRelease = true;
        ShootComplate();
        Gun?.CloseAim();
    }

    /// <summary>The duel goes on: an aim that the hold lowered is taken up again, with what he has seen so far.</summary>
    public void Release()
    {
        held = false;
        if (!aimsOnRelease)
            return;
        aimsOnRelease = false;
        Begin(keepSight: true);
    }

    private void Begin(bool keepSight)
    {
        var keptZone = keepSight ? sightZone : null;
        var keptChance = keepSight && takesWhatHeHas;
        var keptWait = keepSight ? blockedFor : 0;
        ShootComplate();
        if (!slider.Exists())
            slider = UIController.Instance.View<UIHud_Hunt>(WinName.HudUI)?.InputContent.gunInput;
        weaponInfo = CultivateSystem.Instance.weaponSystem.GetWeapon(WeaponId);
        if (battleHuntAICtrl?.Animal is not { } view || view.HuntingPrey is not { } prey)
        {
            GameDebug.LogError("The rival has no animal to aim at");
            return;
        }
        aiT1 = view.Transform;
        (ringsUnit, ringsFloor, ky, kz) = (prey.AiHeartScore, prey.HeartFloor, prey.ky, prey.kz);
        targetTrans = view.AnimalParts.LastOrDefault(part => part.PartType == targetPort)?.Transform;
        if (targetTrans is null || PlayerRole is not { } role)
        {
            GameDebug.LogError("The rival's animal has no heart");
            return;
        }
        lastPos = targetTrans.Position;
        targetSpeed = 0;
        hitPoint = Vector3.Zero;
        startPos = role.camera.environCamera.Transform.Position + role.camera.environCamera.Transform.Forward;
        aimTargetValue = aimCurrentValue = 0;
        // The scope's clock may close it before the heart comes clear: what he has waited and chosen so far holds.
        (blockedFor, takesWhatHeHas, sightZone) = (keptWait, keptChance, null);
        if (keptZone is not null && view.AnimalParts.Contains(keptZone))
            (sightZone, targetTrans, lastPos) = (keptZone, keptZone.Transform, keptZone.Transform.Position);
        isAim = false;
        isStart = true;
        rings = CalcRings();
        angleDeg = Rng.Range(0f, 360f);
        PlaceMark(targetTrans);
        sq1 = After(Rng.Range(robotData.MinDownSight, robotData.MaxDownSight), OpenScope);
        brain = Schedule.Every(BrainStep, Brain, unscaled: true);
        laterUpdate = Schedule.EveryFrame(LaterUpdate);
        EventCenter.Register(ConstKey.Event_HuntRobot_CloseAim, AimTimeOut);
        speedPool.Clear();
    }

    public void AimTimeOut()
    {
        ShootComplate();
        Begin(keepSight: true);
    }

    public void ShootComplate()
    {
        isStart = false;
        StopAiming();
        EventCenter.Unregister(ConstKey.Event_HuntRobot_CloseAim, AimTimeOut);
    }

    public void RefreshRings() => rings = CalcRings();

    public int CalcRings()
    {
        var row = DataMgr.Instance.GetSqlService<HuntingAiLevel>().tableList.Find(level => level.ID == Level);
        int[] weights = row is null
            ? [0, 0, 0, 0, 0, 0, 0, 0, 0, 1]
            :
            [
                row.Weight1,
                row.Weight2,
                row.Weight3,
                row.Weight4,
                row.Weight5,
                row.Weight6,
                row.Weight7,
                row.Weight8,
                row.Weight9,
                row.Weight10,
            ];
        return HuntScoring.DrawRing(weights, (low, high) => Rng.Range(low, high + 1));
    }

    public void Shoot()
    {
        StopAiming();
        battleHuntAICtrl?.AIShoot();
    }

    /// <summary>Puts the aim mark beside the target zone, under the same parent, so that it walks with the animal.</summary>
    private void PlaceMark(Transform zone)
    {
        if (!targetObj.Exists())
            targetObj = new SceneObject("HunterRobotMark");
        targetObj!.Transform.SetParent(zone.Parent, keepWorldPlacement: false);
        targetObj.Transform.SetPositionAndRotation(zone.Position, zone.Rotation);
    }

    private void StopAiming()
    {
        foreach (var step in (ReadOnlySpan<IDisposable?>)[sq1, sq2, sq3, sq5])
            step?.Dispose();
        (sq1, sq2, sq3, sq5) = (null, null, null, null);
        fovForward?.Kill();
        Gun?.LockTarget = null;
        brain?.Dispose();
        laterUpdate?.Dispose();
        (brain, laterUpdate) = (null, null);
        (calcOcclusion, canShoot, isAim) = (false, false, false);
        aimTargetValue = aimCurrentValue = 0;
        changSlider(0);
    }

    private void OpenScope()
    {
        scopeOpenedAt = Time.RealElapsed;
        calcOcclusion = true;
        aimCurrentValue = 0.1f;
        battleHuntAICtrl?.AIChangeFOV(0.1f, 0.1f);
    }

    private void Brain()
    {
        if (!isStart)
            return;
        CalcTarget();
        if (calcOcclusion || canShoot)
            WaitForSight();
        if (calcOcclusion && HasSight())
        {
            AimFirst();
            calcOcclusion = false;
            isAim = true;
            Gun?.LockTarget = targetObj?.Transform;
        }
        if (canShoot && HasSight())
            Shoot();
    }

    private bool HasSight() => takesWhatHeHas || IsOcclusion();

    /// <summary>
    /// A hunter does not wait for ever behind a bush: once the heart has stayed hidden for a while he aims at the
    /// best zone that he can see, and with none in sight he takes his chance at the heart all the same.
    /// </summary>
    private void WaitForSight()
    {
        if (takesWhatHeHas || IsOcclusion())
        {
            blockedFor = 0;
            return;
        }
        blockedFor += BrainStep;
        if (blockedFor < SightPatience)
            return;
        blockedFor = 0;
        if (BestZoneInSight() is { } zone)
            (sightZone, targetTrans) = (zone, zone.Transform);
        else
            takesWhatHeHas = true;
        lastPos = targetTrans!.Position;
    }

    /// <summary>The visible zone worth most: the heart or brain, then a lung, then any other.</summary>
    private HuntAnimalPart? BestZoneInSight()
    {
        if (battleHuntAICtrl?.Animal is not { } view)
            return null;
        HuntAnimalPart? best = null;
        foreach (var zone in view.AnimalParts)
        {
            if (!zone.Owner.IsActive || !IsClear(zone.Transform.Position))
                continue;
            if (best is null || Worth(zone) > Worth(best))
                best = zone;
        }
        return best;
    }

    private static int Worth(HuntAnimalPart zone) =>
        zone.PartType switch
        {
            E_BodyPort.Heart or E_BodyPort.Brain => 3,
            E_BodyPort.Lung => 2,
            _ => 1,
        };

    /// <summary>Whether nothing of the scenery stands between the eye and the heart.</summary>
    private bool IsOcclusion() => targetTrans is not null && IsClear(targetTrans.Position);

    private bool IsClear(Vector3 point)
    {
        var to = point - startPos;
        if (to.LengthSquared() < 1e-6f)
            return true;
        return !PhysicsQuery.Raycast(
            new Ray(startPos, Vector3.Normalize(to)),
            out _,
            to.Length(),
            LayerMask.Of(Layers.Default)
        );
    }

    /// <summary>Where to aim: off the heart by the drawn ring, ahead of the animal by its walk during the flight.</summary>
    private void CalcTarget()
    {
        if (targetTrans is null || aiT1 is null)
            return;
        var p = targetTrans.Position;
        targetSpeed = Vector3.Distance(p, lastPos) / BrainStep / Math.Max(Time.Scale, 0.01f);
        lastPos = p;
        var flight = Vector3.Distance(startPos, p) / Math.Max(Gun?.BulletSpeed ?? 1, 1);
        var reach = ringsFloor + ringsUnit * (10 - rings);
        var forward = aiT1.Forward;
        var theta = angleDeg * MathF.PI / 180;
        var lead = forward * (flight * targetSpeed);
        var offset =
            forward * (reach * MathF.Sin(theta))
            + aiT1.Right * (reach * kz * MathF.Cos(theta))
            + Vector3.UnitY * (reach * ky * MathF.Cos(theta));
        hitPoint = p + lead + offset;
        Gun?._AngleSpeed = StartSwing;
        targetObj?.Transform.Position = hitPoint;
    }

    /// <summary>The rifle swings onto the mark faster the further the scope is zoomed.</summary>
    private void LaterUpdate()
    {
        if (!isStart || !isAim || Gun is not { } gun)
            return;
        gun.addSpeed =
            robotData.MinSpeedAim + (robotData.MaxSpeedAim - robotData.MinSpeedAim) * Maths.Clamp01(aimCurrentValue);
    }

    private void AimFirst()
    {
        aimTargetValue = Rng.Range(robotData.MinAimValue1, robotData.MaxAimValue1);
        var seconds = Rng.Range(robotData.MinAimTime1, robotData.MaxAimTime1);
        Zoom(aimTargetValue, seconds, withText: false);
        sq2 = After(Rng.Range(robotData.MinPauseTime1, robotData.MaxPauseTime1) + seconds, AimSecond);
        sq5 = After(
            Math.Max(LeastSteady, Math.Min(Rng.Range(2f, 5f), AimTimeLeft() - ShotBeforeTimeOut)),
            () => canShoot = true
        );
    }

    private void AimSecond()
    {
        aimTargetValue = Math.Min(aimTargetValue + Rng.Range(robotData.MinAimValue2, robotData.MaxAimValue2), 1);
        var seconds = Rng.Range(robotData.MinAimTime2, robotData.MaxAimTime2);
        Zoom(aimTargetValue, seconds);
        if (aimTargetValue < 1 && Rng.Value > 0.4f)
            sq3 = After(Rng.Range(robotData.MinPauseTime3, robotData.MaxPauseTime3) + seconds, AimThird);
    }

    private void AimThird()
    {
        aimTargetValue = 1;
        Zoom(1, Rng.Range(robotData.MinAimTime3, robotData.MaxAimTime3));
    }

    // The first stage moves the slider alone; the later ones also write the magnification.
    private void Zoom(float target, float seconds, bool withText = true)
    {
        fovForward?.Kill();
        fovForward = Tweens
            .To(
                () => aimCurrentValue,
                value =>
                {
                    aimCurrentValue = value;
                    if (withText)
                        changSlider(value);
                    else
                        slider?.ShowDrivenZoom(value, weaponInfo?.GetUiZoom() ?? 0, withText: false);
                },
                target,
                seconds
            )
            .Unscaled();
        battleHuntAICtrl?.AIChangeFOV(target, seconds);
    }

    /// <summary>Shows the rival's zoom on the HUD's slider, with its magnification.</summary>
    public void changSlider(float d) => slider?.ShowDrivenZoom(d, weaponInfo?.GetUiZoom() ?? 0, withText: true);

    /// <summary>Seconds left before the scope's clock closes the scope, which it counts from its opening.</summary>
    private float AimTimeLeft()
    {
        var open = BattleHuntController.Mode.GetCurrentWeapon().hunterWeaponData.openTime;
        return open - (Time.RealElapsed - scopeOpenedAt);
    }

    private static IDisposable After(float seconds, Action step) => Schedule.After(seconds, step, unscaled: true);
}
