namespace FrameWork.Chapter;

public abstract partial class PlayMode
{
    // The yes-or-no checks leave out the draw time. Each property comes with its name in the debug log.
    private static readonly (WeaponPropertyType Property, string Name)[] JudgedProperties =
    [
        (WeaponPropertyType.Damage, "damage"),
        (WeaponPropertyType.Range, "range"),
        (WeaponPropertyType.Zoom, "arrowSpeed"),
        (WeaponPropertyType.MaxArrow, "maxArrow"),
        (WeaponPropertyType.ReloadTime, "reloadTime"),
        (WeaponPropertyType.Stability, "stability"),
        (WeaponPropertyType.ShotInterval, "shotInterval"),
    ];

    /// <summary>Whether a weapon that falls short is kept out, rather than only warned.</summary>
    public virtual bool ConstraintProperty => false;

    protected virtual EntryCheck Check => EntryCheck.Full;

    protected static WeaponInfo EquippedWeapon => CultivateSystem.Instance.weaponSystem.currentWeapon;

    /// <summary>Whether the mission panel lists the requirements.</summary>
    public virtual bool HavePropertyLimit() => true;

    /// <summary>Whether the mission panel heads them as advice.</summary>
    public virtual bool IsRecommendProperty() => false;

    /// <summary>What the current mission asks of a property; 0 asks nothing.</summary>
    public virtual float GetLimitProperty(WeaponPropertyType type) =>
        currentMission?.GetWeaponPropertyBaseValue(type) ?? 0;

    /// <summary>Holds the equipped weapon against the current mission, a row for each requirement.</summary>
    public virtual EnterModeResult CanEnterGame()
    {
        if (Check == EntryCheck.None || currentMission is not { } mission)
            return default;
        var weapon = EquippedWeapon;
        List<ModeResult> rows = [];
        if (JudgeWeaponTypeHaveLimit(mission))
            rows.Add(
                new(
                    ModeResultType.Weapon,
                    mission.needWeapon.Contains(weapon.type) ? ModeEnterType.Green : ModeEnterType.Red
                )
            );
        if (Check == EntryCheck.Full)
            rows.Add(new(ModeResultType.Level, IsOfLaterChapter(weapon) ? ModeEnterType.Red : ModeEnterType.Green));

        bool isBeyondUpgrades = false;
        foreach (var property in Enum.GetValues<WeaponPropertyType>())
        {
            float limit = GetLimitProperty(property);
            Caculte(rows, (int)property, limit, weapon.GetWeaponProperty(property), property.IsRevertPropertyType());
            isBeyondUpgrades |= CaculteMax(
                limit,
                weapon.GetWeaponPropertyMaxValue(property),
                property.IsRevertPropertyType()
            );
        }
        return new EnterModeResult(mission.needWeapon, [.. rows], isBeyondUpgrades);
    }

    /// <summary>Whether the weapon meets the current mission as it is.</summary>
    public virtual bool CanEnterGame(WeaponInfo info) =>
        Check == EntryCheck.None
        || currentMission is not { } mission
        || (
            IsOfAllowedType(info, mission)
            && IsOfOpenChapter(info)
            && Meets(mission, property => mission.GetWeaponPropertyBaseValue(property), info.GetWeaponProperty)
        );

    /// <summary>Whether the weapon would meet the current mission when fully upgraded.</summary>
    public virtual bool MaxCanEnterGame(WeaponInfo info) =>
        currentMission is not { } mission
        || MeetsFullyUpgraded(info, mission, ChapterController.Instance.currentChapter.currentMode.type);

    /// <summary>The limits stay those of this mode's current mission, which the given one is expected to be.</summary>
    public virtual bool MaxCanEnterGame(WeaponInfo info, Mission tempMission) =>
        MeetsFullyUpgraded(info, tempMission, tempMission.modeType);

    /// <summary>Whether one more level of a part would give the weapon the numbers for the current mission.</summary>
    public virtual bool JudgeUpdateWeaponPartCanEnterGame(
        WeaponInfo info,
        WeaponPartInfo currentPartInfo,
        WeaponPartInfo nextPartInfo
    ) =>
        currentMission is not { } mission
        || Meets(
            mission,
            property => mission.GetWeaponPropertyBaseValue(property),
            property =>
                info.GetWeaponProperty(property)
                + nextPartInfo.GetWeaponPropertyBaseValue(property)
                - currentPartInfo.GetWeaponPropertyBaseValue(property)
        );

    /// <summary>Whether the value fails the limit; <paramref name="revert"/> where smaller is better.</summary>
    private static bool CaculteMax(float limit, float value, bool revert) =>
        limit != 0 && (revert ? Util.Less(limit, value) : Util.Greater(limit, value));

    private static bool JudgeWeaponTypeHaveLimit(Mission mission) =>
        mission.needWeapon is not ([] or [WeaponType.None]);

    private static bool IsOfLaterChapter(WeaponInfo weapon) =>
        ChapterController.Instance.GetNearestChapter().index < weapon.unlock_chapter;

    private static bool IsOfOpenChapter(WeaponInfo weapon) => !IsOfLaterChapter(weapon) || Refuse("unlock_chapter");

    private static bool IsOfAllowedType(WeaponInfo weapon, Mission mission) =>
        mission.needWeapon is [] or [WeaponType.None, ..]
        || mission.needWeapon.Contains(weapon.type)
        || Refuse(" 类型不满足");

    private static bool Meets(
        Mission mission,
        Func<WeaponPropertyType, float> limit,
        Func<WeaponPropertyType, float> value
    )
    {
        foreach (var (property, name) in JudgedProperties)
            if (
                mission.GetWeaponPropertyBaseValue(property) != 0
                && CaculteMax(limit(property), value(property), property.IsRevertPropertyType())
            )
                return Refuse(name);
        return true;
    }

    private static bool Refuse(string test)
    {
        GameDebug.Log("测试武器 " + test);
        return false;
    }

    private bool MeetsFullyUpgraded(WeaponInfo weapon, Mission mission, ModeType played) =>
        IsOfAllowedType(weapon, mission)
        && (played is not (ModeType.Main or ModeType.BlackList or ModeType.BossGovern) || IsOfOpenChapter(weapon))
        && Meets(mission, GetLimitProperty, property => weapon.GetWeaponPropertyMaxValue(property));

    /// <summary>Adds the row of one property, if the mission asks anything of it.</summary>
    private void Caculte(List<ModeResult> rows, int property, float limit, float value, bool revert)
    {
        if (limit == 0)
            return;
        var shortfall = ConstraintProperty ? ModeEnterType.Red : ModeEnterType.Yellow;
        rows.Add(new(property, CaculteMax(limit, value, revert) ? shortfall : ModeEnterType.Green));
    }
}
