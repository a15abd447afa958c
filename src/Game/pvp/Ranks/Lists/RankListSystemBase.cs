using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace FrameWork;

/// <summary>
/// What the hourly, daily and weekly rank lists share: the player's entry, the requests with one retry after two
/// seconds, the chains that the ranking windows run, and the fetched lines.
/// </summary>
public abstract class RankListSystemBase<T> : Singleton<T>
    where T : class, new()
{
    /// <summary>A failed request is tried once more after this many seconds.</summary>
    public const float RetryDelay = 2f;

    /// <summary>Task saves that come close together make one score post.</summary>
    public const float PostScoreDelay = 0.5f;

    public CallbackField requestUserInfo_success { get; } = new();
    public CallbackField requestUserInfo_failed { get; } = new();
    public CallbackField requestRankListInfo_success { get; } = new();
    public CallbackField requestRankListInfo_failed { get; } = new();
    public CallbackField requestGetReward_success { get; } = new();
    public CallbackField requestGetReward_failed { get; } = new();

    /// <summary>The fetched lines by their 1-based position in the reply.</summary>
    public Dictionary<int, RankListPlayerInfo> PlayerDir { get; } = [];

    public ChallengeSystem_Player playerInfo { get; } = new();
    public bool isopen;
    public int requestFail_num;
    public ActionList actionList { get; protected set; } = new();

    private Routine? _pendingPost;

    /// <summary>The start of each debug line of this list.</summary>
    protected abstract string LogName { get; }

    /// <summary>How long one list runs, in seconds.</summary>
    protected abstract long Length { get; }

    public abstract bool CheckUnlock();

    public bool CheckTime() => RankListNet.NowSeconds < playerInfo.createdTime + Length;

    /// <summary>When the list ends, in UTC.</summary>
    public DateTime EndTime => Util.ConvertUnixTimeToDateTime(playerInfo.createdTime).AddSeconds(Length);

    public abstract void RequestUserInfo(Action? callback);

    public abstract void RequestRankListInfo();

    public abstract void RequestGetReward();

    protected abstract void PostScoreNow();

    /// <summary>Posts the score again whenever the name, portrait or cups that the list shows beside it change.</summary>
    public void Init()
    {
        var profile = Player.player;
        profile.changeNameCallback -= PlayerInfoChange;
        profile.changeNameCallback += PlayerInfoChange;
        profile.replaceHeadImageCallback -= PlayerInfoChange;
        profile.replaceHeadImageCallback += PlayerInfoChange;
        PVPServer.Instance.onCupChagedCallback -= PlayerInfoChange;
        PVPServer.Instance.onCupChagedCallback += PlayerInfoChange;
    }

    public void PlayerInfoChange() => PostScoreNow();

    /// <summary>Posts the score half a second later; another call meanwhile starts the wait again.</summary>
    public void WaitPostScore()
    {
        _pendingPost?.Stop();
        _pendingPost = StartRoutine(PostLater());
    }

    private IEnumerator PostLater()
    {
        yield return Wait.RealSeconds(PostScoreDelay);
        _pendingPost = null;
        PostScoreNow();
    }

    // Chains of the ranking windows.

    public ActionInfo GetRequestUserInfo() =>
        Step(requestUserInfo_success, () => RequestUserInfo(null), requestUserInfo_failed);

    public ActionInfo GetGetRewardInfo() => Step(requestGetReward_success, RequestGetReward, requestGetReward_failed);

    public ActionInfo GetRequestRankListInfo() =>
        Step(requestRankListInfo_success, RequestRankListInfo, requestRankListInfo_failed);

    /// <summary>Fetches the list, then calls the window back to fill itself.</summary>
    public void EnterActivityUI(Action? callback)
    {
        actionList.Dispose();
        actionList = new();
        actionList.AddAction(GetRequestRankListInfo(), LogName + "GetRequestRankListInfo");
        if (callback is not null)
            actionList.AddAction(new ActionInfo(callback), LogName + "callback");
        actionList.StartAction();
    }

    public void ExitActivityUI() => actionList.Dispose();

    /// <summary>Claims the reward of a finished list, fetches the player's entry afresh, then calls back.</summary>
    public virtual void ClickGetReward(Action? callback)
    {
        actionList.Dispose();
        actionList = new();
        actionList.AddAction(GetGetRewardInfo(), LogName + "GetGetRewardInfo");
        actionList.AddAction(GetRequestUserInfo(), LogName + "GetRequestUserInfo");
        if (callback is not null)
            actionList.AddAction(new ActionInfo(callback), LogName + "callback");
        actionList.StartAction();
    }

    /// <summary>Tells the player that the list could not be reached and leads back out of its window.</summary>
    public static void OnNetError()
    {
        var text = LanguageController.Instance;
        UIController.Instance.PopupWin(
            WinName.UniversalPopWin,
            OpenFlag.Ignore,
            text.GetContent("PVPwar01"),
            text.GetContent("PVPwar02"),
            (Action)UIController.Instance.Back,
            null,
            text.GetContent("mp52")
        );
    }

    private static ActionInfo Step(CallbackField success, Action execute, CallbackField failed) =>
        new(
            success,
            execute,
            failed,
            null,
            OnNetError,
            handler =>
            {
                success.Remove(handler);
                failed.Remove(handler);
            }
        );

    // Requests and replies.

    /// <summary>
    /// Sends a request; the reply, or a lost request, comes back to <paramref name="onReply"/> on a later frame. A
    /// lost request counts as a failed one, so that it is retried and a waiting window is told.
    /// </summary>
    protected static void Send(string path, HttpArgs args, Action<GateReply> onReply) =>
        NetWorkHttp.Instance.PostToGate(
            path,
            args,
            text => onReply(Parse(text)),
            error => onReply(new GateReply("-2", new JObject(), error))
        );

    private static GateReply Parse(string text)
    {
        try
        {
            return GateReply.Parse(text);
        }
        catch (JsonException)
        {
            return new GateReply("-3", new JObject(), "unreadable reply");
        }
    }

    /// <summary>True for a success, after which the retry count starts again; otherwise retries or gives up.</summary>
    protected bool Check(GateReply reply, string name, Action retry, CallbackField? failed)
    {
        if (reply.IsSuccess)
        {
            requestFail_num = 0;
            return true;
        }
        if (reply.Code == RankListNet.NoRetry)
            requestFail_num = 100;
        OnRequestFail(name, retry, failed);
        return false;
    }

    protected void OnRequestFail(string name, Action action, CallbackField? failcallback)
    {
        GameDebug.Log(LogName + "：" + name + " failed " + requestFail_num + " retries");
        if (requestFail_num < 1)
        {
            requestFail_num++;
            StartRoutine(Later(action));
        }
        else
            failcallback?.Invoke();
    }

    private static IEnumerator Later(Action action)
    {
        yield return Wait.RealSeconds(RetryDelay);
        action();
    }

    /// <summary>Takes the entry of an open list; false when the server says the list is closed to the player.</summary>
    protected bool TakeUserInfo(JToken data)
    {
        if (data["open"]?.Type != JTokenType.Boolean || !(bool)data["open"]!)
        {
            isopen = false;
            return false;
        }
        isopen = true;
        requestFail_num = 0;
        playerInfo.rank = Util.ToInt($"{data["rank"]}");
        playerInfo.score = Math.Max(0, Util.ToInt($"{data["score"]}"));
        playerInfo.createdTime = long.TryParse($"{data["createdTime"]}", out var created) ? Math.Max(0, created) : 0;
        playerInfo.team = $"{data["team"]}";
        playerInfo.end_time = EndTime;
        return true;
    }

    /// <summary>Which list a claim record names.</summary>
    protected abstract int ClaimList { get; }

    /// <summary>
    /// Grants the final reward of the list just ended, once: the grants, the record of the claim and
    /// <paramref name="alsoSave"/> go into one save, and a list already recorded grants nothing again.
    /// </summary>
    protected void GrantFinalReward(JToken data, string title, Action? alsoSave = null)
    {
        var claims = Data.DataMgr.Instance.GetSqlService<Data.RankListClaimData>();
        var (team, created) = (playerInfo.team, playerInfo.createdTime);
        if (claims.Where(row => row.list == ClaimList && row.team == team && row.createdTime == created) is not null)
        {
            GameDebug.Log(LogName + ": the reward of list " + team + " was granted before");
            return;
        }
        var bundle = new ChallengeActivityRewardInfo();
        bundle.SetData(RankListRewardLimits.Bounded(data));
        bundle.GetReward(
            title,
            () =>
            {
                claims.Insert(
                    new()
                    {
                        list = ClaimList,
                        team = team,
                        createdTime = created,
                    }
                );
                alsoSave?.Invoke();
            }
        );
    }

    protected HttpArgs PlayerArgs() => new() { { "playerId", RankListNet.PlayerId }, { "team", playerInfo.team } };
}
