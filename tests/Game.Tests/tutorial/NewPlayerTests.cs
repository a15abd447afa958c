using FrameWork;
using FrameWork.Battle;
using FrameWork.Chapter;
using FrameWork.Data;
using FrameWork.GameGuide;
using Windage.Dev.Missions;
using Windage.Engine.UI;
using Windage.Game.Tests.Battle;
using static Windage.Game.Tests.GuideScript;

namespace Windage.Game.Tests;

[RunsLong]
public class NewPlayerTests
{
    // The lobby's and the map's lessons end with the offers; those of later chapters come in their battles.
    private const int LastLobbyLesson = 1017;

    private static readonly (int Mission, int Lesson)[] BattleLessons = [(100201, 1025), (100301, 1029)];

    [Fact]
    public void Quitting_at_every_step_never_leaves_the_player_stuck() =>
        Scenario.Run(game => PlayOn(game, ""), new DriverOptions { HasGuides = true });

    [Fact]
    public void The_later_lessons_come_one_at_a_time_and_free_the_back_key() =>
        Scenario.Run(
            game =>
            {
                foreach (var mission in Enumerable.Range(100101, 11))
                    game.Pass(mission);
                game.Restart(again =>
                {
                    again.EquipStarter();
                    // These battles are left by the pause's exit while the victory's pop-ups still queue, which no
                    // player can do; the head-shot offer that the first win queues would be left over the next HUD.
                    Player.player.loseEntitlement = true;
                    for (var moves = 0; !Guides.CheckGuideSuccess(1013); moves++)
                    {
                        again.StepSeconds(1.5f);
                        Assert.True(
                            moves < 30 && Guides.RuningGuideID.Count <= 1,
                            $"Move {moves} in {UIController.Instance.currentUI?.winName}: {string.Join(' ', Guides.RuningGuideID)}"
                        );
                        Move(again);
                    }
                    foreach (var (mission, lesson) in new[] { (100201, 1025), (100301, 1029) })
                    {
                        CultivateSystem
                            .Instance.weaponSystem.GetWeapon(WeaponIds.Starter)!
                            .GetObjDirect(maxWeapon: true);
                        again.StartMission(mission);
                        again.FollowGuide();
                        again.PlayBattle();
                        Assert.True(Guides.CheckGuideSuccess(lesson), $"{lesson}");
                        Assert.False(UIController.Instance.physicalReturn);
                        again.LeaveBattle();
                        // The lobby then tells of the head-shot trial, which a player closes before going on.
                        if (again.IsOpen(WinName.HeadShotFreeVipTipsPop))
                            again.Click("HeadShotFreeVipTipsPop/CancelButton");
                        // and of the chest track, once it begins.
                        if (again.IsOpen(WinName.ChestTipsPopUI))
                            again.Click("ChestTipsPopUI/OKBtn");
                    }
                });
            },
            new DriverOptions { HasGuides = true }
        );

    [Fact]
    public void The_welcome_is_said_once_and_a_job_left_unfinished_is_pointed_out_again() =>
        Scenario.Run(
            game =>
            {
                game.Pass(100101);
                game.Pass(100102);
                Assert.Equal(LanguageController.Instance.GetContent("guide.welcome"), game.FollowGuide());
                game.FollowGuide();
                game.WaitUntil(() => game.Story.Mission is { missionID: 100103 }, 30, "the third job");
                game.BeginFight();
                game.LeaveBattle();

                game.WaitFor(WinName.MainUI);
                game.WaitUntil(() => game.IsGuideTalking || game.IsGuidePointing, 30, "the lobby's guide");
                Assert.False(game.IsGuideTalking);
                Assert.Equal(LanguageController.Instance.GetContent("guide.start"), game.FollowGuide());
                game.WaitUntil(() => game.Story.Mission is { missionID: 100103 }, 30, "the third job again");
            },
            new DriverOptions { HasGuides = true }
        );

    [Fact]
    public void A_second_try_is_free_until_the_player_has_been_shown_energy() =>
        Scenario.Run(game =>
        {
            DataMgr
                .Instance.GetSqlService<PlayerGuideData>()
                .Update(row => row.guideID == 1002, nameof(PlayerGuideData.station), 0);
            game.StartMission(100103, TestLevels.OneNode());
            game.Shoot(game.Story.GetCtrl<BattleAICtrl>()!.GetAiByUID(ai => !ai.AiInfo.isKey)!);
            game.WaitFor(WinName.FailedSettlementUI);
            var energy = Player.player.energyValue.energyValue;
            Assert.False(game.IsShown("RetryButton/currency"));
            game.Click("RetryButton");
            game.WaitUntil(() => !game.Story.IsInTransition);
            Assert.Equal(energy, Player.player.energyValue.energyValue);
            Assert.False(TopMenu.ShowsEnergy);
        });

