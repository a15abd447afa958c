namespace FrameWork.Battle.Gun;

/// <summary>Fires for as long as the button is held, with a spread that grows shot by shot.</summary>
public class RifleGun(WeaponInfo weaponInfo) : GunBase(weaponInfo)
{
    /// <summary>Pixels that the spread's width gains with each shot, and its limit.</summary>
    protected float _FireDiffuse = 20,
        _FireDiffuseMax = 100;

    private bool _pressedLately;
    private Routine? _burst;

    protected virtual float RecoilSpeed => WeaponInfo.GetShotInterval() / Clips.FP_IdleFire.Length;

    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        GunType = E_GunType.Rifle;
    }

    public override void Fire(Vector2 screenPoint)
    {
        if (currentBulletCount.Value < 1 || role.ContainBuff(BuffID.GunOpenAim) || _pressedLately)
            return;
        _pressedLately = true;
        After(WeaponInfo.GetShotInterval(), () => _pressedLately = false);
        if (_burst is not { IsDone: false } && !role.disposed && gunView.Owner.IsActive)
            _burst = gunView.StartRoutine(Burst(screenPoint));
    }

    public override void FireBullet(Vector2 screenOffset)
    {
        FireSingleBullet(AimThrough(screenOffset));
        PlayRecoil(RecoilSpeed);
    }

    public override void StopFire()
    {
        role.RemoveBuff(BuffID.GunHoldFire);
        _burst?.Stop();
        _burst = null;
    }

    public override void Dispose()
    {
        StopFire();
        base.Dispose();
    }

    protected override void OnPlayerAddBuff(Buff obj)
    {
        base.OnPlayerAddBuff(obj);
        if (obj.buffID == BuffID.GunAim)
            ShowInHands(false);
    }

    protected override void OnPlayerRemoveBuff(Buff obj)
    {
        base.OnPlayerRemoveBuff(obj);
        if (obj.buffID == BuffID.GunAim)
            ShowInHands(true);
    }

    private IEnumerator Burst(Vector2 aim)
    {
        role.AddBuff(BuffID.GunHoldFire);
        for (
            var spread = 0f;
            role.ContainBuff(BuffID.GunHoldFire);
            spread = Math.Min(spread + _FireDiffuse, _FireDiffuseMax)
        )
        {
            // An earlier burst's last shot may not be over yet.
            while (role.ContainBuff(BuffID.GunFire))
                yield return null;
            if (JudgeAttackFriend(aim))
            {
                Fire();
                StopFire();
                ReloadIfEmpty();
            }
            else if (currentBulletCount.Value <= 0 || role.AddBuff(BuffID.GunFire) == null)
                StopFire();
            else
            {
                Fire();
                GamePlay.Instance.StartRoutine(Shot(aim + Rng.InsideUnitCircle * spread / 2));
            }
        }
    }

    // On the root, so that letting go of the button cannot cut the interval short.
    private IEnumerator Shot(Vector2 aim)
    {
        FireBullet(aim);
        yield return Wait.Seconds(WeaponInfo.GetShotInterval());
        role.RemoveBuff(BuffID.GunFire);
        if (IsDisposed)
            yield break;
        ReloadIfEmpty();
        // The scope cannot move during a shot; catch up with a zoom that was changed meanwhile.
        if (sliderFovValue > 0 != IsScopeUp)
            ChangeToCurrentAimFov();
    }

    private void ReloadIfEmpty()
    {
        if (currentBulletCount.Value > 0)
            return;
        StopFire();
        Reload(needDelay: true);
    }
}
