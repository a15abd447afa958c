/// <summary>
/// The duel's rifle. Time runs slow while the scope is up; on the trigger a bullet that can be seen flies out along
/// the centre of the view, and time is set so that its flight to the animal takes 0.7 s of real time. Where it
/// strikes, a short probe behind the entry looks for the organs, and the shot is scored. Both hunters use it; the
/// rival turns the view toward its aim marker through <see cref="LockTarget"/>.
/// </summary>
public class SniperGunHunt(WeaponInfo weaponInfo) : SniperGun(weaponInfo)
{
    private const string BulletTemplate = "Hunt/HuntBullet";
    private const float FlightRealSeconds = 0.7f;
    private const float ProbeReach = 0.5f;
    private const float Range = 1000;
    private const float BulletScale = 15;

    public const float _TimeScaleAnim = 0.3f;
    public const float _TimeScaleShoot = 0.2f;

    private Routine? _CorOnHit;
    private Routine? _CorAimToPoint;
    private HuntBullet? _bullet;
    private Vector3 _FirePoint,
        _RayHitPoint,
        _TransAnimalFire;
    private readonly Dictionary<SceneObject, Vector3> _PointFireOffset = [];
    private float _TimeFire;

    /// <summary>What the view keeps turning to; the rival hunter sets it to its aim marker.</summary>
    public Transform? LockTarget { get; set; }

    /// <summary>How fast the view turns to the lock target; it drifts by <see cref="addSpeed"/> a frame toward <see cref="_TargetSpeed"/>.</summary>
    public float _AngleSpeed { get; set; } = 10;

    public float _TargetSpeed { get; set; } = 60;
    public float addSpeed { get; set; } = 0.05f;

    public float BulletSpeed { get; private set; } = 300;
    public SceneObject? BulletModel { get; private set; }

    /// <summary>Kept for bullets of several flights at once, which one rifle never fires.</summary>
    public List<HuntBullet>? _BulletPool { get; private set; }

    public HunterWeaponInfo? HunterWeaponInfo { get; private set; }
    public bool IsBulletFly { get; private set; }

    /// <summary>Never read: where a scored hit was is kept with the shot.</summary>
    public Vector3 _HitPoint { get; private set; }

