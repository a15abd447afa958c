/*
 * Works the campaign map as a player does, with clicks, keys and windows, and compares what is
 * shown with the state in Story. Tests prepare progress with Pass or PassChapter, open the map,
 * pick tiles and start missions, and count energy, diamonds and stars on the way. Some first call
 * Load for the small campaign, whose missions are lent a level when a test needs one. Others read
 * the placing of tiles from the chapter configuration and measure it on the screen, or look
 * through the labels for texts left in the wrong language.
 */
using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using Windage.Dev.Missions;
using Windage.Engine;
using Windage.Engine.UI;
using static Windage.Game.Tests.TestCampaign;

namespace Windage.Game.Tests;

public class MapTests
{
    private static int Energy => Player.player.energyValue.energyValue;

    [Fact]
    public void A_mission_picked_by_mouse_costs_energy_and_leaves_stars_and_the_next_one_open() =>
        Scenario.Run(game =>
        {
            game.EquipStarter();
            game.Pass(100101);
            var map = game.OpenMap();
            // One mission is won, so the map opens on the second. That one is still unbeaten,
            // which is why the way to the third is closed.
            Assert.StartsWith("2 / ", game.TextOf("MissonIndexText"));
            Assert.False(map.NextMissionButton.IsInteractable);
            Assert.False(game.IsShown("LevelSelectUI/BlackList"));
            // One step back shows the mission already won. The step forward again matters, as the
            // start button plays whichever mission is shown.
            game.Click("LeftBG");
            Assert.True(game.IsShown("LevelSelectUI/CompleteObj"));
            game.Click("RightBG");

            var energy = Energy;
            game.Click(map.StartButton);
            game.WaitFor(WinName.StageTaskPageUI);
            // The energy is taken once the mission starts, before the battle is won or lost.
            Assert.Equal(energy - 1, Energy);
            Assert.True(game.PlayBattle().Won);

            game.Restart(again =>
            {
                var reopened = again.OpenMap();
                Assert.StartsWith("3 / ", again.TextOf("MissonIndexText"));
                // The map opens on the third mission, so one step back leads to the one won in
                // battle, whose first star must have been saved.
                again.Click("LeftBG");
                Assert.True(reopened.earnedStars[0].IsActive);
                again.Click("StarButton");
                again.WaitFor(WinName.StarChallengeWindowUI);
            });
        });

    [Fact]
    public void A_weak_weapon_gets_advice_and_a_late_mission_can_still_be_started() =>
        Scenario.Run(game =>
        {
            game.EquipStarter();
            // Four wins leave 100105 as the current mission, whose demands the starter weapon does
            // not fully meet.
            for (var id = 100101; id < 100105; id++)
                game.Pass(id);
            var map = game.OpenMap();
            // The wins may have opened other modes, so Main is picked explicitly before its
            // judgement is read.
            Story.SelectMode(ModeType.Main);
            Assert.Equal(ModeEnterType.Yellow, map.levelSelectLevelInfo.enterModeResult.result[0].type);

            var energy = Energy;
            game.Click(map.StartButton);
            game.WaitFor(WinName.ChallengePopUI);
            Assert.True(game.IsShown("ChallengePopUI/Warning"));
            // The start button leads to a warning first, and no energy is taken while that is
            // waiting for an answer.
            Assert.Equal(energy, Energy);
        });

