/*
 * A shot and the held breath before it run on separate paths. Fire checks that a shot is allowed,
 * wraps FireBullet in the GunFire buff, then starts a reload or the interval between shots. The
 * breath follows the role's GunHold buff: adding it schedules BreatheIn, which zooms, steadies the
 * view and slows time, and removing it runs BreatheOut, which undoes all three. Losing GunAim
 * removes GunHold too, so lowering the scope also ends the breath.
 */
namespace FrameWork.Battle.Gun;

/// <summary>Fires once as the button is let go. While it is held the player holds their breath, and time slows.</summary>
public class SniperGun(WeaponInfo weaponInfo) : GunBase(weaponInfo)
{
    private const float BreathDelay = 0.5f;
    private const float BreathSeconds = 3;
    private const float BreathZoom = 0.1f;
    private const float BreathZoomSeconds = 0.2f;
    private const float BreathTimeScale = 0.2f;

    private static BattleTimerCtrl? BattleTime => Battle.GetCtrl<BattleTimerCtrl>();

    public override void Init(Role role, WeaponInfo info)
    {
        base.Init(role, info);
        GunType = E_GunType.Ruzava;
    }

    public override void Fire(Vector2 screenPoint)
    {
        // AddBuff comes last because it changes the role: a shot refused by the earlier tests
        // leaves no GunFire buff behind.
        if (currentBulletCount.Value <= 0 || JudgeAttackFriend(screenPoint) || role.AddBuff(BuffID.GunFire) == null)
            return;
        Fire();
        FireBullet(screenPoint);
        role.RemoveBuff(BuffID.GunFire);
        // Read again after the shot, so the one that empties the magazine leads to a reload and
        // not to the interval.
        if (currentBulletCount.Value <= 0)
            Reload(needDelay: true);
        else
            role.AddBuff(BuffID.GunInterval, WeaponInfo.GetShotInterval());
    }

    public override void FireBullet(Vector2 screenOffset)
    {
        FireSingleBullet(AimThrough(screenOffset));
        PlayRecoil(speed: 1);
    }

    public override void Dispose()
    {
        base.Dispose();
        // Ends slow motion even when no removal of GunHold has reached BreatheOut.
        BattleTime?.UnFreezeEnvironment(0);
    }

    protected override void OnPlayerAddBuff(Buff obj)
    {
        base.OnPlayerAddBuff(obj);
        if (obj.buffID == BuffID.GunAim)
            ShowInHands(false);
        else if (obj.buffID == BuffID.GunHold && Battle.Rules.BreathSways)
            After(BreathDelay, () => BreatheIn(obj));
    }

    protected override void OnPlayerRemoveBuff(Buff obj)
    {
        base.OnPlayerRemoveBuff(obj);
        if (obj.buffID == BuffID.GunHold)
            BreatheOut(obj);
        else if (obj.buffID == BuffID.GunAim)
        {
            ShowInHands(true);
            role.RemoveBuff(BuffID.GunHold);
        }
    }

    private void BreatheIn(Buff press)
    {
        // The delayed call can outlive its press. A button let go after 0.2 s has lost its GunHold
        // buff by 0.5 s, so nothing starts that no release would end.
        if (Story is { battleEnd: true } || role.GetBuff(BuffID.GunHold) != press)
            return;
        role.AddBuff(BuffID.SniperGunHold, BreathSeconds);
        holdFovChangeValue = BreathZoom * Eye.FieldOfView;
        ChangeAimFOV(sliderFovValue, BreathZoomSeconds);
        battlePlayerCtrl?.SwitchPlayerShake(false);
        BattleTime?.FreezeEnvironment(BreathTimeScale, 0, false, null, 0, null);
        AudioManager.Instance.PlayBattle("xiqi");
    }

    private void BreatheOut(Buff press)
    {
        holdFovChangeValue = 0;
        ChangeToCurrentAimFov();
        var wasHeld = role.RemoveBuff(BuffID.SniperGunHold);
        var isOver = Story is { IsLastArrow: true } or { battleEnd: true };
        // The sway would carry the gun away from a cinematic that starts at its muzzle.
        if (!isOver)
            battlePlayerCtrl?.SwitchPlayerShake(true);
        BattleTime?.UnFreezeEnvironment(0);
        if (wasHeld && !isOver && press.TimeComplete)
            AudioManager.Instance.PlayBattle("tuqi");
    }
}
