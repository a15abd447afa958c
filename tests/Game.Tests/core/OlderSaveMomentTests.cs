using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;
using static Windage.Game.Tests.TestCampaign;

namespace Windage.Game.Tests.Core;

/// <summary>
/// An older save kept the moments that timers count to in the machine's local time, unmarked. The first start reads
/// each in its zone and keeps it in UTC; a second start in another zone finds it where the first left it.
/// </summary>
public sealed class OlderSaveMomentTests
{
    private static SqlService<T> Table<T>()
        where T : SqlData, new() => DataMgr.Instance.GetSqlService<T>();

    private static Player Profile => Player.player;

    // Each kind: how the older save held its moment (given in the machine's local time), and where the game reads it.
    private static readonly Dictionary<string, (Action<GameDriver, DateTime> Store, Func<DateTime> Read)> Kinds = new()
    {
        ["vip"] = (
            (_, local) =>
                Table<PlayerData>()
                    .UpdateAll(null, [nameof(PlayerData.IsVipLocal), nameof(PlayerData.VipLocalTime)], [true, local]),
            () => TimeUtil.AsUtc(Profile.VipLocalTime)
        ),
        ["vip-plus"] = (
            (_, local) =>
                Table<PlayerData>()
                    .UpdateAll(
                        null,
                        [nameof(PlayerData.IsVipPlus), nameof(PlayerData.PVPPremiumPlusEndTime)],
                        [true, local]
                    ),
            () => TimeUtil.AsUtc(Profile.PVPPremiumPlusEndTime)
        ),
        ["offer"] = (
            (_, local) =>
                PlayerGiftSystem.Instance.SaveData(
                    PlayerGiftSystem.PushGift,
                    new PlayerGiftNumData { giftID = PlayerGiftSystem.PushGift, countDownTime = local }
                ),
            () => TimeUtil.AsUtc(PlayerGiftSystem.Instance.GetData(PlayerGiftSystem.PushGift)!.countDownTime)
        ),
        ["push"] = (
            (_, local) =>
            {
                GiftSpecialSystem.Instance.PushGift((int)GigtPushEnum.PVE);
                Table<GiftShopData>().Update(null, nameof(GiftShopData.EndTime), local);
            },
            () => TimeUtil.AsUtc(Assert.Single(GiftSpecialSystem.Instance.showList).EndTime)
        ),
        ["region"] = (
            (game, local) =>
            {
                Load();
                game.Pass(Id(ModeType.BossGovern, 1));
                Load();
                Region.CollectReward();
                Table<PlayerGovernData>().Update(null, nameof(PlayerGovernData.lastRefreshTime), local);
            },
            () =>
            {
                Load();
                return Region.lastRefreshDate;
            }
        ),
        ["energy"] = (
            (_, local) =>
            {
                Profile.energyValue.GetObjDirect(Profile.energyValue.Missing);
                Profile.energyValue.ChangeEnergy(-1);
                Table<PlayerData>().Update(null, nameof(PlayerData.energyTime), local);
            },
            () => Profile.energyValue.energyTime
        ),
    };

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    // Written three hours east of UTC, the game started there once, then again eight hours further west. An end lies
    // ahead, a start a minute behind.
    [Theory]
    [MemberData(nameof(KindNames))]
    public void An_older_saves_local_moment_stays_put_over_two_starts_in_two_zones(string kind) =>
        Scenario.Run(
            game =>
            {
                var (store, read) = Kinds[kind];
                var ahead = kind is "region" or "energy" ? -1 : 50;
                var local = DateTime.SpecifyKind(Time.LocalNow.AddMinutes(ahead), DateTimeKind.Unspecified);
                var meant = TimeUtil.AsUtc(local);
                store(game, local);
                game.Quit();
                Scenario.Run(
                    first =>
                    {
                        Assert.Equal(meant, read(), TimeSpan.FromSeconds(2));
                        first.Quit();
                        Scenario.Run(
                            second => Assert.Equal(meant, read(), TimeSpan.FromSeconds(2)),
                            first.Resumed with
                            {
                                TimeZone = Zones.Of("-5"),
                            }
                        );
                    },
                    game.Resumed
                );
            },
            new() { TimeZone = Zones.Of("+3") }
        );
}
