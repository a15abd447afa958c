using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Shop;

public class PushedGiftTests
{
    [Fact]
    public void The_pushed_gift_sells_its_weapon_once_and_counts_the_purchase() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            var gift = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift)!;
            PlayerGiftSystem.Instance.SaveData(
                gift.ID,
                new PlayerGiftNumData { giftID = gift.ID, countDownTime = TimeUtil.GetLocalTimeNow().AddHours(3) }
            );
            game.Open(WinName.giftPopWin, gift);
            var pop = game.WaitFor<giftPopWin>();
            Assert.Equal(gift.WeaponList[0].weaponID + ",", pop.weaponIDs);

            // Backing out of the store leaves the offer open to buy again.
            game.Click(pop.buy);
            game.Click("cancelBtn");
            game.StepSeconds(1);
            Assert.True(pop.buy.IsInteractable);
            Assert.Equal(0, PlayerGiftSystem.Instance.GetData(gift.ID)!.buyNum);

            game.Click(pop.buy);
            game.Click("buyBtn");
            game.WaitForClosed(WinName.giftPopWin);
            Assert.Equal(1, PlayerGiftSystem.Instance.GetData(gift.ID)!.buyNum);
            Assert.Equal(
                OwnState.Owend,
                CultivateSystem.Instance.weaponSystem.GetWeapon(gift.WeaponList[0].weaponID)!.owenState
            );

            // A second opening reports only its own weapons.
            game.Open(WinName.giftPopWin, gift);
            Assert.Equal(gift.WeaponList[0].weaponID + ",", game.WaitFor<giftPopWin>().weaponIDs);
        });
}
