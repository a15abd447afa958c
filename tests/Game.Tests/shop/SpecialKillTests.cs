/*
 * Sells one daily special of each kind and inspects the save as a kill in the middle of the sale
 * would leave it. The shop is given a single prepared special, and a listener copies the save when
 * the sale raises its event. The sale then runs to its end, and the copy is reopened as a new
 * game. Holdings reads the same figures from the tables before, after and in the reopened copy,
 * and the goods and the sold mark must agree there.
 */
using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Shop;

/// <summary>A daily special is paid for and marked sold in one save, wherever the game is killed in between.</summary>
public sealed class SpecialKillTests
{
    private const int StoreGold = 100002,
        FreeGold = 100009;

    /// <summary>
    /// Each kind has its own way through the shop: a store dialog, no dialog at all, the weapon's
    /// confirmation or the equipment's. A new kind needs an item, a click path and, if its sale is
    /// recorded differently, a key.
    /// </summary>
    public enum Kind
    {
        StorePack,
        FreePack,
        DiamondWeapon,
        DiamondEquipment,
    }

    [Theory]
    [InlineData(Kind.StorePack)]
    [InlineData(Kind.FreePack)]
    [InlineData(Kind.DiamondWeapon)]
    [InlineData(Kind.DiamondEquipment)]
    public void A_kill_between_the_grant_and_the_sold_mark_leaves_both_or_neither(Kind kind) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            // Enough for either diamond sale; the equipment, for one, is priced at 300 below.
            Player.player.diamond.Earn(100_000);
            var item = kind switch
            {
                Kind.StorePack => Special(StoreGold, SpecialType.Gift, 1.5f, 0),
                Kind.FreePack => Special(FreeGold, SpecialType.Gift, 1, 0),
                Kind.DiamondWeapon => WeaponCell(),
                _ => EquipmentCell(),
            };
            // A weapon's sold mark is stored under the weapon's ID, the others under the item's.
            // With the wrong key Holdings would find no row and report the special as unsold.
            var key = kind == Kind.DiamondWeapon ? item.WeaponList[0].weaponID : item.ID;
            var specials = SpeacialSystem.Instance;
            // Leaves the prepared special as the only one, so the first cell in the section is
            // certain to be it. The shop must be opened after this, to build its cells from the
            // new list.
            specials.itemDataArray.Clear();
            specials.itemDataArray.Add(item);
            specials.SaveData();
            game.Open(WinName.GiftBagUI, NewGiftType.Special);
            var shop = game.WaitFor<GiftBagUI>();
            game.StepSeconds(1);
            var cell = shop.Section<SpecialContent>()!.goodsItemObjArray.Cast<SpecialGoodsItem>().First();
            var before = Holdings(key);

            // The save as a kill would leave it, taken at the moment the sale reports itself between its grant and
            // its sold mark.
            using var killed = new KilledSave();
            // Has to be registered before the click, or the event would pass unseen and the wait
            // below would time out.
            EventCenter.Register(ConstKey.Event_OnBuySpecial, () => killed.Take(game));

            game.Click(cell.buyButton!);
            switch (kind)
            {
                case Kind.StorePack:
                    game.Click("PurchaseDialog/buyBtn");
                    break;
                case Kind.FreePack:
                    // A free pack has nothing to confirm, so the test only gives the grant time to
                    // finish.
                    game.StepSeconds(4);
                    break;
                case Kind.DiamondWeapon:
                    game.Click("BuyWeaponWindowUI/ConfirmButton");
                    break;
                default:
                    // The confirmation names the piece and asks the day's price. Its completion is the cell's sold
                    // mark, which nothing reports beforehand, so the kill is made there.
                    var confirm = game.WaitFor<BuyEquipmentFormShopWindowUI>();
                    Assert.Equal(Util.SpiteDot(item.DiamondPrice), confirm.DiamondPriceText.Text);
                    Assert.NotEqual("", confirm.NameText.Text);
                    game.Click("BuyEquipmentFormShopWindowUI/CancelButton");
                    game.WaitForClosed(WinName.BuyEquipmentFormShopWindowUI);
                    // Cancelling must change nothing. Held is a record, so this compares the gold,
                    // diamonds, both row counts and the sold flag together.
                    Assert.Equal(before, Holdings(key));
                    // Opens the same confirmation again with the values the shop had given it, but
                    // with a completion that raises the event first and marks the cell sold
                    // afterwards.
                    game.Open(
                        WinName.BuyEquipmentFormShopWindowUI,
                        PurchaseType.Diamond,
                        (long)item.DiamondPrice,
                        confirm.title,
                        SpecialType.Equipment,
                        confirm.equipmentInfo,
                        (Action)(
                            () =>
                            {
                                EventCenter.Dispatch(ConstKey.Event_OnBuySpecial);
                                cell.Sold();
                            }
                        )
                    );
                    game.Click("BuyEquipmentFormShopWindowUI/ConfirmButton");
                    break;
            }
            game.WaitUntil(() => killed.IsTaken, 10, "the sale to report itself");
            game.StepSeconds(1.5f);
            var after = Holdings(key);
            // Guards the check below, which a sale that never happened would also satisfy, being
            // neither paid nor sold.
            Assert.True(after.Paid(before) && after.Sold, $"The sale did not go through: {after}");