    private static BattleHuntTimerCtrl? Clock => Battle.GetCtrl<BattleHuntTimerCtrl>();
    private static BattleHuntAICtrl? Animals => Battle.GetCtrl<BattleHuntAICtrl>();

    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        GunType = E_GunType.SniperHunt;
        GamePlay.Instance.OnGameLateUpdate -= FollowLockTarget;
        GamePlay.Instance.OnGameLateUpdate += FollowLockTarget;
        HunterWeaponInfo = CultivateSystem.Instance.hunterWeaponSystem.GetWeapon(info.weaponID);
        BulletModel = Assets.Instantiate(BulletTemplate, BattleController.Instance.battleDestroyContent);
        BulletModel.SetActive(false);
        _bullet = BulletModel.Get<HuntBullet>();
        if (_bullet is null)
            return;
        _bullet.OnHit = OnHit;
        // A faster rifle sends a faster bullet.
        if (HunterWeaponInfo?.hunterWeaponData.speed is > 0 and var speed)
            _bullet.Speed = speed / 2;
        BulletSpeed = _bullet.Speed;
    }

    /// <summary>Back to the rifle's resting pose at the start of a turn.</summary>
    public void ResetView() => ShowInHands(true);

    /// <summary>The hunting rifle is loaded for a turn and never reloads within one.</summary>
    public override void Reload(bool needDelay) { }

    public override void ChangeAimFOV(float value, float changeTimer)
    {
        if (value > 0 && sliderFovValue <= 0 && role.ContainBuff(BuffID.GunReload))
            return;
        base.ChangeAimFOV(value, changeTimer);
    }

    /// <summary>Zooms to a field of view of 45 / <paramref name="value"/> when <paramref name="realFov"/>.</summary>
    public virtual void ChangeAimFOV(float value, bool openCloseAim, bool realTime, bool realFov, float changeTimer)
    {
        sliderFovValue = value;
        if (role.ContainBuff(BuffID.GunReload))
            return;
        if (openCloseAim)
        {
            if (value > 0)
                OpenAim();
            else
                CloseAim();
        }
        var fov = realFov && value > 0 ? 45 / value : CameraRealFov;
        role.camera.FovForwardHunt(changeTimer, fov, realTime);
    }

    public override void Fire(Vector2 screenPoint)
    {
        if (currentBulletCount.Value < 1 || IsBulletFly)
            return;
        var fire = role.AddBuff(BuffID.GunFire);
        role.AddBuff(BuffID.HuntGunFire);
        if (fire == null)
            return;
        currentBulletCount.Value--;
        EventCenter.Dispatch(ConstKey.Event_Hunt_BuletFire, true);
        Clock?.FreezeEnvironment(_TimeScaleShoot, BattleTimerCtrl.LockOrder, false, null, 0, null);
        FireBullet(screenPoint);
        role.RemoveBuff(BuffID.GunFire);
        if (currentBulletCount.Value > 0)
            role.AddBuff(BuffID.GunInterval, WeaponInfo.GetShotInterval());
    }

    public override void FireBullet(Vector2 screenOffset) => FireBullets([AimThrough(screenOffset)]);

    /// <summary>Sends the bullet along the centre of the view, whatever the directions given.</summary>
    public override void FireBullets(Vector3[] dirs)
    {
        IsBulletFly = true;
        var from = Eye.Transform.Position;
        var forward = Eye.Transform.Forward;
        _RayHitPoint =
            PhysicsQuery.Raycast(new Ray(from + forward, forward), out var aim, Range, Util.HitLayer)
            && aim.Collider.Owner.Layer == Layers.NPC
                ? aim.Point
                : Vector3.Zero;
        _FirePoint = from;
        _PointFireOffset.Clear();
        var animal = Animals?.Animal;
        if (animal is not null)
        {
            foreach (var part in animal.AnimalParts)
                _PointFireOffset[part.Owner] = part.Transform.Position;
            var distance = Vector3.Distance(_FirePoint, animal.Transform.Position);
            if (distance > 0)
                Clock?.FreezeEnvironment(
                    distance / BulletSpeed / FlightRealSeconds,
                    BattleTimerCtrl.LockOrder,
                    false,
                    null,
                    0,
                    null
                );
        }
        _TimeFire = Time.RealElapsed;
        GameDebug.Log($"Hunt Gun Shoot {_TimeFire} scale={Time.Scale}");
        _TransAnimalFire = animal?.Transform.Position ?? Vector3.Zero;
        if (BulletModel is { } model && _bullet is { } bullet)
        {
            model.Transform.SetPositionAndRotation(from + forward, Eye.Transform.Rotation);
            model.Transform.LocalScale = new Vector3(BulletScale);
            bullet.SetDir(from, forward, animal);
            model.SetActive(true);
            model.GetInChildren<TrailRenderer>()?.Clear();
        }
        else
            // Without its bullet the shot still lands, at once, where the view points.
            OnHit(
                null,
                PhysicsQuery.Raycast(new Ray(from + forward, forward), out var straight, Range, Util.HitLayer)
                    ? straight
                    : default
            );
        role.AddBuff(BuffID.GunFireEffect);
        OnFireEffect(from);
        role.RemoveBuff(BuffID.GunFireEffect);
    }

    /// <summary>The shot's kick and sound, and a buzz where the player allows it.</summary>
    public void OnFireEffect(Vector3 position)
    {
        if (PlayerSetting.playerSetting.m_OpenVibrate)
            SDKManager.GetInstance().MyCommonSDK.CretePredefinedC(0);
        PlayShotSounds();
        PlayRecoil(speed: 1);
    }

    /// <summary>Where the bullet's flight ended: it is scored a frame later.</summary>
    public void OnHit(HuntBullet? bullet, RayHit hit)
    {
        GameDebug.Log($"Hunt Gun Shoot time={Time.RealElapsed - _TimeFire:F2} scale={Time.Scale}");
        _CorOnHit?.Stop();
        var forward = bullet?.Transform.Forward ?? Eye.Transform.Forward;
        var end = bullet?.Transform.Position ?? hit.Point;
        _CorOnHit = GamePlay.Instance.StartRoutine(IEOnHit(hit, forward, end, BulletResult));
    }

    private void BulletResult(HuntShootMath shot, HuntShootScore score)
    {
        BulletModel?.SetActive(false);
        GameDebug.Log($"Hunt Gun Shoot End time={Time.RealElapsed - _TimeFire:F2} scale={Time.Scale}");
        Clock?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        if (BattleHuntController.Mode.TaskCtrl is { } rounds)
            rounds.OnBulletResult(shot, score, Landed);
        else
            Landed();
    }

    /// <summary>
    /// Scores a bullet's flight: the zone it entered, or the heart, brain or lung that lies a little behind it.
    /// </summary>
    private IEnumerator IEOnHit(RayHit hit, Vector3 forward, Vector3 end, Action<HuntShootMath, HuntShootScore> result)
    {
        yield return null;
        var bullet = new Bullet(role, 1, forward, WeaponInfo.type);
        var info = new BulletInfo(bullet) { endPoint = end };
        var switchedOff = new List<Collider>();
        HuntAnimalPart? part = null;
        RayHit used = default;
        // A lung behind the zone is what this shot is booked as. The zone itself keeps its kind: relabelled, it would
        // book later shots there as the lung, draw the rival's aim as a lung, and stop a body from baking its pose.
        E_BodyPort? bookedAs = null;
        var entered = hit.Collider is { } entry && entry.Owner.Layer == Layers.NPC ? entry.Get<HuntAnimalPart>() : null;
        if (hit.Collider is { } struck && struck.Owner.Layer == Layers.NPC)
        {
            GameDebug.Log("Hit Npc");
            if (entered is not null)
            {
                info.targets.Add(entered);
                info.raycastHits.Add(hit);
                entered.OnHit(bullet, hit);
            }
            var (organ, organHit) = Probe(hit, forward, switchedOff);
            if (organ is { PartType: E_BodyPort.Brain or E_BodyPort.Heart })
                (part, used) = (organ, organHit);
            else if (organ is { PartType: E_BodyPort.Lung } && entered is not null)
                (part, used, bookedAs) = (entered, hit, E_BodyPort.Lung);
        }
        if (part is null && entered is not null)
        {
            GameDebug.Log("Hit Npc null");
            (part, used) = (entered, hit);
        }
        var shot = new HuntShootMath
        {
            FirePoint = _FirePoint,
            FirDir = forward,
            RayHitPoint = _RayHitPoint,
            TransAnimalFire = _TransAnimalFire,
        };
        var score = new HuntShootScore();
        if (part is not null)
        {
            var (kill, precision, ring, damage) = part.OnHitHurt(
                bullet,
                used,
                forward,
                HunterWeaponInfo!,
                WeaponInfo.GetDamage()
            );
            score.Score = (int)MathF.Ceiling(kill);
            score.ScorePrecision = (int)MathF.Ceiling(precision);
            (score.Ring, score.Damage) = (ring, damage);
            score.BodyPart = bookedAs ?? part.PartType;
            score.IsKilled = part.aiBase is { isDead: true };
            score.Offset = _PointFireOffset.ContainsKey(part.Owner)
                ? Vector3.Distance(used.Point, part.CentrePosition)
                : 0;
            shot.HitPoint = used.Point;
        }
        switchedOff.ForEach(collider => collider.IsEnabled = true);
        (shot.HitPart, shot.RayHit) = (part, used);
        result(shot, score);
    }

    /// <summary>Looks a little way behind the entry for the heart or brain, or failing them a lung.</summary>
    private static (HuntAnimalPart?, RayHit) Probe(RayHit entry, Vector3 dir, List<Collider> switchedOff)
    {
        entry.Collider.IsEnabled = false;
        switchedOff.Add(entry.Collider);
        HuntAnimalPart? lung = null;
        RayHit lungHit = default;
        var remaining = ProbeReach;
        while (
            remaining > 0
            && PhysicsQuery.Raycast(new Ray(entry.Point, dir), out var next, remaining, LayerMask.Of(Layers.NPC))
        )
        {
            if (next.Collider.Get<HuntAnimalPart>() is { PartType: E_BodyPort.Brain or E_BodyPort.Heart } organ)
                return (organ, next);
            if (next.Collider.Get<HuntAnimalPart>() is { PartType: E_BodyPort.Lung } found)
                (lung, lungHit) = (found, next);
            remaining -= Vector3.Distance(entry.Point, next.Point);
            next.Collider.IsEnabled = false;
            switchedOff.Add(next.Collider);
        }
        return (lung, lungHit);
    }

    private void Landed()
    {
        IsBulletFly = false;
        role.RemoveBuff(BuffID.HuntGunFire);
        EventCenter.Dispatch(ConstKey.Event_Hunt_BuletFire, false);
    }

    /// <summary>Turns the role to face a point, at once or over <paramref name="time"/> seconds.</summary>
    public void AimToPoint(Vector3 point, float time)
    {
        var wanted = Rotations.Look(point - role.Transform.Position);
        _CorAimToPoint?.Stop();
        if (time <= Time.Delta)
        {
            role.Transform.Rotation = wanted;
            return;
        }
        _CorAimToPoint = GamePlay.Instance.StartRoutine(Turning(role.Transform.Rotation, wanted, time));
    }

    private IEnumerator Turning(Quaternion from, Quaternion to, float time)
    {
        for (var t = 0f; t < time; t += Time.Delta)
        {
            role.Transform.Rotation = Rotations.Slerp(from, to, t / time);
            yield return null;
        }
        role.Transform.Rotation = to;
    }

    protected override void OnPlayerAddBuff(Buff obj)
    {
        base.OnPlayerAddBuff(obj);
        if (obj.buffID == BuffID.GunAim && HunterWeaponInfo?.hunterWeaponData.bulletTime is > 0 and var slow)
            Clock?.FreezeEnvironment(1 / slow, BattleTimerCtrl.LockOrder, false, null, 0, null);
    }

    protected override void OnPlayerRemoveBuff(Buff obj)
    {
        base.OnPlayerRemoveBuff(obj);
        if (obj.buffID == BuffID.GunAim && !IsBulletFly)
            Clock?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
    }

    // Turns the view a little further to the lock target each frame, faster as the swing goes on.
    private void FollowLockTarget()
    {
        if (LockTarget is not { } target || !role.Exists())
            return;
        _AngleSpeed += Math.Clamp(_TargetSpeed - _AngleSpeed, -addSpeed, addSpeed);
        var wanted = Rotations.Look(target.Position - role.Transform.Position);
        role.Transform.Rotation = Rotations.Slerp(
            role.Transform.Rotation,
            wanted,
            Math.Min(Time.UnscaledDelta * _AngleSpeed, 1)
        );
    }

    public override void Dispose()
    {
        GamePlay.Instance.OnGameLateUpdate -= FollowLockTarget;
        _BulletPool?.Clear();
        LockTarget = null;
        _CorOnHit?.Stop();
        _CorAimToPoint?.Stop();
        base.Dispose();
    }
}
