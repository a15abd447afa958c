namespace FrameWork.GameGuide;

/// <summary>With a weapon and a mission: holds while that weapon is too weak. Otherwise: while a mode can be entered.</summary>
public sealed class GuideTriggerPowerEnough(GuideEntry entry) : GuideTrigger<PowerEnoughTriggerConfig>(entry)
{
    public override void Init()
    {
        Events.On<WeaponInfo>(ConstKey.Event_OnEquipWeapon, _ => OnEventGet());
        OnEventGet();
    }

    public override void OnEventGet()
    {
        if (config.weaponID != 0 && config.missionID != 0)
        {
            var (damage, needed) = (
                Weapons.GetWeapon(config.weaponID)?.GetDamage(),
                Campaign.FindMission(config.missionID)?.damage
            );
            GameDebug.Log(damage, needed);
            Follow(damage < needed);
        }
        else if (Campaign.currentChapter.FindMode(config.modeType) is { } mode)
        {
            mode.InitMission();
            Follow(mode.CanEnterGame().tip == ModeEnterTip.Yes);
        }
    }
}

/// <summary>Fires when the equipped weapon is too weak for the main mission that came up after the last battle.</summary>
public sealed class GuideTriggerMaxPowerUnenough : GuideTrigger
{
    private WeaponInfo? weapon;
    private Mission? nextMission;

    public override void Init()
    {
        weapon = Weapons.currentWeapon;
        Events.On<WeaponInfo>(ConstKey.Event_OnEquipWeapon, OnEquip);
        Events.On<bool, int>(ConstKey.Event_BattleResult, OnResult);
    }

    public override void OnEventGet() => FireIf(weapon?.GetDamage() < nextMission?.damage);

    private void OnEquip(WeaponInfo equipped)
    {
        weapon = equipped;
        OnEventGet();
    }

    // A win is booked only after this event, so the mission just won is passed over by hand.
    private void OnResult(bool won, int level)
    {
        nextMission = Campaign
            .GetNearestChapter()
            .FindMode(ModeType.Main)
            ?.missionList.Find(mission =>
                mission.station != MissionStation.Complete && !(won && mission.missionID == level)
            );
        OnEventGet();
    }
}

/// <summary>Holds while the last upgrade brought a part to its level.</summary>
public sealed class GuideTriggerWeaponLevel(GuideEntry entry) : GuideTrigger<WeaponLevelTriggerConfig>(entry)
{
    public override void Init() =>
        Events.On<WeaponInfo, WeaponPartName, int>(ConstKey.Event_OnUpdateWeaponPart, OnUpgrade);

    private void OnUpgrade(WeaponInfo weapon, WeaponPartName part, int level)
    {
        if (config.weaponID.Contains($"{weapon.weaponID}") || weapon.IsSpanChapterWeapon() || !Weapons.IsPopGuide1015)
            GameDebug.LogError("特殊武器屏蔽");
        else
            Follow((config.partName == WeaponPartName.None || config.partName == part) && config.level == $"{level}");
    }
}

/// <summary>Holds while the player can afford the upgrade that the arsenal shows.</summary>
public sealed class GuideTriggerWeaponPartCheck : GuideTrigger
{
    private const int LastLevelChecked = 5;

    public override void Init() => Events.On<WeaponInfo>(ConstKey.Event_WeaponPartCheck, OnShown);

    private void OnShown(WeaponInfo weapon)
    {
        if (weapon.currentShowWeaponPart is { level: > LastLevelChecked })
            return;
        var price = weapon.UpdatePartPrice();
        Follow(price != 0 && price < Player.player.gold.ownCount);
    }
}

/// <summary>Holds from start-up for as long as the player does not own a weapon.</summary>
public sealed class GuideTriggerWeaponWin(GuideEntry entry) : GuideTrigger<WeaponWinTriggerConfig>(entry)
{
    public override void Init()
    {
        Events.Hold<Action<WeaponInfo>>(
            weapon => hasTriggered &= weapon.weaponID != config.WeaponID,
            h => Weapons.onBuysuccess += h,
            h => Weapons.onBuysuccess -= h
        );
        FireIf(config.WeaponID == 0 || Weapons.GetWeapon(config.WeaponID)?.owenState == OwnState.NoOwend);
    }
}
