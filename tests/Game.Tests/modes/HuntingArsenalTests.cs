using FrameWork;
using Windage.Engine;
using Windage.Engine.UI;

namespace Windage.Game.Tests;

public class HuntingArsenalTests
{
    private const int Tracker = 639902;

    [Fact]
    public void A_rifle_is_bought_with_exactly_its_price_in_hunting_gold_and_then_equipped() =>
        Scenario.Run(game =>
        {
            var rifles = CultivateSystem.Instance.hunterWeaponSystem;
            var hunter = HunterPlayer.hunterPlayer;
            var tracker = rifles.GetWeapon(Tracker)!;
            hunter.UpdateHunterCurrency(tracker.Price - 1 - hunter.HunterGold.ownCount);
            UIController.Instance.OpenWin(WinName.BuyingHunterWeaponsUI, OpenFlag.Ignore, tracker.weaponInfo);
            game.WaitUntil(() => game.IsShown("BuyingHunterWeaponsUI/BtnBuyCurrency"), 10);
            Assert.Equal("TRACKER", game.TextOf("BuyingHunterWeaponsUI/WeaponNameText").ToUpperInvariant());
            // The button says what the rifle costs, beside the hunting coin in its own colours, not the button's ink.
            Assert.Equal(Util.SpiteDot(tracker.Price), game.TextOf("BuyingHunterWeaponsUI/BtnBuyCurrency/HunterPrice"));
            Assert.Equal(Color.White, game.Node("BuyingHunterWeaponsUI/BtnBuyCurrency/HunterCoin").Get<Image>()!.Color);

            // One coin short: the gift packs open on their currency tab, and nothing is bought.
            game.Click("BuyingHunterWeaponsUI/BtnBuyCurrency");
            game.WaitUntil(() => game.IsOpen(WinName.HunterGiftBagUI), 5);
            Assert.False(rifles.IsHaveWeapon(Tracker));
            game.Press(Key.Escape);
            game.WaitUntil(() => !game.IsOpen(WinName.HunterGiftBagUI), 5);

            // Back from the packs, the arsenal opens on the equipped rifle; the player picks the Tracker's card again.
            game.WaitUntil(() => game.IsShown("BuyingHunterWeaponsUI/EquippedObj"), 5);
            rifles.SelectWeapon(Tracker);
            hunter.UpdateHunterCurrency(1);
            game.Click("BuyingHunterWeaponsUI/BtnBuyCurrency");
            game.WaitUntil(() => rifles.IsHaveWeapon(Tracker), 5);
            Assert.Equal(0, hunter.HunterGold.ownCount);
            game.WaitUntil(() => game.IsOpen(WinName.BuySuccessWindowUI), 5);
            UIController.Instance.CloseWin(WinName.BuySuccessWindowUI);
            game.WaitUntil(() => game.IsShown("BuyingHunterWeaponsUI/EquipButton"), 5);

            game.Click("BuyingHunterWeaponsUI/EquipButton");
            game.WaitUntil(() => game.IsShown("BuyingHunterWeaponsUI/EquippedObj"), 5);
            Assert.Equal(Tracker, rifles.currentWeapon?.WeaponId);
        });
}
