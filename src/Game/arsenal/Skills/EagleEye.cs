namespace FrameWork;

/// <summary>The scouting drone. Its cool-down runs on the wall clock and survives restarts.</summary>
public sealed class EagleEye : SkillBase, IDisposable
{
    private const int MostCharges = 3;
    private const int VipConstant = 4;
    private const float ZoomSeconds = 0.1f;
    private const float LowerScopeSeconds = 0.5f;
    private const float ReleaseSeconds = 0.5f;
    private const float FlightSeconds = 5;

    private readonly List<IDisposable> _flight = [];
    private SceneObject? eagle;

    public EagleEye(skill row, PlayerTimeData timeData)
        : base(row, timeData)
    {
        isActive = true;
        reallyCD = row.CD;
        clock = Clock.Add(timeData, dontResetTime: true);
    }

    public Clock clock { get; }

    /// <summary>The cool-down in seconds before the VIP cut.</summary>
    public float reallyCD { get; }

    public float CheckVip(float seconds) =>
        Player.player.IsVip
            ? (1 - Util.ToFloat(DataMgr.Instance.GetSqlService<Constant>().Get(VipConstant).value3)) * seconds
            : seconds;

    /// <summary>The cool-down now in force, which becomes the countdown's length.</summary>
    public float CheckCDTime()
    {
        var seconds = CheckVip(reallyCD);
        clock.RefreshTotalSeconds(seconds);
        return seconds;
    }

    /// <summary>The launches ready now. Only a talent lets them add up.</summary>
    public int GetEagleEyeNum()
    {
        if (!clock.IsTimeOut())
            return 0;
        return Player.player.talent.CheckTalent(TalentName.MasterOfHawk)
            ? (int)Math.Min(clock.GetDuation().TotalSeconds / CheckCDTime(), MostCharges)
            : 1;
    }

    /// <summary>Spends one launch. The others stay ready; progress towards a further one is lost.</summary>
    public void SetUsedEagleTime()
    {
        var kept = Math.Max(GetEagleEyeNum() - 1, 0);
        clock.WriteTime(TimerMgr.Instance.GetUtcNow().AddSeconds(-(double)CheckCDTime() * kept));
        clock.Start();
    }

    public override bool UseSkill()
    {
        var isFree = WeaponIds.LaunchesDroneFreely(CultivateSystem.Instance.weaponSystem.currentWeapon.weaponID);
        if (!isFree && !(isActive && clock.IsTimeOut()))
            return false;
        if (Player.player.role is not { gun: { } gun } role || role.AddBuff(BuffID.UseEagleEyeSkill) is null)
            return false;

        EventCenter.Dispatch(ConstKey.Event_UAVFly);
        if (!isFree)
        {
            CheckCDTime();
            SetUsedEagleTime();
        }
        BattleController.Instance.GetCtrl<BattleUIController>()!.useEagleEye = true;
        BattleController.Instance.CurrentController!.Data.IsUseEagleEye = true;

        eagle = role.eagle;
        if (role.ContainBuff(BuffID.GunAim) || role.ContainBuff(BuffID.GunOpenAim))
            LaunchFromScope(role, gun);
        else
            Launch(gun);
        return true;
    }

    /// <summary>Ends a flight at once, putting the drone away.</summary>
    public override void Stop()
    {
        Dispose();
        if (eagle.Exists())
            eagle.SetActive(false);
        eagle = null;
    }

    /// <summary>Drops what is left of a flight, so that it cannot reach into the next battle.</summary>
    public void Dispose()
    {
        _flight.ForEach(step => step.Dispose());
        _flight.Clear();
    }

    private void LaunchFromScope(Role role, GunBase gun)
    {
        role.RemoveBuff(BuffID.GunHoldFire);
        role.RemoveBuff(BuffID.GunHold);
        role.RemoveBuff(BuffID.GunFire);
        var tempSliderFovValue = gun.sliderFovValue;
        gun.ChangeAimFOV(0, ZoomSeconds);
        After(LowerScopeSeconds, () => Launch(gun));
        After(
            FlightSeconds,
            () =>
            {
                eagle!.SetActive(false);
                gun.ActiveRenderer(true);
                gun.ChangeAimFOV(tempSliderFovValue, ZoomSeconds);
                EventCenter.Dispatch(ConstKey.Event_UAVFlyEnd);
            }
        );
    }

    private void Launch(GunBase gun)
    {
        gun.PlayTakeUAV();
        After(ReleaseSeconds, () => eagle!.Get<Windage.Engine.Animation.Animator>()?.Play("Take 001"));
    }

    // The drone goes with the role, which may be gone by then.
    private void After(float seconds, Action step) =>
        _flight.Add(
            Schedule.After(
                seconds,
                () =>
                {
                    if (eagle.Exists())
                        step();
                }
            )
        );
}
