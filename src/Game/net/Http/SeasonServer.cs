using System.Net.Http;
using Newtonsoft.Json.Linq;
using Service;

namespace FrameWork;

/// <summary>
/// What the arena's and co-op's clients of the server's seasons share: the figures the server reports about everyone
/// on the running and the last season's board, and the call for the running season's board.
/// </summary>
public abstract class SeasonServer<T>(string serviceName) : Service<T>(serviceName)
    where T : class, new()
{
    public Action<bool>? RequestLeaderInfoCallBack;

    /// <summary>The lowest score that still holds a listed place, and how many players the board has.</summary>
    public int minCupOnline;
    public int totalUserCount;
    public int minCupOnlineLastSeason;
    public int totalUserCountLastSeason;

    /// <summary>The server's name in the log.</summary>
    protected abstract string ServerName { get; }

    /// <summary>The path of the running season's board.</summary>
    protected abstract string BoardPath { get; }

    /// <summary>Where the player stood on the board when last told.</summary>
    protected abstract int LastPlace { get; }

    /// <summary>The path that tells the server a match of the mode has begun.</summary>
    protected abstract string StartPath { get; }

    /// <summary>
    /// Tells the server that a match has begun. A posted score rises by no more than the matches that the server
    /// heard begin since the last post could have won (one, where it heard of none), so a result that was refused,
    /// lost or never sent is carried by a later post once the starts of its matches are in.
    /// </summary>
    public void MatchBegun() =>
        Send(
            HttpMethod.Post,
            StartPath,
            Common(),
            _ => { },
            _ => { },
            lost => GameDebug.Log(ServerName + " did not hear of the match's start: " + lost)
        );

    /// <summary>
    /// Asks for the running season's board. Its data goes to <see cref="OnBoard"/>; a refusal or a lost request to
    /// <see cref="OnNoBoard"/>, so that whoever waits hears the end.
    /// </summary>
    public void RequestLeaderInfo(Action<bool>? callback)
    {
        RequestLeaderInfoCallBack = callback;
        SeasonGate.Board(BoardPath, LastPlace, ServerName, OnBoard, OnNoBoard, OnBoardLost);
    }

    /// <summary>The portrait that the player wears; the first portrait when it is none of the table's.</summary>
    public static int HeadId() => SeasonGate.HeadId();

    protected abstract void OnBoard(JToken data);

    protected abstract void OnNoBoard(string refusal);

    /// <summary>A board request that never reached the server; by default as a refusal.</summary>
    protected virtual void OnBoardLost(string error) => OnNoBoard(error);

    protected void Send(
        HttpMethod method,
        string path,
        HttpArgs? args,
        Action<JToken> answered,
        Action<string> refused,
        Action<string> lost
    ) => SeasonGate.Send(method, path, args, ServerName, answered, refused, lost);

    protected static HttpArgs Common() => SeasonGate.Common();

    /// <summary>
    /// Reads the last season's figures from a season enter's reply, 0 when it names no last season, and returns the
    /// place that the player ended it at (-1 for one past the listed places).
    /// </summary>
    protected int ReadLastSeason(JToken data, Func<JToken?, int> count, Func<JToken?, int> place)
    {
        if (data["pre"] is not { Type: JTokenType.Object } pre)
        {
            (minCupOnlineLastSeason, totalUserCountLastSeason) = (0, 0);
            return 0;
        }
        minCupOnlineLastSeason = count(pre["mincup"]);
        totalUserCountLastSeason = count(pre["total"]);
        return place(pre["rank"]);
    }
}
