/*
 * Brings a game to the campaign's chapter map, star window, boss boards and a few pop-ups. A stage
 * sets up the player's progress through the driver and the game's singletons, then opens its
 * window. Map stages go through Select, which wins the opening missions, or straight to
 * ShowChapter, while the later chapters' boards share LaterBoard. Progress stays in the game, so a
 * stage starts from whatever the earlier stages of that game have passed.
 */
using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using static FrameWork.CommandExhibitionUI.PlayAnimType;

namespace Windage.Dev.Shots;

/// <summary>The campaign's windows. A window's stages follow one another in one game.</summary>
public static class CampaignStages
{
    private static ChapterController Story => ChapterController.Instance;

    [WindowStage(WinName.LevelSelectUI)]
    public static void Beginning(GameDriver game)
    {
        game.EquipStarter();
        // The upper bound is exclusive, so this passes 100101, 100102 and 100103 and leaves 100104
        // untouched.
        for (var id = 100101; id < 100104; id++)
            game.Pass(id, 2);
        game.OpenMap();
    }

    [WindowStage(WinName.LevelSelectUI)]
    public static void Replay(GameDriver game) => Select(game, ModeType.Main, 100101);

    [WindowStage(WinName.LevelSelectUI)]
    public static void Boss(GameDriver game) => Select(game, ModeType.BlackList);

    /// <summary>
    /// The story is won before the daily mission is passed. Select then wins the same ten missions
    /// again on its way to the map.
    /// </summary>
    [WindowStage(WinName.LevelSelectUI)]
    public static void DailyDone(GameDriver game)
    {
        WinStory(game);
        game.Pass(300101);
        Select(game, ModeType.DailyMission);
    }

    [WindowStage(WinName.LevelSelectUI)]
    public static void Bounty(GameDriver game) => Select(game, ModeType.Reward);

    /// <summary>
    /// With won at 0 no chapter is passed here, so chapter 2 shows as locked only while no earlier
    /// stage of the same game has opened it.
    /// </summary>
    [WindowStage(WinName.LevelSelectUI)]
    public static void Locked(GameDriver game) => ShowChapter(game, won: 0, shown: 2);

    [WindowStage(WinName.LevelSelectUI)]
    public static void Downtown(GameDriver game) => ShowChapter(game, won: 2, shown: 2);

    [WindowStage(WinName.LevelSelectUI)]
    public static void Strip(GameDriver game) => ShowChapter(game, won: 2, shown: 3);

    [WindowStage(WinName.LevelSelectUI)]
    public static void RiverPort(GameDriver game) => ShowChapter(game, won: 4, shown: 5);

    [WindowStage(WinName.LevelSelectUI)]
    public static void EndOfTheTrail(GameDriver game) => ShowChapter(game, won: 3, shown: 4);

    [WindowStage(WinName.LevelMainSelectUI)]
    public static void Line(GameDriver game)
    {
        game.EquipStarter();
        game.Pass(100101, 3);
        game.Pass(100102, 2);
        game.Pass(100103);
        // Chapter, mode and mission are chosen from the outside in. The window is opened without
        // arguments, so the mission has to be set in the controller beforehand.
        Story.SelectChapter(ChapterController.FirstChapterID);
        Story.SelectMode(ModeType.Main);
        Story.SelectMission(Story.FindMission(100101));
        game.Open(WinName.LevelMainSelectUI);
    }

    [WindowStage(WinName.StarChallengeWindowUI)]
    public static void Stars(GameDriver game)
    {
        Select(game, ModeType.Main, 100101);
        game.Click("StarButton");
    }

    [WindowStage(WinName.CommandExhibitionUI)]
    public static void ThirdBoss(GameDriver game)
    {
        WinStory(game);
        // The two bosses before 200103 are passed, which leaves the third as the one that the
        // board introduces.
        game.Pass(200101);
        game.Pass(200102);
        game.Open(WinName.CommandExhibitionUI, new CommandExhibitionUI.Opening(Enter, Story.FindMission(200103)));
        game.StepSeconds(3);
    }

    [WindowStage(WinName.CommandExhibitionUI)]
    public static void Cleared(GameDriver game)
    {
        game.Open(WinName.MainUI);
        game.PassChapter(1);
        // Boss 200105 is the fifth of chapter 1, and PassChapter has to come first for the board
        // to show a finished chapter.
        game.Open(WinName.CommandExhibitionUI, new CommandExhibitionUI.Opening(Complete, Story.FindMission(200105)));
        game.StepSeconds(3);
    }

