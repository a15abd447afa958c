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
        var args = new HttpArgs { { "playerId", GamePlay.ServerUserId } };
        foreach (var (name, end) in ends)
            args.Add(name, end);
        NetWorkHttp.Instance.PostToGate(
            Api.User.Purchase,
            args,
            text =>
            {
                if (GateReply.Parse(text) is { IsSuccess: true })
                {
                    Preferences.SetString(ToldKey, told);
                    Preferences.Save();
                }
                else
                    GameDebug.Log("The purchases' ends were refused: " + text);
                then();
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
