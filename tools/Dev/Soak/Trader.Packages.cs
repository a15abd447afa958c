/*
 * Buys one offer per call from the shop's packages or specials tab, and reads from the saved rows
 * the marks that such purchases leave. Both deals choose a cell that is active and in view, and
 * announce what it costs and gives before the click that buys it. They then wait, directly or
 * through Purchase, until Holdings differs from its value before that click. Each return path goes
 * through LeaveShop, even when nothing could be bought.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using Windage.Engine;

namespace Windage.Dev.Soak;

// Buying on the packages page (the super special gift and the day's pushed gift) and a weapon of the daily specials
// for diamonds, by mouse.
internal sealed partial class Trader
{
    private const string SuperSpecialSold = "super special sold",
        PushesBought = "pushed gifts bought";

    private void BuyPackage()
    {
        // The story pushes its gift of the day, as a trigger would.
        GiftSpecialSystem.Instance.PushGift((int)GigtPushEnum.PVE);
        var shop = OpenShop(NewGiftType.Packages);
        if (shop.Section<PackagesContent>() is not { } packages)
        {
            LeaveShop();
            return;
        }
        List<(Component Button, string Name, string[] Gives)> offers = [];
        if (packages.superSpecialGoodsItem is { Owner.IsActive: true, buyButton: { IsInteractable: true } super })
            offers.Add((super, "super special gift", [Gold, Diamonds, SuperSpecialSold]));
        foreach (var cell in packages.specialPVEItem.Where(cell => cell.IsActive))
            if (cell.Get<SpecialPVEItem>() is { BuyButton: { IsInteractable: true } push })
                offers.Add((push, "pushed gift", [Gold, PushesBought]));
        // Filtered before the draw, so that the dice pick only among cells a click can reach.
        offers.RemoveAll(offer => !InView(offer.Button));
        if (offers.Count > 0)
        {
            var (button, name, gives) = offers[dice.Next(offers.Count)];
            Announce(name, null, gives);
            Purchase(button, $"the {name} to be granted");
        }
        LeaveShop();
    }

    private void BuySpecialWeapon()
    {
        var shop = OpenShop(NewGiftType.Special);
        var cell = shop.Section<SpecialContent>()
            ?.goodsItemObjArray.OfType<SpecialGoodsItem>()
            .FirstOrDefault(cell =>
                cell.Owner.IsActive
                && cell.m_purchaseItem
                    is {
                        IsDiamondBuy: true,
                        SoldOut: false,
                        SpecialType: SpecialType.Weapon,
                        WeaponList: [{ IsOwned: false }, ..],
                    }
                && InView(cell.buyButton)
            );
        // Null when no cell matched, so nothing is given or announced; index 0 exists because the
        // pattern above requires a first weapon.
        if (cell?.m_purchaseItem?.WeaponList[0].purchases.PriceIn(PurchaseType.Diamond) is not { } price)
        {
            LeaveShop();
            return;
        }
        // A deal of its own that covers the price whatever the balance: 20 diamonds and a price of
        // 300 make 320.
        Announce("gift of diamonds", null, Diamonds);
        Player.player.diamond.Earn(price);
        Announce("special weapon", Diamonds, Weapons, SpecialsSold);
        // Taken after the gift, which would otherwise count as the change and end the wait early.
        var before = Holdings();
        game.Click(cell.buyButton!);
        game.Click("BuyWeaponWindowUI/ConfirmButton");
        game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the special weapon to be granted");
        LeaveShop();
    }

    /// <summary>
    /// Single throws unless exactly one player row is saved.
    /// </summary>
    private static long SuperSpecialSoldOut() => Rows<PlayerData>().Single().SpecialGiftSoldOut ? 1 : 0;

    private static long PushedGiftsBought() => Rows<GiftShopData>().Count(row => row.IsBuy);
}
