/*
 * Plays one advertisement from its window and checks the energy, diamonds and gold that it pays,
 * then that the gold figure rises with the chapters passed.
 */
using FrameWork;

namespace Windage.Game.Tests.Lobby;

public sealed class WatchAdsTests
{
    [Fact]
    public void One_advertisement_pays_the_bundle_with_gold_of_the_chapter() =>
        Scenario.Run(game =>
        {
            var profile = Player.player;
            var (energy, gold) = (profile.energyValue.energyValue, profile.gold.ownCount);
            Assert.Equal(2000, WatchADS.GoldCount);
            game.Open(WinName.WatchADS);
            game.Click("adsBtn");
            game.StepSeconds(4.5f);
            game.WaitForClosed(WinName.WatchADS);
            // Diamonds are compared with a plain 40, not a difference, so a profile's starting
            // diamonds would count in it.
            Assert.Equal(
                (energy + 10, 40L, gold + 2000),
                (profile.energyValue.energyValue, profile.diamond.ownCount, profile.gold.ownCount)
            );

            game.PassChapter(2);
            Assert.Equal(8000, WatchADS.GoldCount);
        });
}
