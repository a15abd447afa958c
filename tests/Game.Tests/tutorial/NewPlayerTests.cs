using FrameWork;
using FrameWork.Chapter;
using Windage.Dev.Missions;
using Windage.Engine.UI;
using static Windage.Game.Tests.GuideScript;

namespace Windage.Game.Tests;

public class NewPlayerTests
{
    private const int LastLesson = 1011;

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
                    }
                });
            },
            new DriverOptions { HasGuides = true }
        );

    /// <summary>Does what the screen says, but quits the first time that a guide shows each thing.</summary>
    private static void PlayOn(GameDriver game, string quitAt)
    {
        for (var moves = 0; !Guides.CheckGuideSuccess(LastLesson); moves++)
        {
            game.StepSeconds(1.5f);
            Assert.True(moves < 80, $"Stuck in {UIController.Instance.currentUI?.winName} after quitting at {quitAt}");
            if (
                Guides.gameGuides.Find(guide => guide.CurrentNode is not null) is { } running
                && $"[{running.id}.{running.nodeIndex}]" is var step
                && !quitAt.Contains(step)
            )
            {
                game.Restart(again => PlayOn(again, quitAt + step));
                return;
            }
            Move(game);
        }
        Assert.True(CultivateSystem.Instance.weaponSystem.currentWeapon is { weaponID: 130101, IsOwned: true });
        Assert.All(
            (int[])[1001, 1002, 1007, 1009, 1010, 1015],
            id => Assert.True(Guides.CheckGuideSuccess(id), $"{id} after {quitAt}")
        );
    }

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
