/*
 * Brings up the shop's gift offers and the pop-ups that advertise them. Weekly offers come from
 * Offer, which opens the arena's week, while the other stages start from a played save. Gift ids,
 * timers and counts are stored before a window opens, so that it finds them when it is built.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The week's gift offers in the shop and in their pop-up, as the arena's weekly list would bring them.</summary>
public static class GiftOfferStages
{
    [WindowStage(WinName.GiftBagUI)]
    public static void WeeklyOffers(GameDriver game)
    {
        Offer(game);
        ShopStages.OpenAt(game, NewGiftType.Activity);
    }

    [WindowStage(WinName.GiftActivityPopWin)]
    public static void WeeklyOffer(GameDriver game)
    {
        Offer(game);
        game.Open(WinName.GiftActivityPopWin);
    }

    /// <summary>The week's offers from the server, none bought yet, for the rest of the week.</summary>
    public static void Offer(GameDriver game)
    {
        RankListStages.OpenWeek(game);
    }

    [WindowStage(WinName.giftPopWin)]
    public static void PushedGift(GameDriver game)
    {
        ShopStages.Played(game);
        // The record gives the gift 20 hours to run by the local clock. It is saved under the same
        // id that the window's purchase items are fetched by, so the timer and the goods belong
        // together.
        var record = new FrameWork.Data.PlayerGiftNumData
        {
            giftID = PlayerGiftSystem.PushGift,
            countDownTime = TimeUtil.GetLocalTimeNow().AddHours(20),
        };
        PlayerGiftSystem.Instance.SaveData(record.giftID, record);
        game.Open(
            WinName.giftPopWin,
            FrameWork.Commercialization.PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift)
        );
    }

    [WindowStage(WinName.SpecialPopWin)]
    public static void SuperSpecial(GameDriver game)
    {
        ShopStages.Played(game);
        Player.player.SetSpeacialGiftID(600002);
        // The timer runs for 6 * 3600 = 21600 seconds, six hours from now.
        Clock.AddOrUpdate("SpecialGift", TimeUtil.GetLocalTimeNow(), 6 * 3600);
        game.Open(WinName.SpecialPopWin);
    }

    [WindowStage(WinName.ExcellentGiftPopWin)]
    public static void ExcellentGift(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.ExcellentGiftPopWin, 2400001);
    }

    [WindowStage(WinName.ADsTotalRewardPopUI)]
    public static void WeeklyAdvertisements(GameDriver game)
    {
        ShopStages.Played(game);
        // The count of seven is set before the window opens, so the first tier is already reached
        // when its receive button is called below.
        Player.player.SetPlayADsCount(7);
        game.Open(WinName.ADsTotalRewardPopUI);
        game.StepSeconds(0.5f);
        // One tier collected, one waiting, the others still to reach.
        UIController
            .Instance.View<ADsTotalRewardPopUI>(WinName.ADsTotalRewardPopUI)!
            .Content.Children[0]
            .Owner.Get<ADsRewardItem>()!
            .OnClickReceiveButton();
        game.StepSeconds(0.5f);
        // Collecting may show more than one tip, and closing one can reveal the next. The half
        // second lets each close before the check is made again.
        while (game.IsOpen(WinName.RewardTipWindowUI))
        {
            UIController.Instance.CloseWin(WinName.RewardTipWindowUI);
            game.StepSeconds(0.5f);
        }
    }

    [WindowStage(WinName.ADSUAVPop)]
    public static void DroneSupplies(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.ADSUAVPop);
    }
}
