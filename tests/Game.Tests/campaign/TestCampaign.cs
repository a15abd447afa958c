/*
 * Rewrites chapter 101 in the loaded tables and builds the story and its regions from them, so
 * tests know each gate, payment and period. Load does the work, and Id and Find then name missions
 * by mode and number. Objects fetched before a Load belong to the earlier build, so tests fetch
 * them again through First, Region or Find.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;

namespace Windage.Game.Tests;

/// <summary>A small campaign with every kind of mode, in place of the game's own missions.</summary>
internal static class TestCampaign
{
    public const int Ranger = 130101;

    public static ChapterController Story => ChapterController.Instance;
    public static Chapter First => Story.chapters[0];
    public static GovernInfo Region => First.governInfo;

    /// <summary>
    /// The mode leads, then two digits each for chapter and number: DailyMission, 3, in chapter 1
    /// with number 1 gives 300101.
    /// </summary>
    public static int Id(ModeType mode, int number, int chapter = 1) => (int)mode * 100000 + chapter * 100 + number;

    public static Mission Find(ModeType mode, int number) => Story.FindMission(Id(mode, number))!;

    public static List<T> Rows<T>()
        where T : SqlData => DataMgr.Instance.GetSqlService<T>().tableList;

    /// <summary>Builds the campaign again from the save, as a start of the game does.</summary>
    public static void Load(float unrest = 0, long period = 3600)
    {
        var missions = Rows<MissionData>();
        // Cleared first, so that a second Load does not double the missions.
        missions.RemoveAll(row => row.chapterID == 101);
        (Rows<ChapterData>()[0].rewardMode1, Rows<ChapterData>()[0].rewardMode2) = (
            (int)ModeType.PlayerGovern,
            (int)ModeType.BloodyBattle
        );
        var region = Rows<GovernData>()[0];
        (region.probability, region.cd, region.governMax, region.governDamping, region.award, region.targetWeapon) = (
            unrest,
            period,
            100,
            40,
            7,
            Ranger
        );

        Line(ModeType.Main, 3, "0");
        Line(ModeType.BlackList, 5, "100103");
        Line(ModeType.DailyMission, 1, "100101");
        Line(ModeType.Reward, 1, "100101");
        Line(ModeType.BloodyBattle, 3, "100102_100103");
        Line(ModeType.BossGovern, 1, "200105");
        Line(ModeType.PlayerGovern, 2, "0");
        Line(ModeType.MonsterMode, 2, "100103");
        // Init reads the tables, so the rows have to be complete by now.
        Story.Init(new AsyncLoadProcess());
        GovernController.Instance.Init();

        // Writes one chain of missions: the first waits for the gate, and each later one for the
        // mission before it, so Main 2 waits for 100101. An underscore in a gate parts two
        // missions, either of which opens it.
        void Line(ModeType mode, int count, string gate) =>
            missions.AddRange(
                Enumerable
                    .Range(1, count)
                    .Select(number => new MissionData
                    {
                        chapterID = 101,
                        playMode = (int)mode,
                        missionID = Id(mode, number),
                        gold = 200,
                        previousMission = number == 1 ? gate : $"{Id(mode, number - 1)}",
                    })
            );
    }
}
