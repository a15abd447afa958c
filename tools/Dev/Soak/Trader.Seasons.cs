using FrameWork;
using FrameWork.Chapter;
using FrameWork.Data;
using Windage.Engine.UI;

namespace Windage.Dev.Soak;

// The seasons' trader: its clock goes on from one start to the next, over the ends of the arena's and co-op's seasons
// and the guilds' weeks, where it takes their payouts, and it claims a guild's days and its chest.
internal sealed partial class Trader
{
    private const string ArenaSeason = "arena season",
        CoopSeason = "co-op season",
        GuildClaims = "guild claims",
        SeasonRewards = Deal.SumPrefix + "season rewards";
    private const string ClockFile = "trader-clock";
    private static readonly TimeSpan PastTheEnd = TimeSpan.FromMinutes(5);

    /// <summary>An hour before the arena's and co-op's seasons and the guilds' week all end, at midnight.</summary>
    public static readonly DateTimeOffset SeasonsEve = new(2027, 10, 31, 23, 0, 0, TimeSpan.Zero);

    /// <summary>Where the last trader of the save left the clock: the server keeps the seasons that it has lived.</summary>
    public static DateTimeOffset KeptTime(string folder) =>
        File.Exists(Path.Combine(folder, ClockFile))
        && long.TryParse(File.ReadAllText(Path.Combine(folder, ClockFile)), out var ticks)
        && ticks > SeasonsEve.UtcTicks
            ? new(ticks, TimeSpan.Zero)
            : SeasonsEve;

    // Written aside and moved into place, so that a kill leaves the old time or the new one.
    private void KeepTime()
    {
        var file = Path.Combine(game.Options.DataFolder!, ClockFile);
        File.WriteAllText(file + ".new", $"{game.Clock.GetUtcNow().UtcTicks}");
        File.Move(file + ".new", file, overwrite: true);
    }

    private void TradeOverTheSeasons()
    {
        OpenTheModes();
        Action[] deals =
        [
            BuyFromStore,
            BuyWeapon,
            BuyPart,
            WinMission,
            ClaimMail,
            TakeArenaSeason,
            TakeCoopSeason,
            ClaimGuildDay,
            ClaimGuildWeek,
        ];
        while (dice.Next(DealsPerRestore) > 0)
            deals[dice.Next(deals.Length)]();
        if (dice.Next(2) == 0 && RestoresCloudCopy())
            return;
        RestoreAgainAndAgain();
    }

    /// <summary>Wins the story's first chapter and the missions that open the arena, once a save.</summary>
    private void OpenTheModes()
    {
        if (!Player.player.PVPLock() && Player.player.GVEUnLock())
            return;
        Announce("head start", null, Wins);
        game.PassChapter(1);
        foreach (var mission in ChapterController.Instance.chapters[1].modeList[ModeType.Main].missionList.Take(2))
            game.Pass(mission.missionID);
        // The co-op season pays only a player who has defended in it.
        while (Player.player.gveEndTotalCount < GVELeaderSystem.BattlesBeforeSeasonReward)
            Player.player.AddGveEndTotalCount();
        game.Step();
    }

