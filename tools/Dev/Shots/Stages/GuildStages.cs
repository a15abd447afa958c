/*
 * Shows the guild's windows, from the search for a guild to the end of a battle. The stages build
 * on a chain: Online waits for the server's time, Founded adds a guild with members, Info opens
 * its window, and Fighting carries the guild into a battle. Requests are answered later, so each
 * is followed by a wait on the state it changes. The clock only moves forward, and stages that
 * call Founded or Fighting again push it further.
 */
using FrameWork;

namespace Windage.Dev.Shots;

/// <summary>The guild's windows, on a played save whose guild bots have joined and talked in for most of a day.</summary>
public static class GuildStages
{
    private const string GuildName = "Evening Watch";

    [WindowStage(WinName.GuildNotJoinUI)]
    public static void Search(GameDriver game)
    {
        Online(game);
        game.Open(WinName.GuildNotJoinUI);
        // AGuildToJoin takes the first guild of this list, so the wait must see at least one
        // before it returns.
        game.WaitUntil(() => GuildSystem.Instance.guildList.Count > 0, 10, "the guilds to be listed");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildNotJoinUI)]
    public static void Create(GameDriver game)
    {
        Search(game);
        game.Click("createTab");
        game.StepSeconds(0.5f);
        game.Click("inputName");
        game.Type(GuildName);
        // The choices are changed but the guild is not created, so the player is still without one
        // afterwards.
        game.Click("typeRightBtn");
        game.Click("limitRightBtn");
        game.Click("limitRightBtn");
        game.StepSeconds(0.5f);
    }

    [WindowStage(WinName.GuildShowPopUI)]
    public static void AGuildToJoin(GameDriver game)
    {
        Search(game);
        var guild = GuildSystem.Instance.guildList[0];
        game.Open(WinName.GuildShowPopUI, guild.id);
        // The pop-up opens before the guild's details arrive, so the wait compares ids to be sure
        // that the answer is for this guild and not an earlier one.
        game.WaitUntil(() => GuildSystem.Instance.selectAGuild.id == guild.id, 10, "the guild to be fetched");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildWindowUI)]
    public static void Info(GameDriver game)
    {
        Founded(game);
        OpenGuild(game);
    }

    [WindowStage(WinName.GuildWindowUI)]
    public static void Requests(GameDriver game) => Tab(game, "TabRecruit");

    [WindowStage(WinName.GuildWindowUI)]
    public static void Welfare(GameDriver game)
    {
        Tab(game, "welfareTab");
        game.Click("SignBtn");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildWindowUI)]
    public static void Chat(GameDriver game)
    {
        Tab(game, "chatTab");
        game.Click("GetBtn");
        game.Click("InputChatting");
        game.Type("Evening all, ready for the battle?");
        game.Click("SentBtn");
        game.StepSeconds(2);
    }

    [WindowStage(WinName.GuildWindowUI)]
    public static void Chest(GameDriver game)
    {
        Tab(game, "chestTab");
        // The presentation's own length plus two seconds lets it finish before whatever it left
        // open is closed.
        game.StepSeconds(GuildSystem.ChestPresentation + 2);
        ClosePopups(game);
    }

    [WindowStage(WinName.GuildFunctionPopUI)]
    public static void President(GameDriver game)
    {
        Info(game);
        game.Open(WinName.GuildFunctionPopUI, Bot(GuildPositions.Member), FunctionSource.Rank);
    }

    [WindowStage(WinName.GuildFunctionPopUI)]
    public static void FromTheChat(GameDriver game)
    {
        Info(game);
        game.Open(WinName.GuildFunctionPopUI, Bot(GuildPositions.Member), FunctionSource.Chat);
    }

    [WindowStage(WinName.GuildPlayerInfoUI)]
    public static void MembersCard(GameDriver game)
    {
        Info(game);
        // The card is not opened here: it comes up with the answer to this search, hence the wait.
        GuildSystem.Instance.GuildSearchPlayer(GamePlay.ServerUserId, true);
        game.WaitFor(WinName.GuildPlayerInfoUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildReportPopWin)]
    public static void Report(GameDriver game)
    {
        Info(game);
        game.Open(WinName.GuildReportPopWin, Bot(GuildPositions.Member).playerid);
        // A reason is ticked but the report is not sent.
        game.Click("toggle1");
    }

    [WindowStage(WinName.GuildMemberSortPopUI)]
    public static void Sort(GameDriver game)
    {
        Info(game);
        game.Click("SortButton");
        game.WaitFor(WinName.GuildMemberSortPopUI);
    }

    [WindowStage(WinName.GuildChangePopUI)]
    public static void Settings(GameDriver game)
    {
        Info(game);
        game.Click("SettingButton");
        game.WaitFor(WinName.GuildChangePopUI);
    }

    [WindowStage(WinName.GuildChangeHeadPopUI)]
    public static void Emblems(GameDriver game)
    {
        Settings(game);
        game.Click("changeIconBtn");
        game.WaitFor(WinName.GuildChangeHeadPopUI);
    }

    [WindowStage(WinName.GuildPopUI)]
    public static void BattleHelp(GameDriver game)
    {
        Info(game);
        game.Open(WinName.GuildPopUI, "battle");
    }

    [WindowStage(WinName.GuildPopUI)]
    public static void ChestHelp(GameDriver game)
    {
        Info(game);
        game.Open(WinName.GuildPopUI, "guildBox");
    }

    [WindowStage(WinName.GuildGuidePopUI)]
    public static void Guide(GameDriver game)
    {
        Founded(game);
        game.Open(WinName.GuildGuidePopUI);
    }

    [WindowStage(WinName.GuildBattleWindowUI)]
    public static void Battle(GameDriver game)
    {
        Fighting(game);
        game.Open(WinName.GuildBattleWindowUI);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildBattleWindowUI)]
    public static void Ranking(GameDriver game)
    {
        Battle(game);
        game.Click("rankTabBtn");
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildBattleRewardPopUI)]
    public static void Rewards(GameDriver game)
    {
        Fighting(game);
        // Fighting ends on a Wednesday at about 06:00, so four days lead to Sunday, when the
        // battle is over.
        game.AdvanceClock(TimeSpan.FromDays(4));
        var guilds = GuildSystem.Instance;
        guilds.GuildBattleInfo(GuildBattleInfoState.None);
        // The battle's info may be null until an answer arrives, which the check allows for. Once
        // it passes, the info is there and its rewards can be read.
        game.WaitUntil(() => guilds.guildBattleInfo?.state == GuildBattleServerState.NoBattle, 10, "the battle's end");
        game.Open(WinName.GuildBattleRewardPopUI, guilds.guildBattleInfo!.rewards);
        game.StepSeconds(1);
    }

    [WindowStage(WinName.GuildBattleEndWindow)]
    public static void AfterAMatch(GameDriver game)
    {
        Founded(game);
        var arena = game.EnterArena();
        // Nobody plays the match: it runs until its own time is up, so the limit of 240 has to be
        // longer than a match.
        game.WaitUntil(() => arena.IsResult, 240, "the match's time to run out");
        game.WaitFor(WinName.GuildBattleEndWindow);
        game.StepSeconds(1);
    }

    /// <summary>A played save that knows the server's time.</summary>
    public static void Online(GameDriver game)
    {
        ShopStages.Played(game);
        // Guild stages compare and advance dates, so they wait until the clock follows the server
        // and not the device.
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");
    }

    /// <summary>A played save in a guild of its own, founded most of a day ago and joined by bots since.</summary>
    public static void Founded(GameDriver game)
    {
        Online(game);
        var guilds = GuildSystem.Instance;
        // The guild outlives a stage, so a later stage in the same game skips the founding and
        // keeps the guild it has.
        if (!guilds.IsInGuild)
        {
            guilds.GuildCteate(GuildName, 6, "We fight every guild battle. Say hi in chat.", 0, 0);
            // Membership alone is not enough: the player's own guild record must be filled in too
            // before later steps use it.
            game.WaitUntil(() => guilds.IsInGuild && guilds.mySelfInfo.isInit, 20, "the guild to be founded");
            // The guild's window opens by itself after the founding. It is closed again so that
            // each caller starts from the same place.
            game.WaitFor(WinName.GuildWindowUI);
            UIController.Instance.Back();
            game.StepSeconds(1);
        }
        // The jump is made on every call, even for a guild that already exists. The guild is then
        // fetched again, as the member list held from before the jump lacks those who joined
        // since.
        game.AdvanceClock(TimeSpan.FromHours(20));
        guilds.GuildSearch(guilds.mySelfGuild.id, false);
        game.StepSeconds(2);
        ClosePopups(game);
    }

    /// <summary>Closes the offers that a day's wait brings to the lobby.</summary>
    public static void ClosePopups(GameDriver game)
    {
        var ui = UIController.Instance;
        // Closes the topmost pop-up first and gives it 0.6 seconds to go. Eight tries are the
        // limit, so a pop-up that keeps coming back cannot hold the stage for ever.
        for (var tries = 0; tries < 8 && ui.IsContainPopUI(); tries++)
        {
            ui.CloseWin(ui.GetLastWinName());
            game.StepSeconds(0.6f);
        }
    }

    /// <summary>The guild in the fight of a battle it was paired for on the Monday, with some score on each side.</summary>
    public static void Fighting(GameDriver game)
    {
        Founded(game);
        // Read after Founded, which moves the clock by 20 hours.
        var now = TimeUtil.GetUtcTimeNow();
        // Finds the Monday after the coming one, 7 to 13 days ahead. From a Wednesday it is (1 - 3
        // + 7) % 7 + 7 = 12 days, and from a Monday 0 + 7 = 7. The extra week keeps the jump below
        // positive on any day.
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7 + 7);
        var guilds = GuildSystem.Instance;
        // Lands on that Monday at 06:00 UTC. From a Wednesday at 10:00 the jump is 11 days and 20
        // hours.
        game.AdvanceClock(monday.AddHours(6) - now);
        guilds.GuildBattleInfo(GuildBattleInfoState.None);
        game.WaitUntil(() => guilds.guildBattleInfo?.state == GuildBattleServerState.Prepar, 10, "the pairing");
        // Two days on it is Wednesday and the fight is open. The pairing must have been seen
        // first, and the score is sent before the info is asked for, so that the answer can
        // include it.
        game.AdvanceClock(TimeSpan.FromDays(2));
        guilds.SendGuildScore(20, 400);
        guilds.GuildBattleInfo(GuildBattleInfoState.OpenBattleUI);
        game.WaitUntil(() => guilds.IsRunningGuildBattle(), 10, "the fight");
        guilds.GetGuildBattleRank();
        game.StepSeconds(1);
    }

    private static void OpenGuild(GameDriver game)
    {
        GuildSystem.Instance.OpenGuidWin();
        game.WaitFor(WinName.GuildWindowUI);
        game.StepSeconds(1.5f);
    }

    private static void Tab(GameDriver game, string tab)
    {
        Info(game);
        game.Click(tab);
        game.StepSeconds(1.5f);
    }

    /// <summary>
    /// Picks the first member whose id starts with "bot-". If there is none, it builds a member
    /// with the given position, so the pop-ups always have someone to show.
    /// </summary>
    private static GuildPlayersInfo Bot(GuildPositions position) =>
        GuildSystem.Instance.mySelfGuild.players.FirstOrDefault(member =>
            member.playerid.StartsWith("bot-", StringComparison.Ordinal)
        )
        ?? new GuildPlayersInfo
        {
            playerid = "bot-x-1",
            name = "Nobody",
            positions = (int)position,
        };
}
