/*
 * Checks the windows that sell weapon gifts in pairs: what a purchase grants, and which offers a
 * player's tag selects. Both tests wait for the lobby, open the window and read its two slots,
 * newWeaponGiftData and newWeaponGiftData1. The purchase is followed on into the weapon, the
 * diamonds and the count of purchases, which must also survive a restart.
 */
using FrameWork;

namespace Windage.Game.Tests.Shop;

public sealed class WeaponGiftTests
{
    [Fact]
    public void Buying_an_offer_grants_its_rifle_once_counts_it_and_closes_the_window_once() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Held from before the purchase, so the later check sees the grant on this same weapon
            // object.
            var aurora = CultivateSystem.Instance.weaponSystem.GetWeapon(160103)!;
            var diamonds = Player.player.diamond.ownCount;
            game.Open(WinName.NewWeaponGiftOne);
            var gift = game.WaitFor<NewWeaponGiftOne>();
            Assert.Equal(300008, gift.newWeaponGiftData.purchaseItem!.ID);
            Assert.False(gift.newWeaponGiftData.goldObj!.ActiveSelf);
            Assert.True(gift.newWeaponGiftData1.goldObj!.ActiveSelf);

            game.Click(gift.newWeaponGiftData.buy!);
            game.Click("buyBtn");
            game.StepSeconds(1);
            Assert.True(gift.Closed);
            // A cancel that arrives as the purchase closes the window closes nothing more.
            gift.OnPhysicalBack();
            game.WaitForClosed(WinName.NewWeaponGiftOne);

            Assert.Equal(OwnState.Owend, aurora.owenState);
            Assert.Equal(diamonds + 200, Player.player.diamond.ownCount);
            Assert.Equal(1, PlayerGiftSystem.Instance.GetData(300008)!.buyNum);
            // The count must come back from the save as 1, neither lost nor counted again on
            // loading.
            game.Restart(_ => Assert.Equal(1, PlayerGiftSystem.Instance.GetData(300008)!.buyNum));
        });

    [Theory]
    [InlineData("Tag1_2", 300010, 300011)]
    [InlineData("Tag3_1", 300014, 300015)]
    public void The_players_tag_picks_the_offers(string tag, int first, int second) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Set before the window opens, since its offers follow the tag: Tag1_2 gives 300010
            // and 300011, Tag3_1 gives 300014 and 300015.
            GamePlay.Instance.tagName = tag;
            game.Open(WinName.NewWeaponGiftTwo);
            var gift = game.WaitFor<NewWeaponGiftTwo>();
            Assert.Equal(
                (first, second),
                (gift.newWeaponGiftData.purchaseItem!.ID, gift.newWeaponGiftData1.purchaseItem!.ID)
            );
            Assert.Equal("Made for chapters 4-6", gift.newWeaponGiftData.desc!.Text);
        });
}