            killed.Reopen(
                game,
                again =>
                {
                    var found = Holdings(key);
                    // Passes when both are true or both are false. Goods without the mark could be
                    // bought again, and a mark without goods would have cost the player the
                    // special.
                    Assert.True(found.Paid(before) == found.Sold, $"Before {before}, after the kill {found}");
                }
            );
        });

    private static PurchaseItem Special(int id, SpecialType kind, float discount, int diamonds)
    {
        // The settings are written onto the item that the purchase system hands out. Zero diamonds
        // also clears IsDiamondBuy, which leaves the pack to the store or free path.
        var item = PurchaseSystem.Instance.GetPurchaseItems(id)!;
        (item.SpecialType, item.SpecialDisCount) = (kind, discount);
        (item.IsDiamondBuy, item.DiamondPrice) = (diamonds > 0, diamonds);
        return item;
    }

    // A weapon of the day, as the roll makes one: for diamonds, at a discount.
    private static PurchaseItem WeaponCell()
    {
        // A weapon with no diamond price is skipped too, since a null price compared with 0 gives
        // false. It must be unowned, so that the sale can add to the holdings.
        var weapon = CultivateSystem.Instance.weaponSystem.weaponList.Find(each =>
            !each.IsOwned && each.purchases.PriceIn(PurchaseType.Diamond) > 0
        )!;
        var data = new PurchaseItemData
        {
            weapon = weapon.weaponID.ToString(Util.Culture),
            type = (int)PurchaseItemType.Special,
            nameIndex = weapon.name,
        };
        return new PurchaseItem(data)
        {
            IsDiamondBuy = true,
            DiamondPrice = (int)weapon.purchases.PriceIn(PurchaseType.Diamond)!.Value,
            SpecialType = SpecialType.Weapon,
            SpecialDisCount = 0.7f,
        };
    }

    private static PurchaseItem EquipmentCell()
    {
        // Flattens the lists of pieces and takes the first one not owned yet, for the same reason
        // as with the weapon.
        var piece = CultivateSystem
            .Instance.equipmentSystem.equipmentInfoDir.Values.SelectMany(pieces => pieces)
            .First(each => !each.owned);
        var item = SpeacialSystem.Instance.SetSpecialEquipment(piece.ID)!;
        // A known price in place of the rolled one, which the confirmation window must then show.
        item.DiamondPrice = 300;
        return item;
    }

    private sealed record Held(long Gold, long Diamonds, int Weapons, int Pieces, bool Sold)
    {
        /// <summary>
        /// Looks for what was granted and not for what was spent: one of gold, weapons or pieces
        /// must have grown. Diamonds are left out because they pay for two of the kinds.
        /// </summary>
        public bool Paid(Held before) => Gold > before.Gold || Weapons > before.Weapons || Pieces > before.Pieces;
    }

    private static Held Holdings(int key)
    {
        // Reads the table rows and not the live player, and expects exactly one player row.
        var player = DataMgr.Instance.GetSqlService<PlayerData>().tableList.Single();
        // With no row for the key the lookup gives null, and the comparison with true turns that
        // into unsold.
        return new(
            player.gold,
            player.diamond,
            DataMgr.Instance.GetSqlService<PlayerWeaponData>().tableList.Count,
            DataMgr.Instance.GetSqlService<PlayerEquipment>().tableList.Count,
            DataMgr.Instance.GetSqlService<SpeacialData>().Where(row => row.GiftID == key)?.isbuy == true
        );
    }
}
