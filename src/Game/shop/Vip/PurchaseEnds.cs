using Windage.Routes;

namespace FrameWork.Commercialization;

/// <summary>
/// Tells the server the ends that the save's purchases have given (VIP, VIP plus, their granted periods, the week and
/// month cards), before a copy of the save goes up: the server keeps them as the record of what was bought, and takes
/// no copy, nor lets a restored one hold, an end later than the ones told. Told again only when one has moved, or for
/// another account.
/// </summary>
public static class PurchaseEnds
{
    internal const string ToldKey = "ToldPurchaseEnds";

    // Ten years of purchases, the most that a save's end may run to, and one more.
    private const int MostSteps = 11;

    /// <summary>Tells what has changed, then goes on with <paramref name="then"/>, whatever the server answered.</summary>
    public static void TellThen(Action then)
    {
        var ends = Current();
        var told = GamePlay.ServerUserId + ":" + string.Join(',', ends.Select(end => end.Value));
        if (Preferences.GetString(ToldKey) == told)
        {
            then();
            return;
        }
        var steps = Steps(ends.ToDictionary(), (long)TimeUtil.GetLocalTS());
        Tell(steps, 0, told, then);
    }

    /// <summary>
    /// The tells that bring the server from nothing told to <paramref name="ends"/>, each as far as one more purchase
    /// can take each end (<see cref="CopyFields.LatestPurchasable"/>, a day short for the two clocks): one tell, unless
    /// purchases were made while the server could not be told, such as two years of VIP bought offline, which it hears
    /// of as the purchases that made them. Counting from nothing, every step is one that the server takes, whatever it
    /// was told before.
    /// </summary>
    internal static List<Dictionary<string, long>> Steps(Dictionary<string, long> ends, long now)
    {
        var slack = (long)CopyFields.EndSlack.TotalSeconds;
        List<Dictionary<string, long>> steps = [];
        Dictionary<string, long> before = [];
        do
        {
            Dictionary<string, long> step = [];
            foreach (var name in CopyFields.Ends)
                step[name] = Math.Min(ends[name], CopyFields.LatestPurchasable(name, now, before, step) - slack);
            steps.Add(step);
            before = step;
        } while (steps.Count < MostSteps && CopyFields.Ends.Any(name => before[name] < ends[name]));
        steps[^1] = ends;
        return steps;
    }

    private static void Tell(List<Dictionary<string, long>> steps, int at, string told, Action then)
    {
        var args = new HttpArgs { { "playerId", GamePlay.ServerUserId } };
        foreach (var (name, end) in steps[at])
            args.Add(name, end);
        NetWorkHttp.Instance.PostToGate(
            Api.User.Purchase,
            args,
            text =>
            {
                if (GateReply.Parse(text) is not { IsSuccess: true })
                {
                    GameDebug.Log("The purchases' ends were refused: " + text);
                    then();
                }
                else if (at + 1 < steps.Count)
                    Tell(steps, at + 1, told, then);
                else
                {
                    Preferences.SetString(ToldKey, told);
                    Preferences.Save();
                    then();
                }
            },
            error =>
            {
                GameDebug.Log("The purchases' ends were not heard: " + error);
                then();
            }
        );
    }

    /// <summary>Each end in Unix seconds, 0 for none, under the name of its column.</summary>
    public static List<KeyValuePair<string, long>> Current()
    {
        var profile = Player.player;
        DateTime[] ends =
        [
            profile.VipTime,
            profile.VipLocalTime,
            profile.PVPPremiumPlusEndTime,
            profile.PVPPremiumPlusLocalEndTime,
            profile.weekMonthEndTime,
        ];
        return
        [
            .. CopyFields.Ends.Select(
                (name, at) => KeyValuePair.Create(name, ends[at] == default ? 0 : CloudRecords.UnixOf(ends[at]))
            ),
        ];
    }
}
