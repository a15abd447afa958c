using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.Levels;

namespace Windage.Dev;

/// <summary>Progress through the campaign without the battles.</summary>
public static class CampaignMoves
{
    /// <summary>
    /// Books a win with so many stars, and says what it would pay. Only with <paramref name="pays"/> is that gold
    /// paid, as a won battle pays it; otherwise the purse stays as the caller set it.
    /// </summary>
    public static GameResult Pass(this GameDriver game, int missionID, int stars = 1, bool pays = false)
    {
        var mission =
            ChapterController.Instance.FindMission(missionID)
            ?? throw new ArgumentException($"There is no mission {missionID}.");
        List<GameTaskItem> met =
        [
            .. Enumerable.Range(0, stars).Select(_ => new GameTaskItem { taskName = TaskID.LevelComplete }),
        ];
        var result = pays ? mission.CompleteAndPay(met) : mission.GetResult(met);
        game.Step();
        return result;
    }

    /// <summary>
    /// Books wins of a chapter's main missions and bosses, which opens the next chapter. With <paramref name="pays"/>,
    /// each mission not won before pays its first win, and one won before is left as it stands.
    /// </summary>
    public static void PassChapter(this GameDriver game, int index, int stars = 1, bool pays = false)
    {
        var chapter = ChapterController.Instance.chapters[index - 1];
        ChapterController.Instance.SelectChapter(chapter.chapterID);
        foreach (
            var mission in chapter
                .modeList[ModeType.Main]
                .missionList.Concat(chapter.modeList[ModeType.BlackList].missionList)
        )
            if (!pays || mission.station != MissionStation.Complete)
                game.Pass(mission.missionID, stars, pays);
    }

    /// <summary>Opens the chapter map without the offers that would pop up over it.</summary>
    public static LevelSelectUI OpenMap(this GameDriver game)
    {
        BattleController.Instance.isNotPopAds = true;
        game.Open(WinName.LevelSelectUI);
        game.Step(5);
        return game.WaitFor<LevelSelectUI>();
    }

    /// <summary>Hands back the first lessons' rifle, which no mission on the map admits.</summary>
    public static void EquipStarter(this GameDriver game)
    {
        var weapons = CultivateSystem.Instance.weaponSystem;
        weapons.EquipWeapon(weapons.GetWeapon(WeaponIds.Starter)!);
    }

    /// <summary>Tops the hunting grounds up to so many.</summary>
    public static void SupplyHuntingGrounds(this GameDriver game, int count)
    {
        var grounds = DataMgr.Instance.GetSqlService<HuntingGround>().tableList;
        while (grounds.Count < count)
            grounds.Add(new() { Name = $"chapter.{grounds.Count % 4 + 4}", Award = 100 << grounds.Count });
        HunterMissionController.Instance.Init(new AsyncLoadProcess());
    }
}
