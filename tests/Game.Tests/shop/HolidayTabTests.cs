/*
 * Checks the shop's two holiday pages: the list of the running holiday's gifts and the Halloween
 * page with its weapon gifts and exchange cells. During decides which holiday runs by setting
 * HolidaySystem's shared state. The pages take it up when the shop opens or when Refresh is
 * called, so a change made with the shop open needs a Refresh before it can be checked.
 */
using FrameWork;
using FrameWork.Commercialization;
using Windage.Engine;

namespace Windage.Game.Tests.Shop;

public class HolidayTabTests
{
    /// <summary>
    /// Replaces the list of running holidays, so the given one runs alone whatever the clock says.
    /// </summary>
    private static void During(HolidayType holiday)
    {
        HolidaySystem.Instance.isHoliday = true;
        HolidaySystem.Instance.runingDay = [holiday];
    }

    [Fact]
    public void The_holiday_tab_lists_the_running_holidays_gifts_alone_and_counts_each_purchase() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            During(HolidayType.ThanksgivingDay_2022);
            game.Open(WinName.GiftBagUI, NewGiftType.HolidayGift);
            var shop = game.WaitFor<GiftBagUI>();
            var tab = shop.Section<HolidayGiftContent>()!;

            Assert.True(game.IsShown("tabs/HolidayGift"));
            Assert.Equal([800004, 800005, 800006], tab.itemDataArray.Select(item => item.ID));

            var cell = (HolidayGiftGoodItem)tab.goodsItemObjArray[0];
            // The success handler is called directly, without the store. Two calls must add up on
            // the saved record of 800004, the first cell's gift.
            cell.onBuySuccess("");
            cell.onBuySuccess("");
            Assert.Equal(2, PlayerGiftSystem.Instance.GetData(800004)!.buyNum);

            // Another holiday's gifts replace them; once no holiday runs, the page stays as it was.
            During(HolidayType.Halloween_2022);
            tab.Refresh();
            Assert.Equal([800001, 800002, 800003], tab.itemDataArray.Select(item => item.ID));
            // Only the flag is cleared; runingDay still names Halloween. Refresh then leaves the
            // three listed gifts in place and does not empty the page.
            HolidaySystem.Instance.isHoliday = false;
            tab.Refresh();
            Assert.Equal(3, tab.itemDataArray.Count);
        });

    [Fact]
    public void A_halloween_weapon_gift_leaves_once_its_weapon_is_owned() =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            During(HolidayType.Halloween_2022);
            game.Open(WinName.GiftBagUI, NewGiftType.Halloween);
            var tab = game.WaitFor<GiftBagUI>().Section<HalloweenContent>()!;
            Assert.True(tab.giftGoodsItem!.Owner.ActiveSelf);
            Assert.True(tab.giftGoodsItem1!.Owner.ActiveSelf);
            var cells = tab.itemParent!.Children.Select(child => child.Owner.Get<HalloweenItem>()!).ToList();
            // The exchange cells must stand in the order given by their data, from 1 to 6.
            Assert.Equal([1, 2, 3, 4, 5, 6], cells.Select(cell => cell.currentHolidayGoodsData!.order));

            var item = PurchaseSystem.Instance.GetPurchaseItemsByiapid(HalloweenContent.FirstGift)!;
            // Owning the first gift's weapon has to hide that gift alone; the second one stays on
            // sale. The cells are checked after Refresh, which applies the change.
            item.WeaponList[0].GetObjDirect(1);
            tab.Refresh();
            Assert.False(tab.giftGoodsItem.Owner.ActiveSelf);
            Assert.True(tab.giftGoodsItem1.Owner.ActiveSelf);
        });
}
