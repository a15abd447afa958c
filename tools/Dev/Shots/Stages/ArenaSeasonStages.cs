/*
 * Stages the season pop-ups, the leaderboard with what its buttons open, and the detail windows
 * for a chest, talents and a rune. The season stages go through Entered, which waits until the
 * save has a season row, while the detail windows need only a played save. Guilds and RewardTable
 * start from Board, because their buttons are on the window it opens. Two stages rewrite reward
 * rows before opening their window.
 */
using FrameWork;
using FrameWork.Data;

namespace Windage.Dev.Shots;

/// <summary>The arena's season pop-ups and reward details, on a played save with the running season entered.</summary>
public static class ArenaSeasonStages
{
    [WindowStage(WinName.NewSeasonPopWin)]
    public static void NewSeason(GameDriver game)
    {
        Entered(game);
        game.Open(WinName.NewSeasonPopWin);
    }

    [WindowStage(WinName.SeasonEndGiftPopWin)]
    public static void SeasonEnd(GameDriver game)
    {
        Entered(game);
        // The ended season's place pays a rune, a rune chest and diamonds, and a head frame.
        var rows = DataMgr.Instance.GetSqlService<RankListData>().tableList;
        // Each row gets the same rewards, so the picture does not depend on the place the save
        // finished in. The row objects themselves are changed, which must happen before the window
        // opens and reads them.
        foreach (var row in rows)
            (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3, row.headFrame) = (
                "diamond",
                300,
                "chest",
                3,
                "seal",
                306,
                12
            );
        game.Open(WinName.SeasonEndGiftPopWin);
    }

    [WindowStage(WinName.GVESeasonEndGiftPopWin)]
    public static void CoopSeasonEnd(GameDriver game)
    {
        Entered(game);
        // The same approach on the co-op table, with gold as the third reward and no head frame
        // set.
        foreach (var row in DataMgr.Instance.GetSqlService<MagickaRankRewardData>().tableList)
            (row.reward1, row.num1, row.reward2, row.num2, row.reward3, row.num3) = (
                "diamond",
                200,
                "chest",
                2,
                "gold",
                5000
            );
        game.Open(WinName.GVESeasonEndGiftPopWin);
    }

    [WindowStage(WinName.NewSeasonRankPopWin)]
    public static void RankReset(GameDriver game)
    {
        Entered(game);
        game.Open(WinName.NewSeasonRankPopWin, RankSystem.Instance.GetRankInfoByRankLevel(5));
    }

    [WindowStage(WinName.ShowRankPopWin)]
    public static void RankUp(GameDriver game)
    {
        Entered(game);
        // The flag is the only difference between this stage and RankDown: true for a rise, false
        // for a fall.
        game.Open(WinName.ShowRankPopWin, true);
    }

    [WindowStage(WinName.ShowRankPopWin)]
    public static void RankDown(GameDriver game)
    {
        Entered(game);
        game.Open(WinName.ShowRankPopWin, false);
    }

    [WindowStage(WinName.PVPSeasonAwardUI)]
    public static void Board(GameDriver game)
    {
        Entered(game);
        game.Open(WinName.PVPSeasonAwardUI);
        // The leaderboard is awaited after the window is open, and an empty one would fail the
        // wait after its limit of 20. If entries are already held, the wait is met at once, and
        // the half second that follows lets the window settle.
        game.WaitUntil(() => PVPServer.Instance.leaderInfo.Count > 0, 20, "the season's leaderboard");
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.PVPSeasonAwardUI)]
    public static void Guilds(GameDriver game)
    {
        Board(game);
        game.Click("guildBtn");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.PVPSeasonAwardPopWin)]
    public static void RewardTable(GameDriver game)
    {
        Board(game);
        game.Click("rewardsBtn");
        game.WaitFor(WinName.PVPSeasonAwardPopWin);
    }

    [WindowStage(WinName.GVESeasonAwardPopWin)]
    public static void CoopRewardTable(GameDriver game)
    {
        Entered(game);
        game.Open(WinName.GVESeasonAwardPopWin);
    }

    [WindowStage(WinName.ShowChestDetailPopWin)]
    public static void Chest(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.ShowChestDetailPopWin, DataMgr.Instance.GetSqlService<ChestData>().Where(row => row.ID == 3));
    }

    [WindowStage(WinName.ShowTalentDetailPopWin)]
    public static void GeneralTalent(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.ShowTalentDetailPopWin, "0_2_300");
    }

    [WindowStage(WinName.ShowTalentDetailPopWin)]
    public static void RoleTalent(GameDriver game)
    {
        ShopStages.Played(game);
        game.Open(WinName.ShowTalentDetailPopWin, "3_0_50");
    }

    [WindowStage(WinName.ShowGoodsFormShopWindowUI)]
    public static void Runes(GameDriver game)
    {
        ShopStages.Played(game);
        // Seal 306 is the one that SeasonEnd writes into its reward rows.
        var rune = CultivateSystem.Instance.sealSystem.GetSealInfo(306);
        game.Open(WinName.ShowGoodsFormShopWindowUI, SpecialType.Seal, rune, 3);
    }

    /// <summary>A played save in the season that the server runs.</summary>
    public static void Entered(GameDriver game)
    {
        ShopStages.Played(game);
        // The season's row arrives while the game runs, so the table's length is polled. The cups
        // are set only after that, which leaves 1800 as the last value written before a stage
        // opens its window.
        game.WaitUntil(
            () => DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() > 0,
            30,
            "the season to be entered"
        );
        Player.player.SetCupNum(1800);
    }
}
