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
                false,
                () => InGame(SignInAcrossMonths, new(2027, 3, 3, 10, 0, 0, TimeSpan.Zero))
            ),
            new("battle-pass-clock", false, () => InGame(PassOverTheClock)),
        ];

    private static long Diamonds => Player.player.diamond.ownCount;

    private static long Wealth => Player.player.gold.ownCount + Player.player.diamond.ownCount;

    /// <summary>Boots a game of its own, its server behind a <see cref="ScriptedServer"/>, and makes the attempt in it.</summary>
    private static string? InGame(Func<GameDriver, ScriptedServer, string?> attempt, DateTimeOffset? start = null)
    {
        string? broke = null;
        GameThread.Run(() =>
        {
            using var game = new GameDriver(
                new DriverOptions { StartTime = start ?? new DateTimeOffset(2026, 11, 4, 12, 0, 0, TimeSpan.Zero) }
            );
            var server = new ScriptedServer();
            Network.Interpose(server);
            game.Boot();
            game.StepSeconds(2);
            broke = attempt(game, server);
        });
        return broke;
    }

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
        var isAnswered = false;
        MailManager.Instance.GetMail(
            mails =>
            {
                MailManager.Instance.OnGetMail(mails);
                isAnswered = true;
            },
            _ => isAnswered = true
        );
        game.WaitUntil(() => isAnswered);
        foreach (var mail in MailManager.Instance.GetAllMail().Where(mail => mail.HaveReward).ToList())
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

    private static JObject PassPeriod(DateTime start) =>
        new()
        {
            ["start"] = start.ToString("o"),
            ["end"] = start.AddDays(30).ToString("o"),
            ["task"] = 1,
            ["reward"] = 1,
        };
}
