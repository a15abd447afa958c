namespace FrameWork.Battle.Gun;

/// <summary>
/// The duel's rifle. Time runs slow while the scope is up; a shot is scored where the bullet meets the animal, with a
/// short probe behind the entry for the organs, and the flight to the animal takes 0.7 s of real time. Both hunters
/// use it: its bullet always leaves along the centre of the view.
/// </summary>
public class SniperGunHunt(WeaponInfo weaponInfo) : SniperGun(weaponInfo)
{
    private const float ShootTimeScale = 0.2f;
    private const float FlightRealSeconds = 0.7f;
    private const float ProbeReach = 0.5f;
    private const float DefaultBulletSpeed = 120;

    private Routine? _CorOnHit;
    private Routine? _CorAimToPoint;

    public float BulletSpeed { get; private set; } = DefaultBulletSpeed;
    public HunterWeaponInfo? HunterWeaponInfo { get; private set; }
    public bool IsBulletFly { get; private set; }

    private static BattleHuntTimerCtrl? Clock => Battle.GetCtrl<BattleHuntTimerCtrl>();
    private static BattleHuntAICtrl? Animals => Battle.GetCtrl<BattleHuntAICtrl>();

    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        GunType = E_GunType.SniperHunt;
        HunterWeaponInfo = CultivateSystem.Instance.hunterWeaponSystem.GetWeapon(info.weaponID);
        if (HunterWeaponInfo?.hunterWeaponData.speed is > 0 and var speed)
            BulletSpeed = speed / 5;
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
        Clock?.FreezeEnvironment(ShootTimeScale, BattleTimerCtrl.LockOrder, false, null, 0, null);
        FireBullets([Eye.Transform.Forward]);
        role.RemoveBuff(BuffID.GunFire);
        if (currentBulletCount.Value > 0)
            role.AddBuff(BuffID.GunInterval, WeaponInfo.GetShotInterval());
    }

    public override void FireBullets(Vector3[] dirs)
    {
        IsBulletFly = true;
        var from = Eye.Transform.Position;
        var forward = Eye.Transform.Forward;
        var shot = new HuntShootMath { FirePoint = from, FirDir = forward };
        var animal = Animals?.Animal;
        shot.TransAnimalFire = animal?.Transform.Position ?? Vector3.Zero;
        var flight = FlightRealSeconds;
        if (animal is not null)
        {
            var distance = Vector3.Distance(from, animal.Transform.Position);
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
        var hit = PhysicsQuery.Raycast(new Ray(from + forward, forward), out var entry, Range, Util.HitLayer)
            ? entry
            : (RayHit?)null;
        if (hit is { } first && first.Collider.Owner.Layer == Layers.NPC)
            shot.RayHitPoint = first.Point;
        role.AddBuff(BuffID.GunFireEffect);
        PlayRecoil(speed: 1);
        role.RemoveBuff(BuffID.GunFireEffect);
        _CorOnHit?.Stop();
        _CorOnHit = GamePlay.Instance.StartRoutine(IEOnHit(shot, hit, flight));
    }

    private const float Range = 1000;

    /// <summary>
    /// Scores the bullet where its line met the animal as it left the muzzle, and hands the result on once it has
    /// flown there: an animal that walks on meanwhile is not measured where it has got to.
    /// </summary>
    private IEnumerator IEOnHit(HuntShootMath shot, RayHit? hit, float flight)
    {
        var score = new HuntShootScore();
        var switchedOff = new List<Collider>();
        HuntAnimalPart? part = null;
        RayHit used = default;
        if (hit is { } entry && entry.Collider.Get<HuntAnimalPart>() is { } touched)
        {
            var bullet = new Bullet(role, 1, shot.FirDir, WeaponInfo.type);
            touched.OnHit(bullet, entry);
            (part, used) = (touched, entry);
            var (organ, organHit) = Probe(entry, shot.FirDir, switchedOff);
            if (organ is { PartType: E_BodyPort.Brain or E_BodyPort.Heart })
                (part, used) = (organ, organHit);
            else if (organ is { PartType: E_BodyPort.Lung })
                touched.PartType = E_BodyPort.Lung;
            var weaponDamage = WeaponInfo.GetDamage();
            var (kill, precision, ring, damage) = part.OnHitHurt(
                bullet,
                used,
                shot.FirDir,
                HunterWeaponInfo!,
                weaponDamage
            );
            score.Score = (int)MathF.Ceiling(kill);
            score.ScorePrecision = (int)MathF.Ceiling(precision);
            (score.Ring, score.Damage) = (ring, damage);
            score.BodyPart = part.PartType;
            score.IsKilled = part.aiBase is { isDead: true };
            score.Offset = Vector3.Distance(used.Point, part.CentrePosition);
            shot.HitPoint = used.Point;
        }
        switchedOff.ForEach(collider => collider.IsEnabled = true);
        (shot.HitPart, shot.RayHit) = (part, used);
        yield return Wait.RealSeconds(flight);
        Clock?.UnFreezeEnvironment(BattleTimerCtrl.LockOrder);
        if (Battle.battleHuntController.TaskCtrl is { } rounds)
            rounds.OnBulletResult(shot, score, Landed);
        else
            Landed();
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

    public override void Dispose()
    {
        _CorOnHit?.Stop();
        _CorAimToPoint?.Stop();
        base.Dispose();
    }
}
