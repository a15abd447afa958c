using System.Globalization;
using FrameWork;
using FrameWork.Battle;
using FrameWork.Commercialization;
using FrameWork.Data;
using Windage.Dev.Missions;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Lobby;

public class OfferPaceTests
{
    // Lost when the bot does nothing for five seconds.
    private const string AgainstTheClock = """
        place: Miami
        stage: quay
        cast:
          courier: { role: target, at: stand8, tree: Model_Idle }
        lose: NTimeVictory 5
        """;

    /// <summary>
    /// Plays missions one after another as a player would, minutes apart, back through the result and the map, and
    /// counts what is offered unasked between each two: never more than one, and nothing over a defeat.
    /// </summary>
    [Fact]
    public void A_player_meets_at_most_one_offer_between_two_missions_and_none_over_a_defeat() =>
        Scenario.Run(game =>
        {
            GamePlay.Instance.tagName = "Tag1_2";
            for (var mission = 100101; mission < 100105; mission++)
                game.Pass(mission, stars: 3);

            var (offers, overDefeat) = (new List<WinName>(), new List<WinName>());
            EventCenter.Register<WinName, string>(
                UIController.OpenEvent,
                (window, stage) =>
                {
                    if (stage != "Start" || !OfferPace.IsOffer(window))
                        return;
                    offers.Add(window);
                    if (OfferPace.IsDefeatShown)
                        overDefeat.Add(window);
                }
            );

            var gaps = new List<(int Mission, WinName[] Offers)>();
            // Mission 5 brings the piggy bank, which holds the double pay's pop-up back to mission 6, and 7 the request
            // for a rating; a rating asked for again during
            // the loss waits for the win after it.
            (int Mission, bool Loses)[] plays =
            [
                (100105, false),
                (100106, false),
                (100107, false),
                (100108, false),
                (100109, true),
                (100109, false),
                (100110, false),
            ];
            foreach (var (mission, loses) in plays)
            {
                if (loses)
                    CompleteMissionTipController.Instance.AddTipWinName(WinName.EvaluatePop);
                game.AdvanceClock(TimeSpan.FromMinutes(4));
                var outcome = game.PlayMission(mission, idle: loses, levelYaml: loses ? AgainstTheClock : null);
                Assert.True(outcome.Won != loses, outcome.Reason);
                BackToTheMap(game, outcome.Won);
                gaps.Add((mission, [.. offers]));
                offers.Clear();
            }

            var seen = string.Join("; ", gaps.Select(gap => $"{gap.Mission}: {string.Join(", ", gap.Offers)}"));
            Assert.Empty(overDefeat);
            Assert.All(gaps, gap => Assert.True(gap.Offers.Length <= 1, seen));
            Assert.True(gaps.Count(gap => gap.Offers.Length == 1) >= 4, seen);
            Assert.Equal([WinName.GoldPigTipWindowUI], gaps[0].Offers);
            Assert.Equal([WinName.MainResultAdsPop], gaps[1].Offers);
            Assert.Equal([WinName.EvaluatePop], gaps[2].Offers);
            Assert.Equal([WinName.EvaluatePop], gaps[5].Offers);
        });

    [Fact]
    public void A_window_still_to_be_built_neither_holds_up_the_windows_after_a_battle_nor_says_so() =>
        Scenario.Run(game =>
        {
            Assert.False(UIController.Instance.Get(WinName.pushGift)!.IsBuilt);
            static int Toasts() => BlackFlyTipSpawner.Instance.Transform.Children.Count(tip => tip.Owner.ActiveSelf);
            var toasts = Toasts();
            CompleteMissionTipController.Instance.AddTipWinName(WinName.pushGift);
            CompleteMissionTipController.Instance.AddTipWinName(WinName.EvaluatePop);
            CompleteMissionTipController.Instance.ShowTip();
            game.WaitFor(WinName.EvaluatePop);
            Assert.Equal(toasts, Toasts());
        });

    public enum PacedOffer
    {
        EnergyPack,
        ArenaEnergyPack,
        DoubleReward,
        ResourcePack,
    }

    public static TheoryData<PacedOffer, string, bool> PacedCases()
    {
        var cases = new TheoryData<PacedOffer, string, bool>();
        foreach (var offer in Enum.GetValues<PacedOffer>())
        foreach (var zone in Zones.Moves)
        foreach (var acrossAStart in (bool[])[false, true])
            cases.Add(offer, zone, acrossAStart);
        return cases;
    }