    [Fact]
    public void Every_offered_mode_has_a_tile_and_chapters_stay_locked_until_earned() =>
        Scenario.Run(game =>
        {
            game.EquipStarter();
            var places = Assets.Load<ChapterConfig>("UI/Campaign/chapters");
            // The chapters whose story is written open in turn; the first that is not says it comes later.
            var written = Story.chapters.Count(chapter =>
                chapter.made && chapter.modeList[ModeType.Main].missionList[0].previousMission != "-1"
            );
            foreach (var chapter in Story.chapters.Take(written))
                // The hunting duels' levels are entered from the hunting grounds, never from a tile.
                Assert.All(
                    chapter.modeList.Keys.Where(mode => mode != ModeType.HunterMode),
                    mode => Assert.NotNull(places.Find(chapter.index, mode))
                );

            game.OpenMap();
            // The next chapter can be looked at while it is locked, but it shows a lock in place
            // of the start button.
            game.Click("NextStageButton");
            Assert.True(game.IsShown("lock_go"));
            Assert.False(game.IsShown("LevelSelectUI/StartButton"));
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.LevelSelectUI);
            game.StepSeconds(1);
            // Leaving the map on a locked chapter must bring the story back to the one the player
            // is really in.
            Assert.Same(First, Story.currentChapter);

            for (var index = 1; index <= written; index++)
                game.PassChapter(index);
            // PassChapter leaves the id of the chapter it opened under this key. It is cleared so
            // that the map opens with no newly opened chapter waiting.
            LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, 0);
            game.OpenMap();
            Assert.Equal("Coming later", game.TextOf("LockText"));
            // From the chapter that is not written yet, this button leads back to the last one
            // that is, with its boss board selected.
            game.Click("GoButton");
            Assert.Equal(
                (written, ModeType.BlackList),
                (Story.currentChapter.index, Story.currentChapter.currentMode.type)
            );
            // Takes the first mode whose enum value lies from Reward to SneakIn. The chapter has
            // to offer one, as First throws when nothing matches.
            var side = Story.currentChapter.modeList.Keys.First(mode =>
                mode is >= ModeType.Reward and <= ModeType.SneakIn
            );
            game.Click($"LevelSelectUI/{side}");
            Assert.Equal(side, Story.currentChapter.currentMode.type);
        });

    [Fact]
    public void Every_card_of_a_late_chapters_map_follows_a_change_of_language() =>
        Scenario.Run(game =>
        {
            // Afterwards the French texts carry the mark "FR ", so a label left behind in English
            // can be told from one that changed.
            var englishTexts = game.MarkFrenchAsEnglish();
            game.EquipStarter();
            for (var index = 1; index <= 6; index++)
                game.PassChapter(index);
            LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, 0);
            var sixth = Story.chapters[5];
            Story.SelectChapter(sixth.chapterID);
            game.OpenMap();
            var stale = new List<string>();
            // The filter runs as the loop goes on, so a tile's visibility is checked just before
            // its turn, after the cards before it have been clicked.
            foreach (var mode in sixth.modeList.Keys.Where(mode => game.IsShown($"LevelSelectUI/{mode}")))
            {
                // Each card is filled in English and then switched to French while it is open.
                // Clicking it after the switch would fill it afresh and hide a label that does not
                // follow.
                PickLanguage(game, "englishToggle");
                game.Click($"LevelSelectUI/{mode}");
                PickLanguage(game, "faguoToggle");
                // A label is stale if it shows a known English text without the mark. Literal
                // labels are left out, as they are not translated, and empty ones have nothing to
                // compare.
                stale.AddRange(
                    Scenes
                        .FindComponents<TextLabel>()
                        .Where(label =>
                            !label.IsLiteral
                            && label.ShownText.Length > 0
                            && !label.ShownText.Contains("FR ", StringComparison.Ordinal)
                            && englishTexts.Any(text => label.ShownText.Contains(text!, StringComparison.Ordinal))
                        )
                        .Select(label => $"{mode}: {label.Owner.Transform.Path}: {label.ShownText}")
                );
            }
            // The stale labels of all cards are gathered first, so one failure names each of them
            // with its mode and path.
            Assert.True(stale.Count == 0, string.Join("\n", stale));
        });

    // Through the settings window, opened over the map.
    private static void PickLanguage(GameDriver game, string toggle)
    {
        game.Open(WinName.SettingWindowUI);
        game.Click("LanguageButton");
        game.Click(toggle);
        game.Press(Key.Escape);
        game.WaitForClosed(WinName.SettingWindowUI);
        // One step lets the labels under the closed window take up the new language.
        game.Step();
    }

    [Fact]
    public void The_map_keeps_the_tile_that_the_player_picked_when_it_opens_again() =>
        Scenario.Run(game =>
        {
            OpenTheFirstMapWithItsChapterBeaten(game);
            var picked = First.modeList.Keys.First(mode => mode is ModeType.PistolMode or ModeType.SneakIn);
            // The tile must not be selected already, or the checks after the click would pass
            // without it doing anything.
            Assert.NotEqual(picked, First.currentMode.type);
            game.Click($"LevelSelectUI/{picked}");
            Assert.Equal(picked, First.currentMode.type);

            game.Press(Key.Escape);
            game.WaitForClosed(WinName.LevelSelectUI);
            game.StepSeconds(1);
            // Selecting the chapter again is part of the test: it must not put its default mode in
            // place of the player's pick.
            Story.SelectChapter(First.chapterID);
            game.OpenMap();
            Assert.Equal(picked, Story.currentChapter.currentMode.type);
        });

    [Fact]
    public void A_beaten_boards_card_picked_for_a_replay_stays_picked_after_the_arsenal() =>
        Scenario.Run(game =>
        {
            OpenTheFirstMapWithItsChapterBeaten(game);
            // The board has to be finished for this test, since a finished mode is the one that
            // might be skipped in favour of an open one.
            Assert.True(First.modeList[ModeType.BlackList].IsComplete());
            game.Click("LevelSelectUI/BlackList");
            Assert.Equal(ModeType.BlackList, First.currentMode.type);

            game.Open(WinName.BuyingWeaponsUI);
            game.Press(Key.Escape);
            game.WaitForClosed(WinName.BuyingWeaponsUI);
            game.WaitFor(WinName.LevelSelectUI);
            // A second goes by so that a late refresh of the map would have had time to change the
            // selection.
            game.StepSeconds(1);
            Assert.Equal(ModeType.BlackList, Story.currentChapter.currentMode.type);
        });

    /// <summary>
    /// Opens the map on chapter 1 with that chapter beaten. PassChapter moves the story on to the
    /// second chapter, so the first has to be selected again, and the unlock key is cleared before
    /// the map opens.
    /// </summary>
    private static void OpenTheFirstMapWithItsChapterBeaten(GameDriver game)
    {
        game.EquipStarter();
        game.PassChapter(1);
        LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, 0);
        Story.SelectChapter(First.chapterID);
        game.OpenMap();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    public void No_two_tiles_of_a_chapter_touch_and_all_stay_on_the_map(int width, int height) =>
        Scenario.Run(
            game =>
            {
                var view = game.OpenMap();
                var map = game.Node("LevelSelectUI/UnLock").Rect();
                var story = game.Node("LevelSelectUI/Main").Rect();
                var spot = game.Node("LevelSelectUI/Main/spot").Rect().ScreenRect;
                // A tile reaches down to the spot at the end of its pin.
                var reach = Rect.Between(
                    Vector2.Min(story.ScreenRect.Min, spot.Min) - story.ScreenCentre,
                    Vector2.Max(story.ScreenRect.Max, spot.Max) - story.ScreenCentre
                );
                // Positions in the configuration are in the map's own units, and this is the
                // number of screen pixels to one of them. At a scale of 2, a tile at 100 to the
                // right lies 200 pixels from the map's centre.
                var scale = map.ScreenRect.Width / map.Rect.Width;
                // Lays the shape measured on the story tile, pin included, at another position, so
                // chapters can be checked without opening their maps.
                Rect At(Vector2 position) => new(reach.Min + map.ScreenCentre + position * scale, reach.Size);
                // The hunting grounds have no entry in the configuration, so their place is read
                // from the open map and used for each chapter.
                var huntingGrounds = At(view.curChapterItem.HunterItemMode.Owner.Rect().AnchoredPosition);

                foreach (var chapter in Assets.Load<ChapterConfig>("UI/Campaign/chapters").Info)
                {
                    List<(string Name, Rect Place)> tiles =
                    [
                        ("hunting grounds", huntingGrounds),
                        .. chapter.missionInfo.Select(tile => (tile.mode.ToString(), At(tile.position))),
                    ];
                    foreach (var (name, place) in tiles)
                    {
                        // Two opposite corners are enough to place a rectangle. Half a pixel is
                        // allowed for rounding.
                        Assert.True(
                            map.ScreenRect.Grow(0.5f).Contains(place.Min)
                                && map.ScreenRect.Grow(0.5f).Contains(place.Max),
                            $"chapter {chapter.ChapterIndex}: {name} leaves the map"
                        );
                        // A tile is told from itself by name, so the names within a chapter have
                        // to differ. When nothing overlaps, Find returns the default tuple, whose
                        // Name is null.
                        var touched = tiles.Find(other => other.Name != name && other.Place.Overlaps(place));
                        Assert.True(
                            touched.Name is null,
                            $"chapter {chapter.ChapterIndex}: {name} touches {touched.Name}"
                        );
                    }
                }
            },
            new DriverOptions { ScreenSize = (width, height) }
        );

    [Fact]
    public void A_resting_daily_mission_takes_no_energy_and_a_tribute_is_paid_once() =>
        Scenario.Run(game =>
        {
            Load();
            game.EquipStarter();
            game.PassChapter(1);
            game.Pass(Id(ModeType.DailyMission, 1));
            // Hands the region to the player without a boss fight, so that a tribute is there to
            // collect.
            Region.OnBossGovernFinish();
            LocalFileMgr.SetInt(ConstKey.UNLOCK_CHAPTER, 0);
            Story.SelectChapter(First.chapterID);
            var map = game.OpenMap();

            var energy = Energy;
            // The small campaign's missions come without a level, so this one borrows that of
            // 100101.
            Find(ModeType.DailyMission, 1).levelData = Story.GetLevelData(100101u);
            Story.SelectMode(ModeType.DailyMission);
            Assert.True(game.IsShown("DailyComplete"));
            // Raised as after a change of weapon, this must not start the resting mission, which
            // would show as energy spent.
            EventCenter.Dispatch(ConstKey.Event_ChangeWeaponComplete);
            Assert.Equal(energy, Energy);

            var diamonds = Player.player.diamond.ownCount;
            Story.SelectMode(ModeType.PlayerGovern);
            game.ClickText("Collect");
            // Called directly, as a second press would, to show that the tribute is refused by the
            // handler and not merely by a hidden button.
            map.OnClickCollectGovernRewardButton();
            Assert.Equal(diamonds + Region.award, Player.player.diamond.ownCount);
            Assert.True(game.IsShown("CollectedRewardButtonObj"));
        });

    [Fact]
    public void A_star_chest_pays_once_also_across_a_restart() =>
        Scenario.Run(game =>
        {
            // Five missions with three stars each make 15, enough for the first chest.
            for (var id = 100101; id <= 100105; id++)
                game.Pass(id, 3);
            var diamonds = Player.player.diamond.ownCount;
            game.Open(WinName.LevelMainSelectUI);
            game.Click("chest1/GetBtn");
            // Each chest is claimed directly, the first for a second time. The total below allows
            // for the first chest's reward alone, so chests not yet earned pay nothing either.
            ClaimAll(game);
            var paid = diamonds + game.Node("chest1").Require<StarsReward>().starData!.RewardNum;
            Assert.Equal(paid, Player.player.diamond.ownCount);

            game.Restart(again =>
            {
                // The new run reads its chests from the save, where the first has to be marked as
                // taken.
                again.Open(WinName.LevelMainSelectUI);
                ClaimAll(again);
                Assert.Equal(paid, Player.player.diamond.ownCount);
            });

            static void ClaimAll(GameDriver game) =>
                game.Node("starReward").GetAllInChildren<StarsReward>().ForEach(chest => chest.GetRewardBtnEvent());
        });

    [Fact]
    public void A_boss_is_entered_through_the_board_and_crossed_out_on_the_way_back() =>
        Scenario.Run(game =>
        {
            Load();
            game.EquipStarter();
            // The third win, 100103, is the gate of the boss board.
            for (var number = 1; number <= 3; number++)
                game.Pass(Id(ModeType.Main, number));
            Find(ModeType.BlackList, 1).levelData = Story.GetLevelData(100102u);
            var map = game.OpenMap();
            Story.SelectMode(ModeType.BlackList);
            // For a boss this opens the board, and the battle starts from the board's own button.
            game.Click(map.StartButton);
            var board = game.WaitFor<CommandExhibitionUI>();
            game.Click(board.EnterGameButton);
            game.WaitFor(WinName.StageTaskPageUI);
            Assert.True(game.PlayBattle().Won);

            // Leaving the battle has to lead back to the board and not to the map it was opened
            // from.
            game.Story.UIExitBattle(OutGameStation.Break, false);
            game.WaitFor(WinName.CommandExhibitionUI);
            game.StepSeconds(2);
            // The beaten boss is crossed out and the selection has moved to the second, which is
            // what the button below acts on.
            Assert.True(board.BossItems[0].AccomplishObj.IsActive);
            Assert.True(board.BossItems[1].SelectedObj.IsActive);
            game.Click(board.EnterGameButton);
            game.WaitForClosed(WinName.CommandExhibitionUI);
            // Either window will do here, as long as the board gives way to one of them.
            game.WaitUntil(() => game.IsOpen(WinName.MainUI) || game.IsOpen(WinName.LevelSelectUI));
        });
}
