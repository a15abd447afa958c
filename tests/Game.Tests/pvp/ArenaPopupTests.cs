/*
 * Checks the arena's advertisement reward, the offer that removes advertisements, and a component
 * that hides its object after a set time. The window tests open a window by name, wait until it
 * stands, act on it, and then compare the player's data or the window's own values. Waiting comes
 * before reading, because opening and closing take game time.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Game.Tests.Pvp;

public sealed class ArenaPopupTests
{
    [Fact]
    public void The_arena_help_pays_its_energy_and_gold_once_for_a_watched_advertisement() =>
        Scenario.Run(game =>
        {
            var profile = Player.player;
            // Emptying the energy first leaves room for the gain. Both balances are read only
            // after this, so the final comparison measures the reward alone.
            profile.pvpEnergyValue.ChangeEnergy(-profile.pvpEnergyValue.energyValue);
            var (energy, gold) = (profile.pvpEnergyValue.energyValue, profile.pvpGold.ownCount);
            game.Open(WinName.PVP_WatchADS);
            Assert.Equal(("x10", "x500"), (game.TextOf("energyText"), game.TextOf("pvpGoldText")));
            game.Click("PVP_WatchADS/adsBtn");
            game.StepSeconds(4.5f);
            game.WaitForClosed(WinName.PVP_WatchADS);
            Assert.Equal(
                (energy + PVP_WatchADS.Energy, gold + PVP_WatchADS.Gold),
                (profile.pvpEnergyValue.energyValue, profile.pvpGold.ownCount)
            );
        });

    [Theory]
    [InlineData("Tag2_2", NoADsPopWin.TestedPack)]
    [InlineData("Tag1", NoADsPopWin.Pack)]
    public void The_no_advertisements_offer_shows_the_pack_of_the_players_group(string tag, int pack) =>
        Scenario.Run(game =>
        {
            // The group is set before the window opens, so that the offer is chosen for it.
            GamePlay.Instance.tagName = tag;
            game.Open(WinName.NoADsPopWin);
            var offer = game.WaitFor<NoADsPopWin>();
            Assert.Equal(pack, offer.m_purchaseItem!.ID);
            var diamonds = offer.m_purchaseItem.itemInfo.First(entry => entry.item is Diamond).count;
            // Despite its name, getGoldValue has to equal the number of diamonds in the pack.
            Assert.Equal(diamonds, offer.getGoldValue);
        });

    [Fact]
    public void The_offer_flies_into_the_maps_button_only_when_it_closes_over_the_mission_map() =>
        Scenario.Run(game =>
        {
            var flights = 0;
            // Kept in a variable so that Unregister at the end receives the same delegate that was
            // registered.
            Action counted = () => flights++;
            EventCenter.Register(ConstKey.Event_ADSeffect, counted);
            game.Open(WinName.NoADsPopWin);
            game.WaitFor<NoADsPopWin>();
            UIController.Instance.CloseWin(WinName.NoADsPopWin);
            game.WaitForClosed(WinName.NoADsPopWin);
            game.StepSeconds(0.5f);
            Assert.Equal(0, flights);

            // With the mission map open beneath, the same closing must raise the event once; the
            // earlier closing without it must have raised none.
            game.Open(WinName.LevelSelectUI);
            game.WaitFor(WinName.LevelSelectUI);
            game.StepSeconds(1);
            game.Open(WinName.NoADsPopWin);
            game.WaitFor<NoADsPopWin>();
            UIController.Instance.CloseWin(WinName.NoADsPopWin);
            game.StepSeconds(0.5f);
            Assert.Equal(1, flights);
            EventCenter.Unregister(ConstKey.Event_ADSeffect, counted);
        });

    [Fact]
    public void A_bought_offer_counts_its_pack_and_closes() =>
        Scenario.Run(game =>
        {
            game.Open(WinName.NoADsPopWin);
            var offer = game.WaitFor<NoADsPopWin>();
            var pack = offer.m_purchaseItem!;
            // A pack never bought may have no data yet, which counts as zero purchases.
            var before = PlayerGiftSystem.Instance.GetData(pack.ID)?.buyNum ?? 0;
            // Reports the purchase by its sku directly, so the test goes through no store
            // dialogue.
            offer.OnBought(pack.sku);
            game.WaitForClosed(WinName.NoADsPopWin);
            Assert.Equal(before + 1, PlayerGiftSystem.Instance.GetData(pack.ID)!.buyNum);
        });

    [Fact]
    public void An_auto_hidden_object_goes_after_its_seconds_each_time_it_shows() =>
        Scenario.Run(game =>
        {
            var tip = new SceneObject("tip");
            // The object is hidden while the component is added and its time set, so the countdown
            // begins with the activation below.
            tip.SetActive(false);
            tip.Add<AutoHide>().time = 1;
            tip.SetActive(true);
            game.StepSeconds(0.5f);
            Assert.True(tip.ActiveSelf);
            // 0.5 + 0.7 = 1.2 seconds, past the limit of 1.
            game.StepSeconds(0.7f);
            Assert.False(tip.ActiveSelf);
            // The second showing must count from zero: with the earlier 1.2 seconds carried over,
            // the tip would already be gone at the next check.
            tip.SetActive(true);
            game.StepSeconds(0.5f);
            Assert.True(tip.ActiveSelf);
            game.StepSeconds(0.7f);
            Assert.False(tip.ActiveSelf);
        });
}
