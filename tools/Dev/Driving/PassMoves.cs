using FrameWork;
using Newtonsoft.Json.Linq;
using Windage.Dev.Plays;

namespace Windage.Dev;

/// <summary>The battle pass's period as the server would give it, and its window opened as the lobby opens it.</summary>
public static class PassMoves
{
    private const int PeriodDays = 30;

    extension(GameDriver game)
    {
        /// <summary>
        /// Gives the pass a period that began <paramref name="daysIn"/> days ago, as the server's reply would, once the
        /// server's time has come; the same period again on a later day brings that day's tasks.
        /// </summary>
        public CheckPassActivitySystem StartBattlePass(int daysIn = 0)
        {
            game.Boot();
            game.WaitUntil(() => NetTimeService.Instance.IsServerTime, 10, "the server's time");
            var start = TimeUtil.GetUtcTimeNow().Date.AddDays(-daysIn);
            var pass = CheckPassActivitySystem.Instance;
            pass.OnCPSuccess(PassReply(start));
            return pass;
        }

        /// <summary>Opens the pass window over the lobby.</summary>
        public CheckPassActivityWin OpenBattlePass()
        {
            if (!CheckPassActivitySystem.Instance.IsInit)
                game.StartBattlePass();
            // A window left open from before would keep the score it first showed.
            if (game.IsOpen(WinName.CheckPassActivityWin))
            {
                UIController.Instance.CloseWinImmediately(WinName.CheckPassActivityWin);
                game.Step();
            }
            game.Open(WinName.CheckPassActivityWin);
            game.WaitFor(WinName.CheckPassActivityWin);
            return game.WaitFor<CheckPassActivityWin>();
        }
    }

    /// <summary>The reply of the pass's route for a period from <paramref name="start"/>, on task and level sets 1.</summary>
    public static JObject PassReply(DateTime start, int days = PeriodDays) =>
        new()
        {
            ["start"] = start.ToString("o"),
            ["end"] = start.AddDays(days).ToString("o"),
            ["task"] = 1,
            ["reward"] = 1,
        };

    [PlayVerb]
    public static void StartBattlePass(Play play, int daysIn = 0) => play.Game.StartBattlePass(daysIn);

    /// <summary>
    /// Fails unless the pass holds a period that runs now, and its open window counts down the time to that period's
    /// end rather than nought.
    /// </summary>
    [PlayVerb]
    public static void ExpectPassRunning(Play play)
    {
        var pass = CheckPassActivitySystem.Instance;
        var now = TimeUtil.GetUtcTimeNow();
        if (!(pass.checkPassActivityStartTime <= now && now < pass.checkPassActivityEndTime))
            throw play.Game.Failure(
                $"the pass holds the period {pass.checkPassActivityStartTime:u} to {pass.checkPassActivityEndTime:u}, not one that runs at {now:u}"
            );
        var shown = play.Game.Node("lastTimeText1").Require<Windage.Engine.UI.TextLabel>().ShownText;
        var left = (pass.checkPassActivityEndTime - now).TotalSeconds;
        // The window's countdown runs on the game's clock, which may stand a second off the server's.
        string[] readings = [.. new[] { -1, 0, 1 }.Select(off => Util.formatDateTimeDayToSec(left + off))];
        if (!readings.Contains(shown))
            throw play.Game.Failure($"the pass's end reads \"{shown}\", not \"{readings[1]}\"");
    }
}
