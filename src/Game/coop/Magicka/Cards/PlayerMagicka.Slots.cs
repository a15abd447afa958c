namespace FrameWork;

// Copies, experience, slots and the countdown of an equipped time-limited copy.
public sealed partial class PlayerMagicka
{
    public void AddOne()
    {
        ownedNum++;
        UpdateSqlData();
        System.CheckPlayerMagickaInBagAndOwned(this);
    }

    /// <summary>A duplicate becomes experience, valued at the lower of the two levels; a higher one lifts the card.</summary>
    public void AddExp(MagickaInfo getNewInfo, int getNewLevel)
    {
        if (level < getNewLevel)
        {
            getState = GetMagickaState.AddLevel;
            exp += (UpRow(level)?.GetPropertyToInt(getNewInfo.expType) ?? 0) * getNewInfo.expPower;
            level = getNewLevel;
        }
        else
        {
            getState = GetMagickaState.AddExp;
            exp += (UpRow(getNewLevel)?.GetPropertyToInt(info.expType) ?? 0) * info.expPower;
        }
        UpdateSqlDataWithOutLevel();
    }

    /// <summary>One level for the experience it costs; the gold is the caller's to take first.</summary>
    public void AddLevel()
    {
        var cost = LevelUpUseExp;
        if (exp - cost >= 0 && level < info.maxLevel)
        {
            exp -= cost;
            level++;
        }
        UpdateSqlDataWithOutLevel();
        EventCenter.Dispatch(ConstKey.Event_RefreshMagickaUI, false);
    }

    /// <summary>Into the first empty slot, or asks which card to replace; a kind already equipped is refused.</summary>
    public void AutoEquip(Action? callback)
    {
        if (isEquiped || System.CheckEquip(info.ID))
        {
            PopWinCtrl.Instance.PopWinImmediately(WinName.GVEMagickaEquipedTips);
            return;
        }
        var free = MagickaEquipEnum.none;
        foreach (var (slot, card) in System.EquipedDir)
            if (card is null)
            {
                free = slot;
                break;
            }
        if (free != MagickaEquipEnum.none)
            Equip(free);
        else
            PopWinCtrl.Instance.PopWinImmediately(WinName.ReplaceMagickaPopWin, this);
        callback?.Invoke();
    }

    /// <summary>Puts the card into a slot; replacing a time-limited card, which that uses up, is confirmed first.</summary>
    public void Equip(MagickaEquipEnum pos)
    {
        if (System.EquipedDir.GetValueOrDefault(pos) is { TimeLimit: true })
            PopWinCtrl.Instance.PopWinImmediately(WinName.GVEMagickaUnEquipedTips, (Action)(() => EquipAction(pos)));
        else
            EquipAction(pos);
    }

    public void EquipAction(MagickaEquipEnum pos)
    {
        equipCellType = pos;
        if (TimeLimit)
            timeEndLimit = TimeUtil.GetUtcTimeNow().AddMinutes(EquipTimeProperty);
        System.Equip(this, pos);
        CheckRefreshTime();
        UpdateSqlData();
    }

    /// <summary>Takes the card out; a time-limited copy is used up by it, so that is confirmed first.</summary>
    public void UnEquip(MagickaEquipEnum pos, Action? callback)
    {
        if (TimeLimit)
            PopWinCtrl.Instance.PopWinImmediately(
                WinName.GVEMagickaUnEquipedTips,
                (Action)(() => UnEquipAction(pos, callback))
            );
        else
            UnEquipAction(pos, callback);
    }

    public void UnEquipAction(MagickaEquipEnum pos, Action? callback)
    {
        System.UnEquip(this, pos);
        if (TimeLimit)
            TimeEnd();
        else
        {
            equipCellType = MagickaEquipEnum.none;
            UpdateSqlData();
        }
        System.CheckPlayerMagickaInBagAndOwned(this);
        EventCenter.Dispatch(ConstKey.Event_RefreshMagickaUI, false);
        callback?.Invoke();
    }

    /// <summary>Uses up the equipped copy; the last one takes the saved row with it.</summary>
    public void TimeEnd()
    {
        OnUpdateTime = null;
        StopCounting();
        ownedNum--;
        timeEndLimit = default;
        equipCellType = MagickaEquipEnum.none;
        if (ownedNum > 0)
            UpdateSqlData();
        else
            Rows.Delete(row => row.MagickaID == info.ID && row.level == level);
    }

    /// <summary>
    /// What is left of an equipped time-limited copy, on the server's clock, by the game's one rule: its end is kept in
    /// UTC (an older save's local one is read in the zone of now), and the rest is never more than the card's time.
    /// </summary>
    public double SecondsLeft =>
        timeEndLimit == default
            ? 0
            : Countdown.Left(TimeUtil.AsUtc(timeEndLimit), EquipTimeProperty * 60, TimeUtil.GetUtcTimeNow());

    public void CheckRefreshTime()
    {
        if (info is not { timeColorType: true } || timeEndLimit == default || GamePlay.Instance is not { } root)
            return;
        root.OnGameUpdate -= CheckTime;
        root.OnGameUpdate += CheckTime;
        isCounting = true;
    }

    public void CheckTime()
    {
        tempTime += Time.UnscaledDelta;
        if (tempTime < 1)
            return;
        tempTime = 0;
        OnUpdateTime?.Invoke();
        if (isCounting && SecondsLeft <= 0)
        {
            Preferences.SetInt(TimeLimitEndKey, 1);
            UnEquipAction(equipCellType, null);
        }
    }

    private void StopCounting()
    {
        isCounting = false;
        if (GamePlay.Instance is { } root)
            root.OnGameUpdate -= CheckTime;
    }

    /// <summary>Writes the card into the saved row of its kind and level.</summary>
    public void UpdateSqlData() => Write(Rows.Where(row => row.MagickaID == info.ID && row.level == level));

    /// <summary>Writes the card into the saved row of its kind, whatever that row's level; after a level change.</summary>
    public void UpdateSqlDataWithOutLevel() => Write(Rows.Where(row => row.MagickaID == info.ID));

    private void Write(PlayerMagickaData? row)
    {
        if (row is null)
            return;
        row.level = level;
        row.ownedNum = ownedNum;
        row.timeEndLimit = timeEndLimit;
        row.equipCellType = (int)equipCellType;
        row.exp = exp;
        Rows.Update(row);
    }
}
