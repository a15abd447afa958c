using FrameWork;
using FrameWork.Data;
using Windage.Dev;
using Windage.Dev.Shots;
using Windage.Engine.UI;

namespace Windage.Game.Tests.Pvp;

/// <summary>
/// Gold that a season pays grows with each chapter unlocked. The gifts, the reward tables and the boards show it as
/// the purse will get it, not as the table writes it.
/// </summary>
public sealed class SeasonRewardGoldTests
{
    private const int TableGold = 10_000;

    // Every place of every set, in both seasons and the week's list, pays diamonds, arena gold and one sum of gold.
    private static void PayGoldEverywhere()
    {
        foreach (var row in DataMgr.Instance.GetSqlService<RankListData>().tableList)
            (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3) = Rewards;
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaRankRewardData>().tableList)
            (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3) = Rewards;
        // The co-op board reads the places' rewards once, at the start.
        GVELeaderSystem.Instance.Init();
        foreach (var tier in WeekRankListSystem.Instance.rewardList)
            (tier.reward1, tier.num1, tier.reward2, tier.num2, tier.reward3, tier.num3) = (
                "diamond",
                "10",
                "pvpGold",
                "10",
                "gold",
                TableGold.ToString(Util.Culture)
            );
    }

    private static (string, int, string, int, string, int) Rewards => ("diamond", 10, "pvpGold", 10, "gold", TableGold);

    // The gold counts that the shown reward cells read.
    // A board's gold once its list has come, then the gold of the reward table that it opens.
    private static List<string> ShownOnBoardAndTable<TBoard, TTable>(
        GameDriver game,
        Func<TBoard, bool> listed,
        Action<TBoard> openTable
    )
        where TBoard : UIViewBase
        where TTable : UIViewBase
    {
        game.Open(Enum.Parse<WinName>(typeof(TBoard).Name));
        var board = game.WaitFor<TBoard>();
        game.WaitUntil(() => listed(board), 20, $"the board {typeof(TBoard).Name}");
        game.StepSeconds(0.5f);
        var shown = ShownGold(board);
        openTable(board);
        var table = game.WaitFor<TTable>();
        game.StepSeconds(0.5f);
        shown.AddRange(ShownGold(table));
        return shown;
    }

    private static List<string> ShownGold(UIViewBase window)
    {
        List<TextLabel?> counts = [];
        foreach (var cell in window.GetAllInChildren<RankAward>())
            if (cell.Jinbi?.ActiveSelf == true)
                counts.Add(cell.UI_JinbiCount);
        foreach (var cell in window.GetAllInChildren<SeasonEndRankAward>())
            if (cell.Jinbi?.ActiveSelf == true)
                counts.Add(cell.UI_JinbiCount);
        return [.. counts.Select(label => label?.Text ?? "")];
    }

    [Theory]
    [InlineData("arena gift")]
    [InlineData("co-op gift")]
    [InlineData("arena board and its table")]
    [InlineData("co-op board and its table")]
    [InlineData("co-op gift in the shop")]
    [InlineData("week's list table")]
    public void Every_season_reward_shows_the_gold_that_is_paid(string screen) =>
        Scenario.Run(game =>
        {
            // Chapters 1 and 2 passed: the third is the nearest unlocked, and gold pays four times over.
            ArenaSeasonStages.Entered(game);
            // Where the digits were grouped, German wrote them with its own mark.
            LanguageController.Instance.ChangeLanguage("Germany");
            if (screen == "week's list table")
                RankListStages.OpenWeek(game);
            PayGoldEverywhere();
            List<string> shown = [];
            Action pay;
            switch (screen)
            {
                case "arena gift":
                case "co-op gift":
                    var gift = screen == "arena gift" ? WinName.SeasonEndGiftPopWin : WinName.GVESeasonEndGiftPopWin;
                    game.Open(gift);
                    var view = UIController.Instance.View<SeasonEndGiftWindow>(gift)!;
                    shown.AddRange(ShownGold(view));
                    pay = () =>
                    {
                        game.Click(view.confirm);
                        game.WaitForClosed(gift);
                    };
                    break;
                case "arena board and its table":
                    shown.AddRange(
                        ShownOnBoardAndTable<PVPSeasonAwardUI, PVPSeasonAwardPopWin>(
                            game,
                            board => board.content.ActiveSelf,
                            _ => game.Click("rewardsBtn")
                        )
                    );
                    pay = () => LeaderSystem.Instance.PaySeasonEnd(beginNext: false);
                    break;
                case "co-op board and its table":
                    shown.AddRange(
                        ShownOnBoardAndTable<GVESeasonAwardUI, GVESeasonAwardPopWin>(
                            game,
                            board => board.content.ActiveSelf,
                            board => game.Click(board.popBtn)
                        )
                    );
                    pay = () => GVELeaderSystem.Instance.PaySeasonEnd();
                    break;
                case "co-op gift in the shop":
                    game.Open(WinName.GVEGiftPopWin);
                    shown.AddRange(ShownGold(game.WaitFor<GVEGiftPopWin>()));
                    pay = () => GVELeaderSystem.Instance.PaySeasonEnd();
                    break;
                default:
                    game.Open(WinName.RankListAwardPopWin, RankListEnum.WeekRankList);
                    var week = game.WaitFor<RankListAwardPopWin>();
                    game.StepSeconds(0.5f);
                    shown.AddRange(ShownGold(week));
                    pay = () =>
                    {
                        var place = new ChallengeActivityRewardInfo();
                        place.AddDir(CheakPassRewardType.gold, TableGold.ToString(Util.Culture));
                        place.GetReward("");
                    };
                    break;
            }

            var before = Player.player.gold.ownCount;
            pay();
            var paid = Player.player.gold.ownCount - before;
            Assert.Equal(4 * TableGold, paid);
            Assert.NotEmpty(shown);
            // In plain digits, as every amount below a million reads, on every screen.
            Assert.All(shown, amount => Assert.Equal("40000", amount));
        });
}
