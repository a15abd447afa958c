/*
 * Checks the season leaderboard window, its table of rewards and its guild ranking in a running
 * game. Each test waits until the season is known or entered, opens PVPSeasonAwardUI and waits for
 * its content to become active, which marks the end of loading. Only then are cells and texts
 * read. Where a test needs certain data, it changes the rows, the guild list or the clock itself.
 */
using FrameWork;
using FrameWork.Data;
using Windage.Dev;

namespace Windage.Game.Tests.Pvp;

/// <summary>The season's leaderboard window and its table of rewards.</summary>
public sealed class ArenaSeasonBoardTests
{
    [Fact]
    public void The_board_shows_the_players_own_line_and_the_reward_table_gives_medals_to_the_first_three() =>
        Scenario.Run(game =>
        {
            // The board shows the player's own line, so the test waits until the season has stored
            // a row for the player.
            game.WaitUntil(
                () => DataMgr.Instance.GetSqlService<PlayerSeasonData>().GetTableLength() > 0,
                30,
                "the season to be entered"
            );
            // The first place of the table pays a head frame alone.
            var rows = Util.GetRankList();
            (rows[0].reward1, rows[0].headFrame) = ("0", 12);

            // Opened after the change above. The head frame found in the first cell at the end
            // shows that the table reads the same row objects GetRankList gave out.
            game.Open(WinName.PVPSeasonAwardUI);
            var view = game.WaitFor<PVPSeasonAwardUI>();
            game.WaitUntil(() => view.content.ActiveSelf, 20, "the leaderboard");
            Assert.False(view.Waiting.ActiveSelf);
            Assert.Equal(Player.player.nickName, view.PlayerCell.UI_Name.Text);
            var seasons = SeasonSystem.Instance.currentSeasonInfo!.id;
            // The history lists the seasons before the current one, so in season 5 it shows four
            // items.
            Assert.Equal(seasons - 1, view.historyContent.Transform.Children.Count(item => item.Owner.ActiveSelf));

            game.Click("rewardsBtn");
            var table = game.WaitFor<PVPSeasonAwardPopWin>();
            game.StepSeconds(0.5f);
            // The list may hold inactive cells too, and the order of its children need not be the
            // order of the places, hence the filter here and the sort by index below.
            var cells = table
                .InfiniteList.Owner.GetAllInChildren<RankAwardCell>()
                .FindAll(cell => cell.Owner.ActiveSelf);
            cells.Sort((a, b) => a.leaderInfo!.index.CompareTo(b.leaderInfo!.index));
            // The fourth cell is needed to see a place without a medal.
            Assert.True(cells.Count >= 4);
            for (var i = 0; i < 4; i++)
                Assert.Equal(i < 3, cells[i].PopWin_RankScoreImage.Owner.ActiveSelf);
            Assert.Equal(CheakPassRewardType.headFrame, cells[0].PopWin_RankAward1.getType);
        });

    [Fact]
    public void The_guild_ranking_gives_medals_to_the_first_three_guilds_and_numbers_the_rest() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonSystem.Instance.currentSeasonInfo is not null, 30, "the season to be known");
            game.Open(WinName.PVPSeasonAwardUI);
            var view = game.WaitFor<PVPSeasonAwardUI>();
            game.WaitUntil(() => view.content.ActiveSelf, 20, "the leaderboard");
            game.StepSeconds(0.5f);
            // Empties what the list already holds, so the rows read later come from the four
            // guilds made here.
            view.GuildList.ClearData();
            GuildSystem.Instance.guildRankList =
            [
                .. Enumerable
                    .Range(1, 4)
                    .Select(n => new GuildInfo
                    {
                        id = $"g{n}",
                        name = $"Guild {n}",
                        level = 5 - n,
                    }),
            ];
            // Announces the new list the way an arriving answer would, before the guild tab is
            // opened.
            EventCenter.Dispatch(ConstKey.Event_GetGuildRankList);
            view.OnClickGuildBtn();
            game.StepSeconds(0.5f);

            // Keyed by guild name, so the checks do not depend on the order of the cells.
            // ToDictionary throws if a guild is shown twice.
            var rows = view
                .GuildList.Owner.GetAllInChildren<SeasonGuildRankCell>()
                .FindAll(row => row.Owner.ActiveSelf)
                .ToDictionary(row => row.guildName.Text);
            for (var n = 1; n <= 4; n++)
            {
                var row = rows[$"Guild {n}"];
                // A row shows either a medal or a number: place 3 has the medal alone, place 4 the
                // number alone.
                Assert.Equal(n <= 3, row.medal!.Owner.ActiveSelf);
                Assert.Equal(n > 3, row.place.Owner.ActiveSelf);
                if (n <= 3)
                    Assert.NotNull(row.medal.Sprite);
            }
            Assert.Equal("4", rows["Guild 4"].place.Text);
        });

    [Fact]
    public void A_season_that_runs_out_while_its_board_is_open_says_it_has_ended() =>
        Scenario.Run(game =>
        {
            game.WaitUntil(() => SeasonSystem.Instance.currentSeasonInfo is not null, 30, "the season to be known");
            game.Open(WinName.PVPSeasonAwardUI);
            var view = game.WaitFor<PVPSeasonAwardUI>();
            game.WaitUntil(() => view.content.ActiveSelf, 20, "the leaderboard");
            var season = SeasonSystem.Instance.currentSeasonInfo!;

            // The jump is the time left plus one minute, so the clock lands just past the end
            // however long the season still had to run.
            game.AdvanceClock(season.endTime - TimeUtil.GetServerTimeNow() + TimeSpan.FromMinutes(1));
            game.Step();
            Assert.NotEqual("0", view.TimeText.Text);
            // The ended text is expected only while the system still holds the season that ran
            // out. If another has taken its place, the board may show that one's time instead.
            if (SeasonSystem.Instance.currentSeasonInfo == season)
                Assert.Equal(LanguageController.Instance.GetContent("ActivityTask72"), view.TimeText.Text);
        });
}
