using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Dev.Soak;

// Buying in the hunting shop and from the new-weapon gifts by mouse, through the store's dialog.
internal sealed partial class Trader
{
    private const string HuntingGold = "hunting gold";
    private const long HuntingGoldRoom = 500_000;

    private void BuyHuntingGold()
    {
        ClearPopups();
        var hunter = HunterPlayer.hunterPlayer;
        // A new save holds nearly all the hunting gold there can be, which would leave a pack no room to show.
        if (hunter.HunterGold.ownCount > HuntingGoldRoom)
        {
            Announce("hunting entry fees", HuntingGold);
            hunter.HunterGold.Spend(hunter.HunterGold.ownCount - HuntingGoldRoom);
        }
        game.Open(WinName.HunterGiftBagUI, 1);
        var shop = game.WaitFor<HunterGiftBagUI>();
        game.StepSeconds(0.5f);
        var packs = shop
            .CoinsContent.GetAllInChildren<HunterGlodGoodsItem>()
            .Where(cell => cell.m_purchaseItem is { } item && item is not FreeTimerPurchaseItem)
            .ToList();
        if (packs.Count > 0)
        {
            Announce("hunting shop purchase", null, HuntingGold);
            var before = Holdings();
            game.Click(packs[dice.Next(packs.Count)].buyButton!);
            game.Click("PurchaseDialog/buyBtn");
            game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the hunting gold to be granted");
        }
        game.StepSeconds(1.5f);
        ClearPopups();
        if (game.IsOpen(WinName.HunterGiftBagUI))
        {
            UIController.Instance.Back();
            game.WaitForClosed(WinName.HunterGiftBagUI);
        }
    }

    // Each gift's rifle is sold once; a career that owns both has nothing left to buy here.
    private void BuyWeaponGift()
    {
        ClearPopups();
        var window = dice.Next(2) == 0 ? WinName.NewWeaponGiftOne : WinName.NewWeaponGiftTwo;
        game.Open(window);
        game.WaitFor(window);
        if (UIController.Instance.View<NewWeaponGiftWindow>(window) is not { } gift)
            return;
        var panel = dice.Next(2) == 0 ? gift.newWeaponGiftData : gift.newWeaponGiftData1;
        if (panel.purchaseItem is { WeaponList: [{ owenState: not OwnState.Owend }, ..] })
        {
            Announce("weapon gift purchase", null, Weapons, GiftRecords, Diamonds);
            var before = Holdings();
            game.Click(panel.buy!);
            game.Click("PurchaseDialog/buyBtn");
            game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the weapon gift to be granted");
        }
        game.StepSeconds(1.5f);
        ClearPopups();
    }

    private static long HuntingGoldHeld() => Rows<HunterPlayerData>().Single().HunterCurrency;
}