    /// <summary>Does what the screen says, but quits the first time that a guide shows each thing.</summary>
    private static void PlayOn(GameDriver game, string quitAt)
    {
        for (var moves = 0; !Guides.CheckGuideSuccess(LastLobbyLesson); moves++)
        {
            if (QuitAtNewStep(game, quitAt))
                return;
            Assert.True(moves < 160, $"Stuck in {UIController.Instance.currentUI?.winName} after quitting at {quitAt}");
            Move(game);
        }
        foreach (var (mission, lesson) in BattleLessons)
        {
            if (Guides.CheckGuideSuccess(lesson))
                continue;
            // The chapters between are no lesson; a rifle that is good enough for them is.
            CultivateSystem.Instance.weaponSystem.currentWeapon!.GetObjDirect(maxWeapon: true);
            game.StartMission(mission);
            for (var moves = 0; !Guides.CheckGuideSuccess(lesson); moves++)
            {
                if (QuitAtNewStep(game, quitAt))
                    return;
                Assert.True(moves < 20, $"Stuck in {mission} after quitting at {quitAt}");
                Move(game);
            }
            Assert.False(UIController.Instance.physicalReturn, $"{lesson} holds the back key after {quitAt}");
            game.LeaveBattle();
        }
        Assert.True(CultivateSystem.Instance.weaponSystem.currentWeapon is { weaponID: 130101, IsOwned: true });
        Assert.All(
            Guides.gameGuides,
            guide => Assert.True(Guides.CheckGuideSuccess(guide.id), $"{guide.id} after {quitAt}")
        );
        Assert.Equal(24, Guides.gameGuides.Count);
        // Every guide was met, and quit at, on the way.
        Assert.All(Guides.gameGuides, guide => Assert.Contains($"[{guide.id}.", quitAt));
    }

    /// <summary>
    /// Plays on for a while, frame by frame; at a guide's step that has not been quit at before, quits, starts the
    /// game again and plays on from there.
    /// </summary>
    private static bool QuitAtNewStep(GameDriver game, string quitAt)
    {
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            if (
                Guides.gameGuides.Find(guide => guide.CurrentNode is not null || HoldsAfterItsSteps(guide))
                    is { } running
                && $"[{running.id}.{running.nodeIndex}]" is var step
                && !quitAt.Contains(step)
            )
            {
                game.Restart(again => PlayOn(again, quitAt + step));
                return true;
            }
        }
        return false;
    }

    // One whose steps all act at once never waits at one; it is met as it waits for its end, having played them.
    private static bool HoldsAfterItsSteps(GameGuide guide) =>
        guide is { allGuideComplete: true, tutorialEnd: false }
        && guide.guideNodes.TrueForAll(node => node is InstantGuideNode)
        && !Guides.CheckGuideSuccess(guide.id);

    private static void Move(GameDriver game)
    {
        if (game.IsGuideTalking || (game.IsGuidePointing && Overlay.IsMaskOpen))
        {
            game.FollowGuide();
            return;
        }
        if (Overlay.IsMaskOpen || UIController.Instance is { isLoading: true } or { isFreezed: true })
            return;
        var offered = UIController.Instance.currentUI?.winName switch
        {
            null => "",
            WinName.MainUI => "PlayButton",
            WinName.LevelSelectUI or WinName.StageTaskPageUI or WinName.DailyWeaponShowWindowUI => "StartButton",
            WinName.ChallengePopUI => "EquipButton UpgradeButton",
            WinName.LevelUpUI => "enterPveBtn goldBuy",
            WinName.RecommandWeaponTipWindowUI => "CloseButton",
            WinName.VictorySettlementUI => "NextButton",
            WinName.HudUI => Fight(game),
            _ => null,
        };
        if (offered is null)
            game.Press(Key.Escape);
        else if (
            offered.Split(' ').SelectMany(game.FindAll).FirstOrDefault(node => node.Rect().IsReachable()) is { } button
        )
            game.Click(button);
    }

    private static string Fight(GameDriver game)
    {
        Assert.True(game.PlayBattle().Won);
        return "";
    }
}
