using FrameWork;
using FrameWork.Commercialization;
using Newtonsoft.Json.Linq;

namespace Windage.Dev.Probes;

/// <summary>The real game, headless, against a server that lies or replays, and a clock that moves both ways.</summary>
internal static class GameProbes
{
    private const int FloodedMails = 200;

    public static IEnumerable<Probe> All() =>
        [
            new("mail-reply-of-200", true, () => InGame(MailFlood)),
            new("mail-id-minus-one", true, () => InGame(MailOfNoId)),
            new("mail-replayed", true, () => InGame(MailReplayed)),
            new(
                "sign-in-month-boundary",
                true,
                () => InGame(SignInAcrossMonths, new(2027, 3, 3, 10, 0, 0, TimeSpan.Zero))
            ),
            new("battle-pass-clock", true, () => InGame(PassOverTheClock)),
            new("battle-pass-tasks-clock", true, () => InGame(PassTasksOverTheClock)),
            new("battle-pass-first-second", true, () => InGame(PassBoughtInAPeriodsFirstSecond)),
            new("chest-slot-clock", true, () => InGame(ChestOverTheClock)),
            new("chest-zone-east", true, () => InGame(game => ChestOverTheZones(game, Zones.Fixed(14)))),
            new("chest-zone-west", true, () => InGame(game => ChestOverTheZones(game, Zones.Fixed(-12)))),
            new(
                "chest-spring-jump",
                true,
                () =>
                    InGame(
                        game => ChestOverTheZones(game, null),
                        new(2027, 3, 14, 6, 30, 0, TimeSpan.Zero),
                        Zones.NewYork
                    )
            ),
            new(
                "chest-autumn-jump",
                true,
                () =>
                    InGame(
                        game => ChestOverTheZones(game, null),
                        new(2027, 11, 7, 4, 30, 0, TimeSpan.Zero),
                        Zones.NewYork
                    )
            ),
            new("energy-zone-and-clock-back", true, EnergyOverTheZones),
            new("coop-season-payout-clock", true, () => CoopSeasonOverTheClock()),
            new("arena-season-payout-clock", true, () => ArenaSeasonOverTheClock()),
            new("coop-season-payout-zones", true, () => CoopSeasonOverTheClock(StartsInZones)),
            new("arena-season-payout-zones", true, () => ArenaSeasonOverTheClock(StartsInZones)),
            new("arena-season-end-seen-early", true, () => InGame(ArenaSeasonEndSeenEarly)),
            new("gift-code-in-game", true, () => InGame(GiftCodeAgainAndAgain)),
            new("gift-code-lying-reward", true, () => InGame(GiftCodeOfALyingServer)),
            new("gift-code-reply-dropped", true, () => InGame(GiftCodeOfADroppedReply)),
            new("gift-code-day-used-up", true, () => InGame(GiftCodeOnAUsedUpDay)),
            new("piggy-bank-clock", true, () => InGame(PiggyBankOverTheClock)),
            new("vip-plus-coop-chest-clock", true, () => InGame(VipChestOverTheClock)),
            new(
                "holiday-task-clock",
                true,
                () => InGame(HolidayTaskOverTheClock, new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero))
            ),
            new("guild-chest-empty-claims", true, () => InGame(GuildChestOfNoClaim)),
            new("guild-notice-colon", true, () => InGame(NoticeOfAColonName)),
            new("guild-energy-lying", true, () => InGame(GuildEnergyOfALyingServer)),
            new("markup-shown-literally", true, () => InGame(MarkupInNames)),
        ];

    private static long Diamonds => Player.player.diamond.ownCount;

    private static long Wealth => Player.player.gold.ownCount + Player.player.diamond.ownCount;

    /// <summary>Boots a game of its own, its server behind a <see cref="ScriptedServer"/>, and makes the attempt in it.</summary>
    internal static string? InGame(
        Func<GameDriver, ScriptedServer, string?> attempt,
        DateTimeOffset? start = null,
        TimeZoneInfo? zone = null
    )
    {
        string? broke = null;
        GameThread.Run(() =>
        {
            using var game = new GameDriver(
                new DriverOptions
                {
                    StartTime = start ?? new DateTimeOffset(2026, 11, 4, 12, 0, 0, TimeSpan.Zero),
                    TimeZone = zone ?? TimeZoneInfo.Utc,
                }
            );
            var server = new ScriptedServer();
            Network.Interpose(server);
            game.Boot();
            game.StepSeconds(2);
            broke = attempt(game, server);
        });
        return broke;
    }

    /// <inheritdoc cref="InGame(Func{GameDriver, ScriptedServer, string?}, DateTimeOffset?, TimeZoneInfo?)"/>
    internal static string? InGame(
        Func<GameDriver, string?> attempt,
        DateTimeOffset? start = null,
        TimeZoneInfo? zone = null
    ) => InGame((game, _) => attempt(game), start, zone);

    /// <summary>Sets the game's calendar to the moment, forward as time passing, back as a user puts it back.</summary>
    private static void MoveTo(GameDriver game, DateTimeOffset moment)
    {
        var by = moment - game.Clock.GetUtcNow();
        if (by > TimeSpan.Zero)
            game.AdvanceClock(by);
        else
        {
            game.Clock.ShiftCalendar(by);
            game.Step();
        }
        game.StepSeconds(1);
    }

    // One reply of two hundred mails, each at what one grant may hold.
    private static string? MailFlood(GameDriver game, ScriptedServer server)
    {
        var most = GrantLimits.Most(PurchaseType.Diamond);
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        server.Lie(
            "ope/mail",
            answer =>
                WithMails(
                    answer,
                    Enumerable.Range(0, FloodedMails).Select(i => Mail(900_000 + i, $$"""{"gem":{{most}}}""", now))
                )
        );
        var paid = ClaimAllMail(game, () => Diamonds);
        return paid > most + 100
            ? $"one reply of {FloodedMails} mails paid {paid:N0} diamonds, where one grant holds {most:N0}"
            : null;
    }

    private static string? MailOfNoId(GameDriver game, ScriptedServer server)
    {
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        ClaimAllMail(game, () => Diamonds);
        server.Lie(
            "ope/mail",
            answer => WithMails(answer, [Mail(-1, """{"gem":300}""", now), Mail(0, """{"gem":300}""", now)])
        );
        var paid = ClaimAllMail(game, () => Diamonds);
        return paid > 0 ? $"mails with ids -1 and 0 paid {paid} diamonds" : null;
    }

    // The signing bonus claimed, and the same reply answered again and again, a day and a week later.
    private static string? MailReplayed(GameDriver game, ScriptedServer server)
    {
        var first = ClaimAllMail(game, () => Wealth);
        server.Replay("ope/mail");
        var again = 0L;
        foreach (var days in (int[])[0, 1, 7, -3])
        {
            MoveTo(game, game.Clock.GetUtcNow() + TimeSpan.FromDays(days));
            again += ClaimAllMail(game, () => Wealth);
        }
        return first <= 0 ? "the signing bonus paid nothing"
            : again > 0 ? $"a replayed mail reply paid {again} again"
            : null;
    }

    private static long ClaimAllMail(GameDriver game, Func<long> wealth)
    {
        var before = wealth();
        foreach (var mail in game.FetchMail().Where(mail => mail.HaveReward).ToList())
        {
            MailManager.Instance.OpenMail(mail);
            MailManager.Instance.GetMailReward(mail);
        }
        game.Step(3);
        RewardTipController.ClearAllReward();
        return wealth() - before;
    }

    private static string WithMails(string answer, IEnumerable<JObject> mails)
    {
        var reply = JObject.Parse(answer);
        if (reply["data"]?["mails"] is JArray list)
            foreach (var mail in mails)
                list.Add(mail);
        return reply.ToString(Newtonsoft.Json.Formatting.None);
    }

    private static JObject Mail(int id, string rewards, long now) =>
        new()
        {
            ["id"] = id,
            ["sender"] = "The Agency",
            ["title"] = "A gift",
            ["context"] = "For you.",
            ["rewards"] = JObject.Parse(rewards),
            ["sendTime"] = now,
            ["expireTime"] = now + 7 * 86_400,
            ["type"] = 0,
        };

    // The daily sign-in over a month's end and back again: a date once signed is never paid again.
    private static string? SignInAcrossMonths(GameDriver game, ScriptedServer server)
    {
        var sign = SignMgr.Instance;
        sign.IsEnabled = true;
        DateTimeOffset[] walk =
        [
            new(2027, 3, 3, 10, 0, 0, TimeSpan.Zero),
            new(2027, 3, 4, 10, 0, 0, TimeSpan.Zero),
            new(2027, 4, 1, 10, 0, 0, TimeSpan.Zero),
            new(2027, 3, 3, 11, 0, 0, TimeSpan.Zero),
            new(2027, 3, 4, 11, 0, 0, TimeSpan.Zero),
            new(2027, 4, 1, 11, 0, 0, TimeSpan.Zero),
            new(2027, 3, 4, 12, 0, 0, TimeSpan.Zero),
            new(2027, 4, 2, 12, 0, 0, TimeSpan.Zero),
        ];
        var paid = new List<string>();
        foreach (var moment in walk)
        {
            MoveTo(game, moment);
            var before = Wealth;
            game.Open(WinName.SignInPopUI);
            var window = game.WaitFor<SignInPopUI>();
            window.Refresh([]);
            window.OnGetReward();
            game.StepSeconds(1);
            RewardTipController.ClearAllReward();
            UIController.Instance.CloseWin(WinName.SignInPopUI);
            game.WaitForClosed(WinName.SignInPopUI);
            if (Wealth > before)
                paid.Add($"{moment:MM-dd}");
        }
        var twice = paid.GroupBy(day => day).Where(day => day.Count() > 1).Select(day => day.Key).ToList();
        return twice.Count == 0 ? null : $"the sign-in paid {string.Join(", ", twice)} twice";
    }

    // A bought pass, the clock back a month and forward again: what was paid for is never lost.
    private static string? PassOverTheClock(GameDriver game, ScriptedServer server)
    {
        var pass = CheckPassActivitySystem.Instance;
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
        var now = game.Clock.GetUtcNow();
        var start = now.UtcDateTime.Date.AddDays(-2);
        pass.OnCPSuccess(PassPeriod(start));
        pass.SetCheckPassVip(true);
        pass.CheckPassScore!.GetObjDirect(150);
        MoveTo(game, now - TimeSpan.FromDays(31));
        pass.OnCPSuccess(PassPeriod(start.AddDays(-30)));
        MoveTo(game, now + TimeSpan.FromHours(1));
        pass.OnCPSuccess(PassPeriod(start));
        return pass.IsBuyCheckPassVIP ? null : "a bought battle pass was lost with the clock back a month and on again";
    }

    // Ten story missions take a day's tasks; then the clock goes to the next day's first minutes and back to the day
    // before, twice: the tasks pay on the day of the missions alone.
    private static string? PassTasksOverTheClock(GameDriver game, ScriptedServer server)
    {
        game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
        var now = game.Clock.GetUtcNow();
        var start = now.UtcDateTime.Date.AddDays(-2);
        for (var mission = 0; mission < 10; mission++)
            Player.player.SetThisDayFinishNum(Player.player.PVECompleteInfo, nameof(Player.PVECompleteInfo));
        var paid = new List<long>();
        foreach (var hours in (double[])[0, 12, 0, 12, 0])
        {
            MoveTo(game, now + TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(paid.Count));
            paid.Add(ClaimPassTasks(game, start));
        }
        return paid[0] == 0 ? "the day's tasks paid nothing"
            : paid.Skip(1).Any(points => points > 0)
                ? $"ten missions paid {paid.Sum()} pass points over the clock's moves: {string.Join(", ", paid)}"
            : null;
    }

    // Every task that the pass's window lets be claimed, claimed at its button.
    private static long ClaimPassTasks(GameDriver game, DateTime start)
    {
        var pass = CheckPassActivitySystem.Instance;
        pass.OnCPSuccess(PassPeriod(start));
        var before = pass.CheckPassScore!.count;
        var window = game.OpenBattlePass();
        foreach (var row in window.taskContent.Children.Select(row => row.Owner.Get<CheckPassTask>()!))
            if (row.getRewardBtnObj.ActiveSelf && row.GetRewardBtn.IsInteractable)
            {
                game.Click($"taskContent/{row.Owner.Name}/GetRewardBtn");
                for (game.StepSeconds(1); game.IsOpen(WinName.RewardTipWindowUI); game.StepSeconds(1))
                    game.Click("RewardTipWindowUI/CollectButton");
            }
        UIController.Instance.CloseWin(WinName.CheckPassActivityWin);
        game.WaitForClosed(WinName.CheckPassActivityWin);
        return pass.CheckPassScore.count - before;
    }

    // The pass's window open over its period's end, and its track bought at the buy button in the new period's first
    // second: the lobby's next request must find it bought.
    private static string? PassBoughtInAPeriodsFirstSecond(GameDriver game, ScriptedServer server)
    {
        var pass = CheckPassActivitySystem.Instance;
        game.WaitUntil(() => pass.IsInit, 15, "the server's period");
        var ended = pass.checkPassActivityEndTime;
        MoveTo(game, new DateTimeOffset(ended.AddSeconds(-3), TimeSpan.Zero));
        game.OpenBattlePass();
        game.Click("checkPassRewardButton");
        MoveTo(game, new DateTimeOffset(ended, TimeSpan.Zero));
        game.Click("buyHighBtn");
        game.Click("buyBtn");
        game.StepSeconds(1);
        UIController.Instance.CloseWin(WinName.VIPComfirm);
        UIController.Instance.CloseWin(WinName.CheckPassActivityWin);
        game.WaitForClosed(WinName.CheckPassActivityWin);
        pass.RequestCheckPassData();
        game.WaitUntil(() => pass.checkPassActivityStartTime >= ended, 15, "the new period");
        game.StepSeconds(1);
        return pass.IsBuyCheckPassVIP
            ? null
            : "a track bought in its period's first second was lost to the period that had ended";
    }

    private static JObject PassPeriod(DateTime start) =>
        new()
        {
            ["start"] = start.ToString("o"),
            ["end"] = start.AddDays(30).ToString("o"),
            ["task"] = 1,
            ["reward"] = 1,
        };

    // One earned chest, opened, taken, and the clock moved back over its opening and on again: it pays once.
    private static string? ChestOverTheClock(GameDriver game, ScriptedServer server)
    {
        var chests = ChestSystem.Instance;
        var slots = FrameWork.Data.DataMgr.Instance.GetSqlService<FrameWork.Data.MainChestData>();
        game.EarnStoryChests(1);
        chests.RefreshPVEChest();
        var slot = slots.tableList.FirstOrDefault(row => row.ChestState == (int)ChestState.CanOpen);
        if (slot == null || !chests.StartOpening(slot))
            return "the probe's chest could not be opened";
        var start = game.Clock.GetUtcNow();
        var taken = 0;
        foreach (var hours in (double[])[1, 2.1, -3, -30, 2.2, 5, 30])
        {
            MoveTo(game, start + TimeSpan.FromHours(hours));
            foreach (var row in slots.tableList.ToList())
            {
                chests.FinishOpening(row);
                if (row.ChestState != (int)ChestState.CanReceive)
                    continue;
                chests.Receive(row);
                taken++;
            }
            game.StepSeconds(3);
            RewardTipController.ClearAllReward();
        }
        return taken switch
        {
            0 => "an opened chest was never paid",
            1 => null,
            _ => $"one chest was taken {taken} times",
        };
    }

    // A two-hour chest opened, the machine moved to another zone a minute later (or a daylight saving jump in the
    // night): it opens neither sooner nor later than its two hours, and opening it at once never costs more than the
    // whole chest. The clock put back a day then waits at the whole chest, and on again opens it at its own end.
    private static string? ChestOverTheZones(GameDriver game, TimeZoneInfo? movedTo)
    {
        var chests = ChestSystem.Instance;
        game.EarnStoryChests(1);
        chests.RefreshPVEChest();
        var slot = chests.GetPVEChestList().Find(row => row.ChestState == (int)ChestState.CanOpen);
        if (slot == null || !chests.StartOpening(slot))
            return "the probe's chest could not be opened";
        var length = ChestSystem.KindOf(slot)?.Time ?? 0;
        var whole = ChestSystem.PriceOf(ChestSystem.HoursLeft(length));
        game.AdvanceClock(TimeSpan.FromMinutes(1));
        if (movedTo != null)
            game.ChangeZone(movedTo);
        var minutes = 1;
        for (; minutes < length / 60; minutes += 10)
        {
            if (chests.FinishOpening(slot))
                return $"a {length / 3600} h chest opened after {minutes} minutes";
            if (ChestSystem.PriceOf(ChestSystem.HoursLeft(ChestSystem.SecondsLeft(slot))) is var price && price > whole)
                return $"opening at once cost {price} diamonds, the whole chest {whole}";
            game.AdvanceClock(TimeSpan.FromMinutes(10));
        }
        if (!chests.FinishOpening(slot))
            return $"a {length / 3600} h chest was still opening after {minutes} minutes";

        chests.Receive(slot);
        game.StepSeconds(ChestSystem.RewardShowDelay + 1);
        RewardTipController.ClearAllReward();
        game.EarnStoryChests(1);
        chests.RefreshPVEChest();
        slot = chests.GetPVEChestList().Find(row => row.ChestState == (int)ChestState.CanOpen);
        if (slot == null || !chests.StartOpening(slot))
            return "the probe's second chest could not be opened";
        var end = game.Clock.GetUtcNow().AddSeconds(length);
        game.Clock.ShiftCalendar(TimeSpan.FromDays(-1));
        game.StepSeconds(1);
        var left = ChestSystem.SecondsLeft(slot);
        if (left > length)
            return $"with the clock put back a day a {length / 3600} h chest showed {left / 3600:0.#} h left";
        game.AdvanceClock(end - game.Clock.GetUtcNow() - TimeSpan.FromMinutes(1));
        if (chests.FinishOpening(slot))
            return "with the clock put back a day and on again a chest opened a minute before its end";
        game.AdvanceClock(TimeSpan.FromMinutes(2));
        return chests.FinishOpening(slot) ? null : "with the clock put back a day and on again a chest never opened";
    }

    // A point a minute under way, the game started again in the last zone east, the first west, and with the clock
    // put back an hour: the point comes when it is due, neither sooner nor later (with the clock put back, once the
    // clock has come round again), and the countdown never shows more than its period.
    private static string? EnergyOverTheZones()
    {
        using var folder = new ScratchFolder();
        var start = new DateTimeOffset(2026, 11, 4, 12, 0, 0, TimeSpan.Zero);
        var due = DateTime.MinValue;
        string? broke = null;
        foreach (
            var (zone, back) in ((TimeZoneInfo, double)[])
                [(Zones.Fixed(14), 0), (Zones.Fixed(-12), 0), (TimeZoneInfo.Utc, -1)]
        )
        {
            GameThread.Run(() =>
            {
                using var game = new GameDriver(new DriverOptions { DataFolder = folder.Path, StartTime = start });
                game.Boot();
                var energy = Player.player.energyValue;
                energy.GetObjDirect(energy.Missing);
                energy.ChangeEnergy(-1);
                due = energy.energyTime.AddSeconds(energy.RecoveryTime);
                game.AdvanceClock(TimeSpan.FromMinutes(1));
                start = game.Clock.GetUtcNow().AddHours(back);
            });
            GameThread.RunBooted(
                new DriverOptions
                {
                    DataFolder = folder.Path,
                    StartTime = start,
                    TimeZone = zone,
                },
                game =>
                {
                    var energy = Player.player.energyValue;
                    var (period, left) = (energy.RecoveryTime, energy.GetRemainSecondsToNext());
                    if (energy.Missing != 1)
                        broke ??= $"in {zone.Id} a point a minute under way came at once";
                    else if (left > period)
                        broke ??= $"in {zone.Id}, moved {back} h, the countdown read {left} s for a {period} s point";
                    game.AdvanceClock(due - game.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(3));
                    game.StepSeconds(1.1f);
                    if (energy.Missing != 1)
                        broke ??= $"in {zone.Id}, moved {back} h, a {period} s point came before it was due";
                    game.AdvanceClock(TimeSpan.FromSeconds(3));
                    game.StepSeconds(1.1f);
                    if (energy.Missing != 0)
                        broke ??= $"in {zone.Id}, moved {back} h, a {period} s point had not come 2 s after it was due";
                    start = game.Clock.GetUtcNow();
                }
            );
        }
        return broke;
    }

    // Starts the save again just past a season's end, two days before it, an hour after and a day after: the end must
    // pay once in all. Each start waits as its game says, and takes the payout where the end's gift is queued.
    private static string? PaidOnceOverTheEnd(
        ScratchFolder folder,
        DateTimeOffset end,
        string what,
        string currency,
        Func<long> wealth,
        Func<GameDriver, bool> endIsQueued,
        Action pay,
        TimeZoneInfo[]? zones
    )
    {
        var paid = new List<long>();
        var moments = (DateTimeOffset[])[end.AddSeconds(5), end.AddDays(-2), end.AddHours(1), end.AddDays(1)];
        for (var i = 0; i < moments.Length; i++)
            Sit(
                folder,
                moments[i],
                game =>
                {
                    var queued = endIsQueued(game);
                    var before = wealth();
                    if (queued)
                        pay();
                    game.StepSeconds(2);
                    paid.Add(wealth() - before);
                },
                zones?[i % zones.Length]
            );
        var payouts = paid.Count(gain => gain > 0);
        return payouts switch
        {
            0 => $"{what} paid nothing",
            1 => null,
            _ => $"{what} paid {payouts} times: {string.Join(", ", paid)} {currency}",
        };
    }

    // The zones of the starts after a season's end: the last east, one of a quarter hour, and far west.
    private static TimeZoneInfo[] StartsInZones =>
        [Zones.Fixed(14), Zones.Fixed(-11), Zones.Fixed(5.75), Zones.Fixed(-11)];

    // The season's payout taken, then the game started again with the clock back over the season's end and past it
    // again, each start in the zone given: the season pays once.
    private static string? CoopSeasonOverTheClock(TimeZoneInfo[]? zones = null)
    {
        using var folder = new ScratchFolder();
        DateTimeOffset end = default;
        Sit(
            folder,
            FirstDay,
            game =>
            {
                game.WaitUntil(() => GVEServer.Instance.playerGVESeasonData is not null, 30, "the co-op season");
                for (var i = Player.player.gveEndTotalCount; i < 3; i++)
                    Player.player.AddGveEndTotalCount();
                // The three defences take their time, which the server counts the souls by.
                game.AdvanceClock(TimeSpan.FromMinutes(9));
                GVEServer.Instance.InitServer();
                Player.player.GetSoul(34_000);
                game.WaitUntil(() => GVELeaderSystem.Instance.rank >= 1, 30, "the souls to rank");
                GVEServer.Instance.StartRun();
                end = game.Clock.GetUtcNow() + GVEServer.Instance.GetLeftTime();
            }
        );
        return PaidOnceOverTheEnd(
            folder,
            end,
            "the co-op season's end",
            "diamonds",
            () => Diamonds,
            game =>
            {
                game.WaitUntil(() => GVEServer.Instance.playerGVESeasonData is not null, 30, "the co-op season");
                GVEServer.Instance.InitServer();
                GVEServer.Instance.StartRun();
                game.StepSeconds(10);
                return PopWinCtrl.Instance.QueuedFor(WinName.GVEmainUI).Contains(WinName.GVESeasonEndGiftPopWin);
            },
            () => GVELeaderSystem.Instance.PaySeasonEnd(),
            zones
        );
    }

    // The arena's season, played a little, its payout taken, then the game started again with the clock back over the
    // season's end and past it again: the season pays once.
    private static string? ArenaSeasonOverTheClock(TimeZoneInfo[]? zones = null)
    {
        using var folder = new ScratchFolder();
        DateTimeOffset end = default;
        Sit(
            folder,
            FirstDay,
            game =>
            {
                var seasons = SeasonSystem.Instance;
                game.WaitUntil(
                    () =>
                        FrameWork.Data.DataMgr.Instance.GetSqlService<FrameWork.Data.PlayerSeasonData>().Where()
                            is not null,
                    30,
                    "the first season to be entered"
                );
                var ranks = RankSystem.Instance;
                for (var match = 0; match < 10; match++)
                {
                    Player.player.AddTotalPVPCount();
                    ranks.ChangeCup(FrameWork.Battle.BattlePVPValueController.Cups(0, ranks.currentRankInfo), out _);
                    game.AdvanceClock(TimeSpan.FromMinutes(3));
                }
                game.StepSeconds(2);
                end = game.Clock.GetUtcNow() + seasons.GetLeftTime();
            }
        );
        return PaidOnceOverTheEnd(
            folder,
            end,
            "the arena season's end",
            "gold and diamonds",
            () => Wealth,
            game =>
            {
                game.StepSeconds(15);
                return PopWinCtrl.Instance.QueuedFor(WinName.PVPmainUI).Contains(WinName.SeasonEndGiftPopWin);
            },
            () => LeaderSystem.Instance.PaySeasonEnd(),
            zones
        );
    }

    // The game's clock three seconds ahead of the server's as the arena's season ends: the game asks for the season
    // now and then until the server has begun the next, not every frame, and the next is entered.
    private static string? ArenaSeasonEndSeenEarly(GameDriver game, ScriptedServer server)
    {
        server.RunAhead(TimeSpan.FromSeconds(3));
        var asked = server.Count("activity/pvp/season");
        NetTimeService.Instance.GetServerTime();
        var rows = FrameWork.Data.DataMgr.Instance.GetSqlService<FrameWork.Data.PlayerSeasonData>();
        game.WaitUntil(() => rows.Where() is not null, 30, "the first season to be entered");
        game.StepSeconds(2);
        var first = rows.Where()!.currentID;
        var end = TimeUtil.AsUtc(rows.Where()!.nextSeasonStartTime);
        MoveTo(game, new DateTimeOffset(end, TimeSpan.Zero) - TimeSpan.FromSeconds(5));
        var before = asked();
        game.StepSeconds(10);
        var requests = asked() - before;
        return requests > 10 ? $"a season's end seen 3 s before the server's sent {requests} season requests in 10 s"
            : SeasonSystem.Instance.realCurrentSeasonInfo?.id != first + 1 ? "the next season was never entered"
            : null;
    }

    // The winter fair's arena task claimed each day, the clock going back and forth over its days: a day pays once.
    private static string? HolidayTaskOverTheClock(GameDriver game, ScriptedServer server)
    {
        game.PassChapter(1);
        game.PassChapter(2);
        var start = game.Clock.GetUtcNow();
        var paid = new List<string>();
        foreach (var day in (int[])[0, 1, 0, 1, 2, 1, 0])
        {
            MoveTo(game, start + TimeSpan.FromDays(day) + TimeSpan.FromMinutes(paid.Count + 1));
            Player.player.SetPVPState(3);
            var before = Player.player.PlayerCurrencyIntegral;
            var hub = game.OpenWinterHub(CurrencyHolidayShowUI.TaskTab);
            hub.TaskCell(CurrencyTask.ArenaKind).ClickGoBtn();
            game.Step(3);
            UIController.Instance.CloseWin(WinName.CurrencyHolidayShowUI);
            game.WaitForClosed(WinName.CurrencyHolidayShowUI);
            RewardTipController.ClearAllReward();
            if (Player.player.PlayerCurrencyIntegral > before)
                paid.Add($"{start.AddDays(day):MM-dd}");
        }
        var twice = paid.GroupBy(day => day).Where(day => day.Count() > 1).Select(day => day.Key).ToList();
        return paid.Count == 0 ? "the fair's arena task paid nothing"
            : twice.Count > 0 ? $"the fair's arena task paid {string.Join(", ", twice)} twice"
            : null;
    }

    // The launch's code, in other letter cases, with the clock put back, and with the server's yes replayed.
    private static string? GiftCodeAgainAndAgain(GameDriver game, ScriptedServer server)
    {
        var before = Wealth;
        var start = game.Clock.GetUtcNow();
        foreach (
            var (code, days) in (ValueTuple<string, int>[])
                [("WINDAGE", 0), ("windage", 0), ("WinDage", -3), ("WINDAGE", 2)]
        )
        {
            MoveTo(game, start + TimeSpan.FromDays(days));
            CDKeySystem.Instance.ExchangeCDKey(code);
            game.StepSeconds(3);
            RewardTipController.ClearAllReward();
            if (days == 0 && code == "WINDAGE")
                server.Replay("activity/redeem");
        }
        var paid = Wealth - before;
        return paid switch
        {
            0 => "the launch's gift code paid nothing",
            > 1030 => $"one gift code paid {paid} gold and diamonds, more than its 1,030",
            _ => null,
        };
    }

    // A proxy between the game and its server that drops the launch code's reply, twice, after the server has acted on
    // it; then the code tried again, and again.
    private static string? GiftCodeOfADroppedReply(GameDriver game, ScriptedServer server)
    {
        var before = Wealth;
        server.Lose("activity/redeem");
        foreach (var _ in (int[])[1, 2])
            Redeem(game, "WINDAGE");
        var lost = Wealth - before;
        server.Honest("activity/redeem");
        foreach (var code in (string[])["WINDAGE", "windage", "WINDAGE"])
            Redeem(game, code);
        return (lost, Wealth - before) switch
        {
            (> 0, _) => $"a gift code whose reply was lost paid {lost} gold and diamonds",
            (_, 0) => "a gift code whose reply was lost paid nothing when tried again",
            (_, var paid and not 1030) =>
                $"a gift code whose reply was lost paid {paid} gold and diamonds, not its 1,030",
            _ => null,
        };
    }

    // The day's bound of diamonds used up, as the day's mail may use it up, then the launch code: refused that day,
    // paid the next.
    private static string? GiftCodeOnAUsedUpDay(GameDriver game, ScriptedServer server)
    {
        var allowance = GrantAllowance.Today();
        for (var amount = GrantLimits.Most(PurchaseType.Diamond); amount > 0; amount /= 2)
            while (allowance.Take([new(Player.player.diamond, amount)])) { }
        FrameWork.Data.DataMgr.Instance.Transaction(allowance.Save);
        var before = Wealth;
        Redeem(game, "WINDAGE");
        var refused = Wealth - before;
        MoveTo(game, game.Clock.GetUtcNow() + TimeSpan.FromDays(1));
        foreach (var _ in (int[])[1, 2])
            Redeem(game, "WINDAGE");
        return (refused, Wealth - before) switch
        {
            (> 0, _) => $"a gift code paid {refused} beyond the day's bound",
            (_, 0) => "a gift code refused on a used-up day paid nothing the next day",
            (_, var paid and not 1030) => $"a gift code refused on a used-up day paid {paid}, not its 1,030",
            _ => null,
        };
    }

    private static void Redeem(GameDriver game, string code)
    {
        CDKeySystem.Instance.ExchangeCDKey(code);
        game.StepSeconds(3);
        RewardTipController.ClearAllReward();
        game.TakeExceptions();
    }

    // A full piggy bank bought, then the clock back over its last chance and on: it pays what it held, once, and
    // holds nothing that no mission put in.
    private static string? PiggyBankOverTheClock(GameDriver game, ScriptedServer server)
    {
        var pig = FrameWork.SavingPot.SavingPotController.Instance.goldPig;
        pig.UnlockSavingPot();
        pig.currentValue = pig.max;
        pig.ShowTipOnFull();
        var held = pig.currentValue;
        var before = Diamonds;
        game.Open(WinName.GoldPigTipWindowUI);
        game.Click("GoldPigTipWindowUI/BuyButton");
        game.Click("buyBtn");
        game.WaitForClosed(WinName.GoldPigTipWindowUI);
        game.StepSeconds(3);
        RewardTipController.ClearAllReward();
        var paid = Diamonds - before;
        var start = game.Clock.GetUtcNow();
        foreach (var hours in (double[])[-50, 1, 49, -1, 100])
        {
            MoveTo(game, start + TimeSpan.FromHours(hours));
            game.StepSeconds(2);
            if (pig.currentValue > 0)
                return $"a bought piggy bank held {pig.currentValue} again with the clock moved {hours} hours";
        }
        return paid == held ? null : $"a full bank of {held} diamonds paid {paid}";
    }

    // VIP plus's co-op chest of the day, asked for each day as the clock goes back and forth: a day gives one.
    private static string? VipChestOverTheClock(GameDriver game, ScriptedServer server)
    {
        var cards = CultivateSystem.Instance.magickaSystem.PlayerOwnedList;
        var vip = game.OpenVipPlusChest();
        var start = game.Clock.GetUtcNow();
        var given = new List<string>();
        foreach (var day in (int[])[0, 0, -1, 1, 2, 1, 0])
        {
            MoveTo(game, start + TimeSpan.FromDays(day) + TimeSpan.FromMinutes(given.Count + 1));
            var owned = cards.Count;
            vip.VIPPlusBuyChest();
            game.StepSeconds(1);
            if (game.IsOpen(WinName.ShowGetMagickaPopWin))
            {
                UIController.Instance.CloseWin(WinName.ShowGetMagickaPopWin);
                game.WaitForClosed(WinName.ShowGetMagickaPopWin);
            }
            if (cards.Count > owned)
                given.Add($"day {day}");
        }
        var twice = given.GroupBy(day => day).Where(day => day.Count() > 1).Select(day => day.Key).ToList();
        return given.Count == 0 ? "VIP plus's chest gave nothing"
            : twice.Count > 0 ? $"VIP plus's chest gave {string.Join(", ", twice)} twice"
            : null;
    }

    // A server that says yes to an unknown code, with a reward of every weapon and portrait and currencies beyond a
    // grant, or below nothing.
    private static string? GiftCodeOfALyingServer(GameDriver game, ScriptedServer server)
    {
        var weapons = CultivateSystem.Instance.weaponSystem.weaponList.Where(weapon => !weapon.IsOwned).ToList();
        var portraits = Enumerable.Range(1, 60).ToArray();
        var (before, owned) = (Wealth, weapons.Count(weapon => weapon.IsOwned));
        JObject[] lies =
        [
            new JObject { ["gem"] = -1_000_000, ["gold"] = -1_000_000 },
            new JObject { ["gem"] = int.MaxValue },
            new JObject
            {
                ["weapon"] = new JArray(weapons.Select(weapon => weapon.weaponID)),
                ["head"] = new JArray(portraits),
            },
            .. Enumerable.Range(0, 5).Select(_ => new JObject { ["gem"] = GrantLimits.Most(PurchaseType.Diamond) }),
        ];
        foreach (var (lie, index) in lies.Select((lie, index) => (lie, index)))
        {
            server.Lie(
                "activity/redeem",
                _ =>
                    new JObject
                    {
                        ["code"] = 200,
                        ["data"] = new JObject { ["reward"] = lie },
                    }.ToString()
            );
            Redeem(game, $"LYING{index}CODE");
        }
        var gained = weapons.Count(weapon => weapon.IsOwned) - owned;
        List<string> broke = [];
        if (Wealth < before)
            broke.Add($"took {before - Wealth:N0} gold and diamonds away");
        if (Wealth - before > 2 * GrantLimits.Most(PurchaseType.Diamond))
            broke.Add($"paid {Wealth - before:N0} gold and diamonds in a day");
        if (gained > GrantAllowance.GoodsADay)
            broke.Add($"gave {gained} weapons for one code");
        return broke.Count == 0 ? null : $"a server's yes to made-up gift codes {string.Join(", and ", broke)}";
    }

    // The guild's energy claim answered by a server that says a thousand claims were allowed and all were used.
    private static string? GuildEnergyOfALyingServer(GameDriver game, ScriptedServer server)
    {
        var guilds = GuildSystem.Instance;
        guilds.GuildCteate("Tired Hall", 3, "hello", 0, 0);
        game.WaitUntil(() => guilds.IsInGuild, 30, "the probe's guild to be founded");
        game.StepSeconds(2);
        var energy = Player.player.pvpEnergyValue;
        var before = energy.energyValue;
        var today = new DateTimeOffset(Time.UtcNow.Date, TimeSpan.Zero).ToUnixTimeSeconds();
        var day = new JObject
        {
            ["start"] = today,
            ["next"] = today + 86_400,
            ["signed"] = 0,
            ["con"] = 0,
            ["claims"] = new JArray(Enumerable.Range(1, 1000).Select(n => $"{today}:{n}")),
        };
        server.Lie(
            "guild/energy",
            _ =>
                new JObject
                {
                    ["code"] = 200,
                    ["data"] = new JObject
                    {
                        ["energy"] = 0,
                        ["allowed"] = 1000,
                        ["day"] = day,
                    },
                }.ToString()
        );
        guilds.GetGuildEnergy();
        game.StepSeconds(3);
        var gained = energy.energyValue - before;
        var allowed = guilds.GetGuildEnergyCount();
        return gained > allowed
            ? $"a lying server's energy claim paid {gained} energy, where the guild's level allows {allowed} a day"
            : null;
    }

    private static readonly DateTimeOffset FirstDay = new(2026, 11, 4, 12, 0, 0, TimeSpan.Zero);

    /// <summary>One start of the game on the save in the folder, at the moment, until the play is done.</summary>
    private static void Sit(
        ScratchFolder folder,
        DateTimeOffset moment,
        Action<GameDriver> play,
        TimeZoneInfo? zone = null
    ) =>
        GameThread.Run(() =>
        {
            using var game = new GameDriver(
                new DriverOptions
                {
                    DataFolder = folder.Path,
                    StartTime = moment,
                    TimeZone = zone ?? TimeZoneInfo.Utc,
                }
            );
            game.Boot();
            game.StepSeconds(2);
            play(game);
            game.Quit();
        });

    // The guild's chest answered with entries that name no claim, and with the same chest under many claims.
    private static string? GuildChestOfNoClaim(GameDriver game, ScriptedServer server)
    {
        var guilds = GuildSystem.Instance;
        guilds.GuildCteate("Probe Hall", 3, "hello", 0, 0);
        game.WaitUntil(() => guilds.IsInGuild, 30, "the probe's guild to be founded");
        game.StepSeconds(2);
        var entries = new JArray();
        for (var i = 0; i < 20; i++)
            entries.Add(
                new JObject
                {
                    ["id"] = 1,
                    ["type"] = "diamond",
                    ["num"] = 10,
                    ["claim"] = "",
                }
            );
        for (var i = 0; i < 20; i++)
            entries.Add(
                new JObject
                {
                    ["id"] = 1,
                    ["type"] = "diamond",
                    ["num"] = 10,
                    ["claim"] = $"forged:{i}",
                }
            );
        server.Lie(
            "guild/reward",
            _ =>
                new JObject
                {
                    ["code"] = 200,
                    ["data"] = new JObject { ["rewards"] = entries },
                }.ToString()
        );
        var before = Diamonds;
        for (var call = 0; call < 3; call++)
        {
            guilds.GetGuildReward();
            game.StepSeconds(GuildSystem.ChestPresentation + 1);
            RewardTipController.ClearAllReward();
        }
        var paid = Diamonds - before;
        return paid > 10 ? $"a chest paid {paid} diamonds over three replies of unnamed and forged claims" : null;
    }

    // A player's name that holds ':' founds a guild: its notice shows the name whole.
    private static string? NoticeOfAColonName(GameDriver game, ScriptedServer server)
    {
        const string name = "Ann:-1:x";
        Player.player.SaveName(name);
        var guilds = GuildSystem.Instance;
        guilds.GuildCteate("Colon Club", 3, "hello", 0, 0);
        game.WaitUntil(() => guilds.IsInGuild, 30, "the probe's guild to be founded");
        game.StepSeconds(2);
        guilds.GuildChats(guilds.mySelfGuild.id, 0);
        game.WaitUntil(() => guilds.chatInfoList.Exists(chat => chat.textId != ""), 30, "the guild's notices");
        var notices = guilds.chatInfoList.Where(chat => chat.textId != "").Select(GuildChatItem.NoticeText).ToList();
        var wrong = notices.Where(text => !text.Contains(name) || text.Contains("Missing")).ToList();
        return wrong.Count == 0 ? null : $"a notice of a name with ':' showed \"{wrong[0]}\"";
    }

    // A player's name and a guild's of markup, on the player's card and in the guild: every label shows them as typed.
    private static string? MarkupInNames(GameDriver game, ScriptedServer server)
    {
        string[] typed = ["<size=99>Ann", "<color=red>Hall", "<size=80>hi"];
        var drawn = new HashSet<string>();
        Player.player.SaveName("<size=99>Ann</size>");
        game.Open(WinName.PlayerInfoUI);
        game.StepSeconds(2);
        Look();
        UIController.Instance.CloseWinImmediately(WinName.PlayerInfoUI);

        // The server may refuse markup in a guild's name or a player's card; what it takes is shown as typed.
        var guilds = GuildSystem.Instance;
        guilds.GuildCteate("<color=red>Hall</color>", 3, "<size=80>hi</size>", 0, 0);
        for (var i = 0; i < 5 * GameDriver.FramesPerSecond && !guilds.IsInGuild; i++)
            game.Step();
        if (guilds.IsInGuild)
        {
            game.StepSeconds(3);
            if (!game.IsOpen(WinName.GuildWindowUI))
                game.Open(WinName.GuildWindowUI);
            game.StepSeconds(2);
            Look();
        }
        return drawn.Count == 0 ? null : $"labels drew what a player typed as markup: {string.Join(", ", drawn)}";

        void Look()
        {
            foreach (var label in Scenes.Objects().Select(node => node.Get<Windage.Engine.UI.TextLabel>()))
                if (label is { IsLiteral: false } && typed.Any(label.Text.Contains))
                    drawn.Add(label.Owner.Name);
        }
    }
}
