using FrameWork;
using FrameWork.Commercialization;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Events;

/// <summary>What the "Received" pop-up shows of each holiday's rewards: every one under the picture it has elsewhere.</summary>
public sealed class HolidayRewardTipTests
{
    // The hubs' own packs, which name no holiday: the winter fair's five, Halloween's gift, the harvest fair's offer
    // and one pack of each of its shops. The holiday tab's packs are found by the holiday they name.
    private static readonly int[] WinterPacks = [801001, 801002, 801003, 801004, 801005];
    private static readonly int[] HallowPacks = [802001];
    private static readonly int[] HarvestPacks = [1400001, 1500001, 1600001, 1700001];

    public static TheoryData<HolidayType> Holidays =>
        [
            HolidayType.Christmas_2022,
            HolidayType.Christmas_2021,
            HolidayType.Halloween_2022,
            HolidayType.Halloween,
            HolidayType.ThanksgivingDay_2021,
            HolidayType.ThanksgivingDay_2022,
        ];

    private static string? PictureOf(IGoodObject good) =>
        good switch
        {
            Gold => "gold",
            Diamond => "diamond",
            PVPGold => "arena-gold",
            CurrencyIntegral => "candy",
            ThanksGivingIntegral => "harvest",
            Pumpkin => "pumpkin",
            HeadFrame frame => Assets.Find<Sprite>("UI/Jibie/" + frame.icon)!.Name, // a picture of the portrait
            _ => null, // a weapon shows in its own window
        };

    private static int[] HubPacks(HolidayType holiday) =>
        HolidayGroups.Of(holiday) switch
        {
            HolidayGroup.Christmas => WinterPacks,
            HolidayGroup.Thanksgiving => HarvestPacks,
            _ => HallowPacks,
        };

    // Each cell shown, its picture and its number, in the pop-ups that follow one another (a head frame has one of
    // its own, a weapon its window) until the last closes.
    private static List<(string Picture, string Count)> Shown(GameDriver game)
    {
        var shown = new List<(string, string)>();
        game.WaitFor<RewardTipWindowUI>();
        for (var popups = 0; popups < 10; popups++)
        {
            game.StepSeconds(1.5f);
            if (game.IsOpen(WinName.BuySuccessWindowUI))
            {
                UIController.Instance.CloseWin(WinName.BuySuccessWindowUI);
                continue;
            }
            if (!game.IsOpen(WinName.RewardTipWindowUI))
                return shown;
            foreach (var cell in game.WaitFor<RewardTipWindowUI>().content.Children)
                if (cell.Owner.IsActive)
                    shown.Add(
                        (
                            cell.Owner.GetAllInChildren<Image>().Find(image => image.Owner != cell.Owner)?.Sprite?.Name
                                ?? "",
                            cell.Owner.GetInChildren<TextFlash>(includeInactive: true)!.text.Text
                        )
                    );
            UIController.Instance.CloseWin(WinName.RewardTipWindowUI);
        }
        throw new InvalidOperationException("The rewards' pop-ups did not end.");
    }

    private static void Expect(List<(string, string)> expected, List<(string, string)> shown)
    {
        expected.Sort();
        shown.Sort();
        Assert.Equal(expected, shown);
    }

    [Theory]
    [MemberData(nameof(Holidays))]
    public void Each_pack_and_task_of_a_holiday_shows_its_rewards_under_their_pictures(HolidayType holiday) =>
        Scenario.Run(game =>
        {
            game.WaitFor(WinName.MainUI);
            game.MoveTo(holiday);
            var packs = PurchaseSystem
                .Instance.itemList.Where(item => item.holidayName == holiday.ToString())
                .Select(item => item.ID)
                .Concat(HubPacks(holiday));
            foreach (var id in packs)
            {
                var pack = PurchaseSystem.Instance.GetPurchaseItems(id)!;
                var expected = new List<(string, string)>();
                foreach (var reward in pack.itemInfo)
                {
                    if (PictureOf(reward.item) is { } picture)
                        expected.Add(
                            (
                                picture,
                                reward.item is HeadFrame frame ? PortraitNames.Of(frame) : Util.SpiteDot(reward.count)
                            )
                        );
                    RewardTipController.AddReward(new(reward));
                }
                RewardTipController.ShowRewardTip();
                Expect(expected, Shown(game));
            }

            // The daily tasks: candy in the winter, pumpkins at the Halloween of the exchange, harvest points at the
            // harvest fair; the other Halloween's pay diamonds, as its packs do.
            if (HolidayGroups.Of(holiday) == HolidayGroup.Thanksgiving)
            {
                RewardTipController.AddReward(new(RewardTipController.RewardType.ThanksGiving, 20));
                RewardTipController.ShowRewardTip();
                Expect([("harvest", "20")], Shown(game));
            }
            else if (holiday != HolidayType.Halloween)
            {
                HolidayPay.ShowPoints(holiday, 20);
                Expect([(HolidayPay.PaysPumpkins(holiday) ? "pumpkin" : "candy", "20")], Shown(game));
            }
        });

    [Fact]
    public void The_winter_fairs_advertisement_pays_its_candy_under_the_candy_picture() =>
        Scenario.Run(
            game =>
            {
                game.PassChapter(1);
                game.PassChapter(2);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
                var task = hub.TaskCell(CurrencyTask.AdsKind);
                game.Click(task.ADSButton);
                Expect([("candy", task.task!.rewardNum.ToString(Util.Culture))], Shown(game));
            },
            new DriverOptions { StartTime = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero) }
        );

    [Fact]
    public void A_head_frame_traded_for_candy_shows_the_frame_under_its_picture() =>
        Scenario.Run(
            game =>
            {
                Player.player.AddCurrencyIntegral(300);
                var hub = game.OpenWinterHub(CurrencyHolidayShowUI.ShopTabIndex);
                var frame = new HeadFrame(hub.ShopCell(101).data!.goodsNum);
                game.Click(hub.ShopCell(101).Buy);
                game.Click(game.WaitFor<BuyCurrencyGoodWindowUI>().ConfirmButton);
                Expect([(PictureOf(frame)!, PortraitNames.Of(frame))], Shown(game));
                Assert.Equal(0, Player.player.PlayerCurrencyIntegral);
            },
            new DriverOptions { StartTime = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero) }
        );
}
