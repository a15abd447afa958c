using FrameWork;
using FrameWork.GameGuide;
using Windage.Dev;

namespace Windage.Game.Tests;

public class EnergyBarTests
{
    private const int EnergyGuide = 1002;

    // The card that tells of energy says that the bar at the top shows it from now on: it does, in the lobby beneath
    // the card as soon as it is read, and the guide goes on to the map.
    [Fact]
    public void The_energy_bar_shows_in_the_lobby_once_its_card_is_read() =>
        Scenario.Run(
            game =>
            {
                foreach (var mission in Enumerable.Range(100101, 3))
                    game.Pass(mission);
                game.Restart(again =>
                {
                    again.WaitFor(WinName.MainUI);
                    Player.player.gold.Earn(5000);
                    var energyCard = LanguageController.Instance.GetContent("guide.energy");
                    for (var card = ""; card != energyCard; )
                    {
                        Assert.False(again.IsShown("tili"));
                        card = again.FollowGuide();
                    }
                    again.StepSeconds(0.5f);
                    Assert.True(GuideSystem.Instance.CheckGuideSuccess(EnergyGuide));
                    Assert.Equal(WinName.MainUI, UIController.Instance.currentUI?.winName);
                    Assert.True(again.IsShown("tili"), "the energy bar");

                    Assert.Equal(LanguageController.Instance.GetContent("guide.map"), again.FollowGuide());
                    again.WaitFor(WinName.LevelSelectUI);
                });
            },
            new DriverOptions { HasGuides = true }
        );
}