    // The mountain town's board, over its snow.
    [WindowStage(WinName.CommandExhibitionUI)]
    public static void Frostgate(GameDriver game) => LaterBoard(game, 4);

    // The river port's board, whose undead and cult bosses stand among people.
    [WindowStage(WinName.CommandExhibitionUI)]
    public static void PortCaiman(GameDriver game) => LaterBoard(game, 5);

    // A later chapter's board, whose portraits are bosses rather than people.
    [WindowStage(WinName.CommandExhibitionUI)]
    public static void LanternBay(GameDriver game) => LaterBoard(game, 6);

    // The chapter's board as its first boss is met, or once all five have fallen.
    private static void LaterBoard(GameDriver game, int chapter, bool cleared = false)
    {
        game.Open(WinName.MainUI);
        // The chapters before the one shown are passed: for chapter 4 these are 1, 2 and 3. When
        // cleared is set the bound moves up by one, so the chapter itself is passed too.
        for (var before = 1; before < (cleared ? chapter + 1 : chapter); before++)
            game.PassChapter(before);
        // Boss ids hold the chapter in the hundreds and the boss in the last digit. Chapter 4
        // gives 200001 + 400 = 200401, its first boss, and 200405, its fifth, when cleared.
        var boss = 200001 + chapter * 100 + (cleared ? 4 : 0);
        game.Open(
            WinName.CommandExhibitionUI,
            new CommandExhibitionUI.Opening(cleared ? Complete : Enter, Story.FindMission(boss))
        );
        game.StepSeconds(3);
    }

    [WindowStage(WinName.ChangeGovernorWindowUI)]
    public static void Governor(GameDriver game) => game.Open(WinName.ChangeGovernorWindowUI, Story.chapters[0]);

    [WindowStage(WinName.LoseRecommandWeaponWindowUI)]
    public static void Outgunned(GameDriver game) =>
        game.Open(WinName.LoseRecommandWeaponWindowUI, CultivateSystem.Instance.weaponSystem.GetWeapon(130102));

    [WindowStage(WinName.MonsterOpenPopUI)]
    public static void Intrusion(GameDriver game)
    {
        // The end time is taken from the server's clock and set before the window opens, so the
        // intrusion has two hours left to run.
        Player.player.OpenMonster(TimeUtil.GetServerTimeNow().AddHours(2));
        game.Open(WinName.MonsterOpenPopUI);
    }

    [WindowStage(WinName.MonsterDoubleRewardUI)]
    public static void Stopped(GameDriver game)
    {
        game.Open(WinName.MonsterDoubleRewardUI);
        game.Node("goButton");
    }

    [WindowStage(WinName.HunterMainUI)]
    public static void Grounds(GameDriver game)
    {
        game.SupplyHuntingGrounds(4);
        game.Open(WinName.HunterMainUI);
        game.Click("skipGuideBtn");
        game.WaitFor<HunterMainUI>().scrollView.SelectCell(1);
    }

    /// <summary>
    /// Passes the first ten main missions of the first chapter with a result of 2 each, or fewer if
    /// the list is shorter. Calling it again passes the same missions again.
    /// </summary>
    private static void WinStory(GameDriver game)
    {
        foreach (var mission in Story.chapters[0].modeList[ModeType.Main].missionList.Take(10))
            game.Pass(mission.missionID, 2);
    }

    /// <summary>
    /// Wins the story, shows the first chapter's map, then picks the mode and, if one is given, the
    /// mission. Mode and mission come last because they are chosen within the chapter that
    /// ShowChapter selects.
    /// </summary>
    private static void Select(GameDriver game, ModeType mode, int? mission = null)
    {
        WinStory(game);
        ShowChapter(game, won: 0, shown: 1);
        Story.SelectMode(mode);
        if (mission is { } id)
            Story.SelectMission(Story.FindMission(id));
    }

    /// <summary>
    /// Passes chapters 1 to won, then puts the map on chapter shown. Both count from 1, so shown 3
    /// reads chapters[2], and 0 or a number past the last chapter fails on the index.
    /// </summary>
    private static void ShowChapter(GameDriver game, int won, int shown)
    {
        for (var index = 1; index <= won; index++)
            game.PassChapter(index);
        // Written after the passes and before the map opens, so the map finds 0 here whatever an
        // earlier step stored.
        LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, 0);
        Story.SelectChapter(Story.chapters[shown - 1].chapterID);
        game.OpenMap();
        // The map may still be up from an earlier stage, so its listeners are told to refresh for
        // the chapter just selected.
        EventCenter.Dispatch(ConstKey.Event_RefreshLevelSelect);
    }
}
