using FrameWork;
using FrameWork.Data;
using FrameWork.SavingPot;
using Windage.Dev;
using static Windage.Game.Tests.GuideScript;

namespace Windage.Game.Tests;

/// <summary>A guide and a pop-up that the game opens by itself on the same visit to the lobby.</summary>
public sealed class GuidePopupTests
{
    private const int TalentsGuide = 10171;
    private const int FirstJobsGuide = 1001;

    // The bank fills on the visit that opens the talents: its window comes up while the guide points at their tile.
    [Theory]
    [InlineData("Escape")]
    [InlineData("Close2Button")]
    public void A_pop_up_over_the_lobbys_guide_takes_the_input_and_the_guide_comes_back_after_it(string answer) =>
        Scenario.Run(
            game =>
            {
                game.WaitFor(WinName.MainUI);
                GuideMoves.FinishAll();
                foreach (var mission in Enumerable.Range(100101, 4))
                    game.Pass(mission);
                DataMgr
                    .Instance.GetSqlService<PlayerGuideData>()
                    .Update(row => row.guideID == TalentsGuide, nameof(PlayerGuideData.station), 0);
                SavingPotController.Instance.goldPig.UnlockSavingPot();
                game.Restart(again =>
                {
                    var lobby = again.WaitFor<MainUI>();
                    again.WaitUntil(() => again.IsGuidePointing, 10, "the talents' guide");
                    var pig = SavingPotController.Instance.goldPig;
                    pig.currentValue = pig.max;
                    pig.SaveData();
                    lobby.goldPigTip.Refresh([]);
                    again.WaitFor(WinName.GoldPigTipWindowUI);
                    again.StepSeconds(0.5f);
                    Assert.False(again.IsGuidePointing || Overlay.IsMaskOpen);

                    if (answer == "Escape")
                        again.Press(Windage.Engine.Key.Escape);
                    else
                        again.Click(answer);
                    again.WaitForClosed(WinName.GoldPigTipWindowUI);
                    again.WaitUntil(() => again.IsGuidePointing, 10, "the talents' guide again");
                    Assert.Equal(
                        LanguageController.Instance.GetContent("guide.talents"),
                        Overlay.uiGuideText.text.Text
                    );
                });
            },
            new DriverOptions { HasGuides = true }
        );

    // The first jobs' guide points at the start whenever the lobby opens until the third job is won, and a player stuck
    // there may want another language: the settings' gear stays within reach under its mask, and the guide is back
    // once the settings close.
    [Fact]
    public void The_settings_can_be_reached_while_the_first_jobs_guide_points_at_the_start() =>
        Scenario.Run(
            game =>
            {
                game.FollowGuide();
                game.WaitUntil(() => game.IsGuidePointing && Overlay.IsMaskOpen, 10, "the first jobs' guide");
                game.Click("btnSetting");
                game.WaitFor(WinName.SettingWindowUI);
                game.StepSeconds(0.5f);
                Assert.False(game.IsGuidePointing || Overlay.IsMaskOpen);
                game.Click("LanguageButton");
                game.Click("XibanyaToggle");
                game.Press(Windage.Engine.Key.Escape);
                game.WaitForClosed(WinName.SettingWindowUI);

                game.WaitUntil(() => game.IsGuidePointing, 10, "the first jobs' guide again");
                Assert.Equal(LanguageController.Instance.GetContent("guide.start"), Overlay.uiGuideText.text.Text);
                Assert.StartsWith("Haz", Overlay.uiGuideText.text.Text);
                Assert.False(Guides.CheckGuideSuccess(FirstJobsGuide));
                game.Click(Overlay.uiGuideNode!.uiNodeTrans!.Owner);
                game.WaitFor(WinName.StageTaskPageUI, 30);
            },
            new DriverOptions { HasGuides = true }
        );
}
