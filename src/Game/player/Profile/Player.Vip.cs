namespace FrameWork;

// VIP, VIP plus (the arena premium), the season pass and the week and month cards.
// "Local" marks a period that was granted rather than bought. The ends of VIP and VIP plus are kept in UTC, so that
// neither a change of time zone nor a jump of daylight saving time moves them; one that an older save kept in the
// machine's local time is read in the zone of the first start that meets it, and rewritten in UTC then.
public sealed partial class Player
{
    private const int FreeTrialDays = 3;
    private const int VipConstants = 4;
    private const int VipNoticeGuide = 1007;

    public bool isVip { get; set; } = row.IsVip;
    public bool IsVipServer { get; set; } = row.IsVipServer;
    public bool IsVipLocal { get; set; } = row.IsVipLocal;
    public DateTime VipTime { get; set; } = row.VipTime;
    public DateTime VipLocalTime { get; set; } = row.VipLocalTime;
    public bool HadFreeVip { get; set; } = row.HadFreeVip;
    public bool VipTips { get; set; } = row.VipTips;

    /// <summary>The text key of the current kind of VIP.</summary>
    public string VipName { get; set; } = row.VipName ?? "";
    public bool isPVPRemiumPlus { get; set; } = row.IsVipPlus;
    public bool isPVPRemiumPlusLocal { get; set; } = row.isPVPRemiumPlusLocal;
    public DateTime PVPPremiumPlusEndTime { get; set; } = row.PVPPremiumPlusEndTime;
    public DateTime PVPPremiumPlusLocalEndTime { get; set; } = row.PVPPremiumPlusLocalEndTime;
    public bool boughtVIPPlus { get; set; } = row.boughtVIPPlus;
    public bool PVPcheckPass { get; set; } = row.HaveCheckPass;
    public DateTime CheckPassTime { get; set; } = row.CheckPassTime;
    public DateTime GetVIPChestTime { get; set; } = row.GetVIPChestTime;
    public DateTime HeadShotFreeVipTime { get; set; } = row.HeadShotFreeVipTime;
    public DateTime weekMonthEndTime { get; set; } = row.weekMonthEndTime;

    /// <summary>Bought or granted. Assigning it does not change what it reads.</summary>
    public bool IsVip
    {
        get => IsVipServer || IsVipLocal;
        set => isVip = value;
    }

    /// <summary>VIP plus includes the season pass.</summary>
    public bool HaveCheckPass
    {
        get => CheckHavePVPPremium() || PVPcheckPass;
        set => PVPcheckPass = value;
    }

    public bool CheckHavePVPPremium(bool showLog = false) => isPVPRemiumPlus || isPVPRemiumPlusLocal;

    public bool IsHadWeekMonthCard() => weekMonthEndTime > TimeUtil.GetServerTimeNow();

    /// <summary>Applies the start or the end of a bought VIP.</summary>
    public void VIPChange(bool haveVIP, VipMode mode = VipMode.NoSelect, bool freeVip = false)
    {
        Together(() =>
        {
            Hold(nameof(IsVipServer), haveVIP);
            if (haveVIP)
                ShortenRunningTimers();
            EventCenter.Dispatch(ConstKey.Event_VIPChange);
            if (IsVip)
                SetVipInfoWhenGetVip(mode, freeVip);
            else
                SetVipInfoWhenNotVip();
            UpdateVipInfo();
        });
        EventCenter.Dispatch(ConstKey.Event_VIPChangeOver);
    }

    /// <summary>Changes memory only; <see cref="UpdateVipInfo"/> saves it.</summary>
    public void SetVipInfoWhenGetVip(VipMode mode, bool freeVip)
    {
        if (freeVip)
        {
            Hold(nameof(HadFreeVip), true);
            EventCenter.Dispatch(ConstKey.Newbie_FreeVIP);
            HoldVipPeriod("Member27", UtcNow.AddDays(FreeTrialDays));
        }
        else
            SetVIPTime(mode);
        Hold(nameof(VipTips), true);
    }

    public void SetVipInfoWhenNotVip()
    {
        Hold(nameof(IsVipServer), false);
        Hold(nameof(VipTime), default(DateTime));
    }

    /// <summary>Extends a running VIP from its end, or starts one now. Changes memory only.</summary>
    public void SetVIPTime(VipMode mode)
    {
        if (PeriodKeys(mode) is var (name, _))
            HoldVipPeriod(
                name,
                AddPeriods(TimeUtil.AsUtc(VipTime) is var end && end >= UtcNow ? end : UtcNow, mode, 1)
            );
    }

