using FrameWork;
using FrameWork.Commercialization;
using FrameWork.Data;

namespace Windage.Game.Tests.Core;

/// <summary>
/// Every timer by the one rule: what is left never passes the whole nor falls below 0, and a clock put back leaves a
/// timer's end where it was, so that the timer waits at its whole until the clock comes round again.
/// </summary>
public sealed class TimerPutBackTests
{
    private static Player Profile => Player.player;

    // Each kind: starts its timer and gives its whole length in seconds, and what is left of it.
    private static readonly Dictionary<string, (Func<GameDriver, double> Start, Func<double> Left)> Kinds = new()
    {
        ["chest"] = (
            game =>
            {
                game.EarnStoryChests(1);
                ChestSystem.Instance.RefreshPVEChest();
                var slot = ChestSystem
                    .Instance.GetPVEChestList()
                    .Find(row => row.ChestState == (int)ChestState.CanOpen)!;
                Assert.True(ChestSystem.Instance.StartOpening(slot));
                return ChestSystem.KindOf(slot)!.Time;
            },
            // The lobby's cell takes an opening that has ended for a chest to receive.
            () =>
                ChestSystem.SecondsLeft(
                    ChestSystem
                        .Instance.GetPVEChestList()
                        .Find(row => row.ChestState is (int)ChestState.WaitOpen or (int)ChestState.CanReceive)!
                )
        ),
        ["energy"] = (
            _ =>
            {
                Profile.energyValue.GetObjDirect(Profile.energyValue.Missing);
                Assert.True(Profile.energyValue.ChangeEnergy(-1));
                return Profile.energyValue.RecoveryTime;
            },
            // Once the point has come, nothing is left of it.
            () => Profile.energyValue.Missing > 0 ? Profile.energyValue.GetRemainSecondsToNext() : 0
        ),
        ["clock"] = (
            _ =>
            {
                Clock.AddOrUpdate("table", TimerMgr.Instance.GetUtcNow(), 600);
                return 600;
            },
            () => Clock.Get("table")!.GetCDTime()
        ),
        ["offer"] = (
            _ =>
            {
                var gift = PurchaseSystem.Instance.GetPurchaseItems(PlayerGiftSystem.PushGift)!;
                Shop.PushedGiftTests.StartCountdown(gift);
                return gift.countDown;
            },
            () => PlayerGiftSystem.Instance.SecondsLeft(PlayerGiftSystem.Instance.GetData(PlayerGiftSystem.PushGift)!)
        ),
    };

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    // A timer a minute under way when the game is closed; the game starts again with the clock put back a day. It
    // shows its whole, still shows a little five seconds before its own end, and nothing once that has passed.
    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_timer_put_back_waits_at_its_whole_and_ends_where_it_did_never_below_nothing(string kind) =>
        Scenario.Run(game =>
        {
            var (start, left) = Kinds[kind];
            var whole = start(game);
            var end = game.Clock.GetUtcNow().AddSeconds(whole);
            game.AdvanceClock(TimeSpan.FromMinutes(1));
            game.Quit();
            game.Clock.ShiftCalendar(TimeSpan.FromDays(-1));
            Scenario.Run(
                again =>
                {
                    Assert.Equal(whole, left(), 0.5);
                    again.AdvanceClock(end - again.Clock.GetUtcNow() - TimeSpan.FromSeconds(5));
                    Assert.InRange(left(), 0.5, 10);
                    again.AdvanceClock(TimeSpan.FromSeconds(20));
                    again.StepSeconds(1.1f);
                    Assert.Equal(0, left());
                },
                game.Resumed
            );
        });
}