    private void ServerTime() => game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 30, "the server's time");

    /// <summary>Moves the clock past the end of the arena's season, and takes its payout in the arena's lobby.</summary>
    private void TakeArenaSeason()
    {
        ClearPopups();
        if (Player.player.PVPLock())
            return;
        ServerTime();
        var left = SeasonSystem.Instance.GetLeftTime();
        if (left > TimeSpan.Zero)
            game.AdvanceClock(left + PastTheEnd);
        KeepTime();
        game.StepSeconds(15);
        ClearPopups();
        game.Open(WinName.PVPmainUI);
        game.WaitFor(WinName.PVPmainUI);
        // The new season's greeting comes first, and the ended one's payout after it.
        for (var i = 0; i < 30 && !game.IsOpen(WinName.SeasonEndGiftPopWin); i++)
        {
            game.StepSeconds(1);
            if (game.IsShown("NewSeasonPopWin/confirm"))
                game.Click("NewSeasonPopWin/confirm");
        }
        if (game.IsOpen(WinName.SeasonEndGiftPopWin))
        {
            var paid = LeaderSystem.Instance.GetSelfRewardOnSeasonEnd().Rewards().Any(reward => reward.Num > 0);
            game.StepSeconds(1);
            Announce("arena season payout", null, paid ? new[] { ArenaSeason, SeasonRewards } : [ArenaSeason]);
            game.Click("SeasonEndGiftPopWin/confirm");
            game.WaitForClosed(WinName.SeasonEndGiftPopWin);
            game.StepSeconds(2);
        }
        CloseFullWindow(WinName.PVPmainUI);
    }

    /// <summary>Moves the clock past the end of the co-op season; the next start's visit finds it and pays it.</summary>
    private void TakeCoopSeason()
    {
        ClearPopups();
        if (!Player.player.GVEUnLock())
            return;
        ServerTime();
        var left = GVEServer.Instance.GetLeftTime();
        if (left > TimeSpan.Zero)
        {
            Announce("co-op season's end", null);
            game.AdvanceClock(left + PastTheEnd);
            KeepTime();
            game.StepSeconds(15);
        }
        ClearPopups();
        // Through the chapter map's gate, as a player comes in: it sets up what hears of the season's end and pays it.
        UIController.Instance.OpenWin(
            WinName.GVEDownloadUI,
            OpenFlag.Ignore,
            new GVEDownloadUI.Entry(() => UIController.Instance.OpenWin(WinName.GVEmainUI, OpenFlag.CheckRepeat))
        );
        for (var i = 0; i < 60 && !game.IsOpen(WinName.GVEmainUI); i++)
            game.StepSeconds(1);
        // The gate may turn a player back, as when the server has lost the account: the season waits for a later deal.
        if (!game.IsOpen(WinName.GVEmainUI))
        {
            if (game.IsOpen(WinName.GVEDownloadUI))
                UIController.Instance.CloseWinImmediately(WinName.GVEDownloadUI);
            ClearPopups();
            return;
        }
        for (var i = 0; i < 30 && !game.IsOpen(WinName.GVESeasonEndGiftPopWin); i++)
        {
            game.StepSeconds(1);
            if (game.FindAll("FirstEnterAni_ContinueBtn").Any(IsReachable))
                game.Click("FirstEnterAni_ContinueBtn");
            // An offer that came up over the greeting goes first; the payout, when it comes, stays.
            else if (
                game.IsShown("FirstEnterAni_ContinueBtn")
                && PopupOver(WinName.GVESeasonEndGiftPopWin) is not WinName.None and var cover
            )
                UIController.Instance.CloseWinImmediately(cover);
        }
        if (game.IsOpen(WinName.GVESeasonEndGiftPopWin))
        {
            var paid = GVELeaderSystem.Instance.GetSelfRewardOnSeasonEnd().Rewards().Any(reward => reward.Num > 0);
            game.StepSeconds(1);
            Announce("co-op season payout", null, paid ? new[] { CoopSeason, SeasonRewards } : [CoopSeason]);
            game.Click("GVESeasonEndGiftPopWin/confirm");
            game.WaitForClosed(WinName.GVESeasonEndGiftPopWin);
            game.StepSeconds(2);
        }
        ClearPopups();
        CloseFullWindow(WinName.GVEmainUI);
    }

    /// <summary>Joins a guild from the list the first time; a member claims the day's sign-in and energy.</summary>
    private void ClaimGuildDay()
    {
        if (!IsInGuild() || !OpenGuild())
            return;
        // The news of a season, such as the rank after its reset, may come over the guild's window meanwhile.
        ClearPopups();
        game.Click("welfareTab");
        game.StepSeconds(1);
        foreach (var button in (string[])["SignBtn", "ReceiveBtn"])
            if (game.FindAll(button).FirstOrDefault()?.Get<UIBtnBase>() is { IsInteractable: true } claim)
            {
                ClearPopups();
                Announce("guild's day", null, SeasonRewards);
                game.Click(claim);
                game.StepSeconds(1);
                ClearPopups();
            }
        CloseFullWindow(WinName.GuildWindowUI);
    }

    /// <summary>Moves the clock to the end of the guilds' week, and claims the chest that the members opened.</summary>
    private void ClaimGuildWeek()
    {
        if (!IsInGuild())
            return;
        var now = game.Clock.GetUtcNow();
        var monday = now.Date.AddDays(((int)DayOfWeek.Monday - (int)now.DayOfWeek + 7) % 7);
        if (monday <= now.Date)
            monday = monday.AddDays(7);
        game.AdvanceClock(new DateTimeOffset(monday, TimeSpan.Zero) + PastTheEnd - now);
        KeepTime();
        game.StepSeconds(5);
        if (!OpenGuild())
            return;
        Announce("guild chest", null, GuildClaims);
        ClearPopups();
        game.Click("chestTab");
        game.StepSeconds(GuildSystem.ChestPresentation + 1);
        ClearPopups();
        CloseFullWindow(WinName.GuildWindowUI);
    }

    private bool IsInGuild()
    {
        ClearPopups();
        ServerTime();
        if (GuildSystem.Instance.IsInGuild)
            return true;
        // A notice may have stood over the list, such as that the server has lost the player's sign-in.
        if (OpenGuild() && game.IsOpen(WinName.GuildNotJoinUI))
        {
            // An open guild that takes the player's cups lets the player in at once.
            var cell = game.FindAll("guildMsgBtn")
                .Select(button => (Button: button, Guild: button.GetInParent<GuildItem>()?.guild))
                .FirstOrDefault(pair =>
                    pair.Guild is { } guild && guild.limit <= Player.player.cup && InView(pair.Button.Get<UIRect>())
                );
            if (cell.Button is not null)
            {
                game.Click(cell.Button);
                game.WaitFor(WinName.GuildShowPopUI);
                game.StepSeconds(0.5f);
                game.Click("GuildShowPopUI/JoinButton");
                game.StepSeconds(3);
                ClearPopups();
            }
        }
        CloseFullWindow(WinName.GuildShowPopUI);
        CloseFullWindow(WinName.GuildNotJoinUI);
        CloseFullWindow(WinName.GuildWindowUI);
        return GuildSystem.Instance.IsInGuild;
    }

    // A refused or lost request says so in a toast, and opens nothing.
    private bool OpenGuild()
    {
        GuildSystem.Instance.OpenGuidWin();
        for (
            var frame = 0;
            frame < 30 * GameDriver.FramesPerSecond
                && !game.IsOpen(WinName.GuildWindowUI)
                && !game.IsOpen(WinName.GuildNotJoinUI);
            frame++
        )
            game.Step();
        game.StepSeconds(1);
        ClearPopups();
        return game.IsOpen(WinName.GuildWindowUI) || game.IsOpen(WinName.GuildNotJoinUI);
    }

    private void CloseFullWindow(WinName window)
    {
        for (var i = 0; i < 3 && game.IsOpen(window); i++)
        {
            UIController.Instance.Back();
            game.StepSeconds(0.5f);
        }
    }

    /// <summary>
    /// Sends the save to the server as the settings' upload does, then restores that copy again and again, as the
    /// settings' download does; false when the upload does not go through, and nothing has changed.
    /// </summary>
    private bool RestoresCloudCopy()
    {
        ClearPopups();
        if (!GamePlay.Instance.ServerLoginSuccess || !Network.IsReachable)
            return false;
        var stamp = Preferences.GetString(DataMgr.SaveStampKey);
        GoogleCloudPopUI.Open(GoogleCloudPopUI.ConfirmUpload);
        game.Click("GoogleCloudPopUI/c4OKBtn");
        for (
            var i = 0;
            i < 20 * GameDriver.FramesPerSecond && Preferences.GetString(DataMgr.SaveStampKey) == stamp;
            i++
        )
            game.Step();
        game.StepSeconds(1);
        if (Preferences.GetString(DataMgr.SaveStampKey) == stamp)
            return false;
        ClearPopups();
        while (true)
        {
            GoogleCloudPopUI.Open(GoogleCloudPopUI.ConfirmRestore);
            game.Step();
            Announce("cloud restore", null);
            game.Click("GoogleCloudPopUI/c5OKBtn");
            game.Step();
        }
    }

    // The guild's energy claims, which the game keeps by name for a while and then prunes, by the moment they are kept to.
    private static Dictionary<string, long> GuildClaimsKeptForAWhile() =>
        Rows<GuildClaimData>()
            .Select(row => GuildSystem.ClaimKeptUntil(row.claim))
            .OfType<DateTime>()
            .CountBy(until => Deal.KeptUntil(until, GuildClaims))
            .ToDictionary(group => group.Key, group => (long)group.Value);

    private static long StoredSeason<T>(Func<T, int> season)
        where T : SqlData => Rows<T>().Select(season).DefaultIfEmpty().Max();

    // Whatever a payout or a guild's day may give; other deals pay some of it, so only its rise counts.
    private static long SeasonWealth()
    {
        var player = Rows<PlayerData>().Single();
        return player.gold
            + player.diamond
            + player.PVPGold
            + player.energyValue
            + player.pvpEnergyValue
            + player.skillPoint
            + Rows<PlayerWeaponData>().Count();
    }
}