    public void UpdateVipInfo() =>
        Table.UpdateAll(
            null,
            [nameof(HadFreeVip), nameof(VipTime), nameof(IsVip), nameof(VipTips), nameof(VipName), nameof(IsVipServer)],
            [HadFreeVip, VipTime, IsVip, VipTips, VipName, IsVipServer]
        );

    /// <summary>Moves the end of a bought VIP on to <paramref name="end"/>, as a renewal does.</summary>
    public void RenewVip(DateTime end) => Set(nameof(VipTime), end);

    /// <summary>Ends a granted VIP period.</summary>
    public void EndLocalVip() => Set(nameof(IsVipLocal), false);

    public void VipEnd()
    {
        if (GuideSystem.Instance.CheckGuideSuccess(VipNoticeGuide))
            PopWinCtrl.Instance.PushPopWin(WinName.MainUI, WinName.VIPComfirm);
    }

    /// <summary>Grants a period written "count_mode": "2_1" is two weeks.</summary>
    /// <exception cref="FormatException">The text names no period.</exception>
    public void SetLocalVip(SubscribeGoodsType vipType, string spec)
    {
        var (count, mode) = ParseVipPeriod(spec);
        var end = GetLocalVipTime(mode, count, vipType, out var description);
        var isPlus = vipType == SubscribeGoodsType.vipPlus;
        Together(() =>
        {
            Set(isPlus ? nameof(isPVPRemiumPlusLocal) : nameof(IsVipLocal), true);
            Set(isPlus ? nameof(PVPPremiumPlusLocalEndTime) : nameof(VipLocalTime), end);
        });
        UIController.Instance.PopupWin(WinName.GeneralTipWindowUI, OpenFlag.Ignore, description, "modeType1", vipType);
        if (isPlus)
        {
            EventCenter.Dispatch(ConstKey.Event_BuyGiftSuccess);
            EventCenter.Dispatch(ConstKey.Event_CheckPass);
        }
        else
            EventCenter.Dispatch(ConstKey.Event_VIPChange);
    }

    /// <summary>When a granted period would end: it follows whichever running period lasts longest.</summary>
    public DateTime GetLocalVipTime(VipMode vipMode, int count, SubscribeGoodsType vipType, out string description)
    {
        var (isBought, boughtEnd, grantedEnd) =
            vipType == SubscribeGoodsType.vipPlus
                ? (isPVPRemiumPlus, PVPPremiumPlusEndTime, PVPPremiumPlusLocalEndTime)
                : (IsVipServer, VipTime, VipLocalTime);

        // A bought period may have run out unnoticed, and must not pull the start into the past.
        DateTime[] starts =
        [
            TimeUtil.GetUtcTimeNow(),
            TimeUtil.AsUtc(grantedEnd),
            isBought ? TimeUtil.AsUtc(boughtEnd) : default,
        ];
        description = PeriodKeys(vipMode) is var (_, unit) ? count + Text(unit) : "";
        return AddPeriods(starts.Max(), vipMode, count);
    }

    /// <summary>VIP plus runs until <paramref name="endTime"/>; a time already past ends it.</summary>
    public void SetHavePVPPremiumPlus(DateTime endTime) =>
        Together(() =>
        {
            Hold(nameof(isPVPRemiumPlus), TimeUtil.AsUtc(endTime) > TimeUtil.GetUtcTimeNow());
            Set(nameof(PVPPremiumPlusEndTime), endTime);
            EventCenter.Dispatch(ConstKey.Event_VIPPlusChange);
            UpdateVipPlus();
        });

    public void UpdateVipPlus()
    {
        Write(nameof(PlayerData.IsVipPlus), isPVPRemiumPlus);
        if (isPVPRemiumPlus)
            Set(nameof(boughtVIPPlus), true);
    }

    public void PVPPremiumPlusEnd()
    {
        if (PVPPremiumPlusEndTime != default)
            EndBoughtVipPlus();
    }

