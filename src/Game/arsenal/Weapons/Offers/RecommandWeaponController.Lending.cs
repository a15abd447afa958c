namespace FrameWork;

public sealed partial class RecommandWeaponController
{
    private const string LastDailyTypeKey = "DailyMissionWeaponType";

    /// <summary>The types that daily missions lend, in turn.</summary>
    private static readonly WeaponType[] recommandTypes =
    [
        WeaponType.Crossbow,
        WeaponType.HandArch,
        WeaponType.Hidden,
        WeaponType.Rifle,
        WeaponType.CompositeArch,
    ];

    /// <summary>An upgraded copy of the chapter's weapon of the next type in turn, by preference one that the player lacks.</summary>
    public WeaponInfo RecommandDailyMissionWeapon(bool inBattle = false) =>
        Lend(NextDailyWeapon(needUnOwned: true) ?? NextDailyWeapon(needUnOwned: false) ?? Weapons.currentWeapon);

    /// <summary>An upgraded copy of a weapon, for the trial and Christmas missions.</summary>
    public WeaponInfo RecommandChristmasWeapon(int weaponId) =>
        Lend(Weapons.GetWeapon(weaponId) ?? throw new KeyNotFoundException($"There is no weapon {weaponId} to lend."));

    /// <summary>Raises every part to its last ordinary level, in memory only.</summary>
    public void GetTempMaxPart(WeaponInfo w)
    {
        foreach (var fitted in w.partInfo.Values.ToArray())
        {
            var part = fitted;
            while (part.level < WeaponPartInfo.WeaponPartMaxLevel && part.nextLevel is { } next)
                part = next;
            w.Fit(part);
            w.SetcurrentShowWeaponPart(part);
        }
    }

    public int DailyGetChapterIndex(bool inBattle = false)
    {
        var chapter = ChapterController.Instance.currentChapter;
        // The daily mode asks for the weapon in order to choose its mission, so there may be none yet.
        return (chapter.currentMode?.currentMission?.chapter ?? chapter).index;
    }

    /// <summary>A sniper rifle is lent only if diamonds alone buy it.</summary>
    public bool DailyMissionPurchaseLimit(WeaponInfo w) =>
        w.type != WeaponType.CompositeArch || w.purchases is [{ type: PurchaseType.Diamond }];

    public int GetTypeIndex(WeaponType type) => Math.Max(0, Array.IndexOf(recommandTypes, type));

    public WeaponType GetNextRecommandWeaponType(WeaponType type) =>
        recommandTypes[(GetTypeIndex(type) + 1) % recommandTypes.Length];

    public WeaponType DailyMissionLastRecommandeWeaponType() =>
        (WeaponType)LocalFileMgr.GetInt(LastDailyTypeKey, (int)WeaponType.CompositeArch);

    public void SaveDailyMissionLastRecommandeWeapon(WeaponType type) =>
        LocalFileMgr.SetInt(LastDailyTypeKey, (int)type);

    /// <summary>Queues the offer of the weapon just used, unless the player has it.</summary>
    public void ShowDailyRecommandWeapon()
    {
        if (UsedWeapon.owenState != OwnState.NoOwend)
            return;
        var offer = GetDailyMissionRecommandData();
        RecommandWeapon(offer.WeaponInfo, offer.currentData.discount);
        CompleteMissionTipController.Instance.AddOfferOfThisFight(
            WinName.DailyRecommandWeaponWindowUI,
            () => IsStillOffered(offer),
            offer
        );
    }

    /// <summary>
    /// Whether the daily offer may still come: the weapon is not the player's yet, and no other fight has begun since
    /// the one that lent it. An offer that has gone with its fight gives its discount back, as one turned down does.
    /// </summary>
    public bool IsStillOffered(DailyMissionRecommandData offer)
    {
        if (offer.WeaponInfo.IsOwned)
            return false;
        if (offer.IsOfTheLastFight)
            return true;
        GiveUpRecommandWeapon(offer.WeaponInfo);
        return false;
    }

    public DailyMissionRecommandData GetDailyMissionRecommandData()
    {
        var limit = BattleController
            .Instance.Campaign.TaskCtrl?.CurBattleTaskInfo?.TaskFaildList.OfType<GameTask.NTimeVictory>()
            .FirstOrDefault();
        return new(
            UsedWeapon,
            (int)(limit?.setTime ?? 0),
            (int)(limit?.GetRemainTime() ?? 0),
            BattleController.Instance.Campaign.Data
        );
    }

    private static WeaponInfo UsedWeapon => Weapons.GetWeapon(Weapons.currentWeapon.weaponID)!;

    private void OnDailyMissionWon()
    {
        SaveDailyMissionLastRecommandeWeapon(Weapons.currentWeapon.type);
        ShowDailyRecommandWeapon();
        (Mission.mode as DailyMissionMode)?.SetCurrrentMission();
    }

    private WeaponInfo? NextDailyWeapon(bool needUnOwned)
    {
        var (type, chapter) = (DailyMissionLastRecommandeWeaponType(), DailyGetChapterIndex());
        for (var turn = 0; turn < recommandTypes.Length; turn++)
        {
            type = GetNextRecommandWeaponType(type);
            if (
                // The daily missions are made for the guns of each type, so a bow that shares one is never lent.
                Weapons.weaponList.Find(weapon =>
                    !weapon.IsBowClass && JudgeRecommandWeapon(weapon, type, chapter, needUnOwned, isDaily: true)
                ) is
                { } found
            )
                return found;
        }
        return null;
    }

    private WeaponInfo Lend(WeaponInfo original)
    {
        var copy = new WeaponInfo(Util.DeepCopy(original.weaponData), original.weaponID);
        copy.InitTempPartData();
        GetTempMaxPart(copy);
        return copy;
    }
}
