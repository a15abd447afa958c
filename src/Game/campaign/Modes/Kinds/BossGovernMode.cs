namespace FrameWork.Chapter;

/// <summary>The fight for a region. Each boss struck off the chapter's list lowers what it asks of the weapon.</summary>
public sealed class BossGovernMode(int chapterID, ModeType type, List<MissionData>? data)
    : BossMode(chapterID, type, data)
{
    /// <summary>Whether the region's boss has fallen. <see cref="IsComplete"/> never says so.</summary>
    public bool IsConquered => base.IsComplete();

    private PlayMode? BlackList => chapter.FindMode(ModeType.BlackList);

    public override Mission? SelectPreviousMission() => null;

    public override bool CanSelectNextMission() => false;

    public override bool CanSelectPreviousMission() => false;

    public override bool IsComplete() => false;

    public override bool IsLocked() => true;

    public Mission? GetNextMisson() => null;

    public float GetBlackListLevelCount() => BlackList?.missionList.Count ?? 0;

    public float GetBlackListPassedLevelCount() => BlackList?.GetCompleteMissionCount() ?? 0;

    /// <summary>From 0 to 1; a chapter without a list has nobody left on it.</summary>
    public float GetBlackListPassedPercent() =>
        GetBlackListLevelCount() is > 0 and var count ? GetBlackListPassedLevelCount() / count : 1;

    /// <summary>From the best that the region's weapon can reach down to the mission's own number, in whole steps.</summary>
    public override float GetLimitProperty(WeaponPropertyType type)
    {
        float own = base.GetLimitProperty(type);
        if (own == 0)
            return 0;
        if (chapter.governInfo.targetWeaponInfo is null)
            GameDebug.LogError("没有配置boss关卡的对应武器");
        float best = (chapter.governInfo.targetWeaponInfo ?? EquippedWeapon).GetWeaponPropertyMaxValue(type);
        return own + (int)((1 - GetBlackListPassedPercent()) * (best - own));
    }

    protected override void OnLastBossFell() => chapter.governInfo.OnBossGovernFinish();
}