    /// <summary>Ends a bought VIP plus and says so, also one held with no end, which no purchase gives.</summary>
    public void EndBoughtVipPlus()
    {
        Hold(nameof(isPVPRemiumPlus), false);
        SetHavePVPPremiumPlus(default);
        PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.VIPPlusComfirm);
    }

    /// <summary>
    /// Ends a granted VIP plus period, with the pass's premium track and the co-op chest of the day that come with it,
    /// and says so when no bought VIP plus runs on.
    /// </summary>
    public void EndLocalVipPlus()
    {
        Set(nameof(isPVPRemiumPlusLocal), false);
        EventCenter.Dispatch(ConstKey.Event_VIPPlusChange);
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
        if (!CheckHavePVPPremium())
            PopWinCtrl.Instance.PushPopWin(WinName.PVPmainUI, WinName.VIPPlusComfirm);
    }

    public void SetHaveCheckPass(bool have) => Set(nameof(PVPcheckPass), have, nameof(PlayerData.HaveCheckPass));

    public void SetHaveCheckPassTime(DateTime time)
    {
        Set(nameof(CheckPassTime), time);
        EventCenter.Dispatch(ConstKey.Event_CheckPass);
    }

    public void SetGetVIPChestTime(DateTime time) => Set(nameof(GetVIPChestTime), time);

    public void AddEnergyToMax()
    {
        if (IsVip && energyValue.Missing > 0)
            energyValue.GetObjDirect(energyValue.Missing);
    }

    public void AddPvpEnergyToMax()
    {
        if (pvpEnergyValue.Missing > 0)
            pvpEnergyValue.GetObjDirect(pvpEnergyValue.Missing);
    }

    /// <summary>Unlike the other two, this also takes away points above the maximum.</summary>
    public void AddGVEEnergyToMax() => gveEnergyValue.GetObjDirect(gveEnergyValue.Missing);

    public void AddPveEnergy(int n) => energyValue.GetObjDirect(n);

    /// <summary>Whether a co-op chest can be had for an advertisement, or as VIP plus's chest of the day.</summary>
    public bool CanGetMagickaFree() =>
        (CanGetMagickaformVideo(out _) && UIAdsController.Instance.CanPlay(RewardAdsType.MagickaChest))
        || IsVipChestDue;

    /// <summary>
    /// Whether VIP plus's co-op chest of the day waits: on a later day than the last one taken, so that a clock put
    /// back a day, or forward to it again, gives no second chest.
    /// </summary>
    public bool IsVipChestDue => CheckHavePVPPremium() && TimeUtil.GetServerTimeNow().Date > GetVIPChestTime.Date;

    /// <exception cref="FormatException">The text names no period.</exception>
    internal static (int Count, VipMode Mode) ParseVipPeriod(string spec) =>
        spec.Split('_') is [var first, var second, ..]
        && int.TryParse(first, Util.Culture, out var count)
        && count > 0
        && Enum.TryParse(second, out VipMode mode)
        && PeriodKeys(mode) is not null
            ? (count, mode)
            : throw new FormatException($"\"{spec}\" is not a VIP period.");

    private static (string Name, string Unit)? PeriodKeys(VipMode mode) =>
        mode switch
        {
            VipMode.Week => ("Member40", "Member43"),
            VipMode.Month => ("Member41", "Member45"),
            VipMode.Year => ("Member42", "Member44"),
            _ => null,
        };

    internal static DateTime AddPeriods(DateTime start, VipMode mode, int count) =>
        mode switch
        {
            VipMode.Week => start.AddDays(7.0 * count),
            VipMode.Month => start.AddMonths(count),
            VipMode.Year => start.AddYears(count),
            _ => start,
        };

    // The device's clock, as a bought VIP has always counted.
    private static DateTime UtcNow => TimeUtil.GetServerTimeNow(false, true);

    private static void ShortenRunningTimers()
    {
        var share = Util.ToFloat(DataMgr.Instance.GetSqlService<Constant>().Get(VipConstants).value3);
        if (Clock.Get(nameof(SkillName.EagleEye)) is { } coolDown && !coolDown.IsTimeOut())
            coolDown.WriteTime(coolDown.recordTime.AddSeconds(-share * coolDown.totalSeconds));
        CultivateSystem.Instance.weaponSystem.ReduceWeaponPartTime();
    }

    // Once, at the start: a zone changed before the next start must not move an end read in the zone of this one.
    private void KeepVipEndsInUtc()
    {
        KeepInUtc(nameof(VipTime), VipTime);
        KeepInUtc(nameof(VipLocalTime), VipLocalTime);
        KeepInUtc(nameof(PVPPremiumPlusEndTime), PVPPremiumPlusEndTime);
        KeepInUtc(nameof(PVPPremiumPlusLocalEndTime), PVPPremiumPlusLocalEndTime);
    }

    private void KeepInUtc(string property, DateTime end)
    {
        if (end != default && end.Kind != DateTimeKind.Utc)
            Set(property, TimeUtil.AsUtc(end));
    }

    private void HoldVipPeriod(string nameKey, DateTime end)
    {
        Hold(nameof(VipName), nameKey);
        Hold(nameof(VipTime), end);
    }
}
