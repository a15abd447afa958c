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
}