    /// <summary>
    /// The pause between two offers of a kind is a length of time: with the zone moved east or west after the first,
    /// while the game runs or between two starts, the second comes neither before the pause has passed nor long
    /// after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(PacedCases))]
    public void An_offers_pause_is_not_ended_nor_stretched_by_a_zone_moved_in_it(
        PacedOffer offer,
        string zone,
        bool acrossAStart
    ) =>
        Scenario.Run(game =>
        {
            for (var mission = 100101; mission <= 100105; mission++)
                game.Pass(mission, stars: 3);
            DataMgr.Instance.GetSqlService<PlayerData>().Update(null, nameof(PlayerData.FreeEnergy), 1);
            Assert.True(Offers(game, offer), "the first offer did not come");
            var shownAt = Time.UtcNow;
            var pause = TimeSpan.FromSeconds(
                offer switch
                {
                    PacedOffer.DoubleReward => 200,
                    PacedOffer.ResourcePack => 30 * 60,
                    _ => 300,
                }
            );
            var movedTo = Zones.Of(zone);

            void Then(GameDriver now)
            {
                now.AdvanceClock(shownAt + pause - TimeSpan.FromSeconds(30) - Time.UtcNow);
                Assert.False(Offers(now, offer), $"offered again {pause.TotalSeconds - 30} s after the first");
                now.AdvanceClock(TimeSpan.FromSeconds(60));
                Assert.True(Offers(now, offer), $"not offered again {pause.TotalSeconds + 30} s after the first");
            }

            if (!acrossAStart)
            {
                game.ChangeZone(movedTo);
                Then(game);
                return;
            }
            game.Quit();
            game.Clock.ChangeZone(movedTo);
            Scenario.Run(Then, game.Resumed);
        });

    [Fact]
    public void A_pause_kept_in_local_ticks_by_an_older_game_is_read_in_the_zone_of_now_and_bad_text_as_none() =>
        Scenario.Run(
            _ =>
            {
                var now = Time.UtcNow;
                var older = Time.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture);
                Assert.Equal(now, TimeUtil.MomentOf(older), TimeSpan.FromSeconds(1));
                Assert.Equal(now, TimeUtil.MomentOf(TimeUtil.MomentText(now)));
                foreach (
                    var bad in (string?[])[null, "", "soon", "-5", long.MaxValue.ToString(CultureInfo.InvariantCulture)]
                )
                    Assert.Equal(default, TimeUtil.MomentOf(bad));
            },
            new() { TimeZone = Zones.Of("+5.75") }
        );

    // Asks for the offer as the game does, and turns down whatever comes instead.
    private static bool Offers(GameDriver game, PacedOffer offer)
    {
        GamePlay.Instance.tagName = "Tag2_2";
        if (offer == PacedOffer.DoubleReward)
            return VictorySettlementUI.TakeTurnToOffer();
        if (offer == PacedOffer.ResourcePack)
        {
            // Queued behind the mission map as the money window closes, and shown there.
            GamePlay.Instance.tagName = "Tag2_1";
            CurrencyRecommendationPopUI.QueueResourcePacks();
            if (!PopWinCtrl.Instance.QueuedFor(WinName.LevelSelectUI).Contains(WinName.Popgiftbag))
                return false;
            game.Open(WinName.LevelSelectUI);
            game.WaitFor(WinName.Popgiftbag);
            UIController.Instance.CloseWin(WinName.Popgiftbag);
            game.WaitForClosed(WinName.Popgiftbag);
            UIController.Instance.CloseWin(WinName.LevelSelectUI);
            game.WaitForClosed(WinName.LevelSelectUI);
            return true;
        }
        else if (offer == PacedOffer.EnergyPack)
            Player.player.PopPVEEnergyUI(EnergyUI.EnterType.Hud);
        else
            Player.player.PopPVPEnergyUI(EnergyUI.EnterType.Hud);
        return game.ClosedEnergyOffer();
    }

    /// <summary>Leaves the result as a player who takes nothing would, turning down what pops up on the way.</summary>
    private static void BackToTheMap(GameDriver game, bool won)
    {
        var (result, button) = won
            ? (WinName.VictorySettlementUI, "VictorySettlementUI/NextButton")
            : (WinName.FailedSettlementUI, "FailedSettlementUI/QuitButton");
        game.WaitFor(result);
        for (var moves = 0; BattleController.Instance.GameStation != GameStation.UI || moves < 4; moves++)
        {
            Assert.True(moves < 40, $"Stuck in {UIController.Instance.currentUI?.winName}");
            game.StepSeconds(1);
            if (UIController.Instance.isLoading || UIController.Instance.isFreezed)
                continue;
            if (UIController.Instance.GetCurrentPopWin() is not WinName.None and var popUp && popUp != result)
                game.Press(Key.Escape);
            else if (game.IsOpen(result))
                game.Click(button);
        }
        // The map's own offers come as it opens.
        for (var moves = 0; moves < 4; moves++)
        {
            game.StepSeconds(1);
            if (UIController.Instance.GetCurrentPopWin() is not WinName.None)
                game.Press(Key.Escape);
        }
    }
}
