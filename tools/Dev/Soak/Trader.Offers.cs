using FrameWork;
using FrameWork.Commercialization;

namespace Windage.Dev.Soak;

// Buying the offers that come in pop-ups by mouse: the excellent gold gift until it is bought, and the pushed weapon
// gift while its weapon is not owned.
internal sealed partial class Trader
{
    private const int ExcellentGift = 2400001;

    private void BuyOffer()
    {
        ClearPopups();
        var pushed = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift);
        var canPush = pushed is { WeaponList: [{ IsOwned: false }, ..] };
        if (!Player.player.GetExcellentGift && (!canPush || dice.Next(2) == 0))
        {
            Announce("excellent gift", null, Gold);
            var before = Holdings();
            game.Open(WinName.ExcellentGiftPopWin, ExcellentGift);
            game.Click("ExcellentGiftPopWin/BuyBtn");
            game.Click("PurchaseDialog/buyBtn");
            game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the excellent gift to be granted");
        }
        else if (canPush)
        {
            Announce("pushed gift", null, GiftRecords, Weapons, Diamonds);
            var before = Holdings();
            game.Open(WinName.giftPopWin, pushed);
            game.Click("giftPopWin/buy");
            game.Click("PurchaseDialog/buyBtn");
            game.WaitUntil(() => !Holdings().SequenceEqual(before), 20, "the pushed gift to be granted");
        }
        game.StepSeconds(1.5f);
        ClearPopups();
    }
}
