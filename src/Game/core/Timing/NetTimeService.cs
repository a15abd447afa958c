namespace FrameWork;

/// <summary>Fetches the server's time for <see cref="TimeUtil"/>, at start-up and whenever the player comes back.</summary>
public sealed class NetTimeService : Singleton<NetTimeService>
{
    private const int Attempts = 5;
    private const int TimeOutSeconds = 10;
    private const float ResendSeconds = 1;
    private const float OfflineSeconds = 3;
    private const string NoNetwork = "no net";
    private const string _failMsg = "";

    private readonly List<TimeWaiter> mTimeWaiters = [];
    private Action<string>? mActionWaitSuc;
    private int _repeatTime = Attempts;
    private bool _isGetting;
    private bool _isSuc;
    private Routine? _fetch;

    public event Action? GetTimeSuccessCallBack;
    public event Action? GetTimeFailedCallBack;

    /// <summary>Whether the latest fetch has succeeded.</summary>
    public bool IsServerTime { get; private set; }

    private static string Address =>
        App.Setting("Addresses:ServerTime") is { Length: > 0 } address ? address : NetWorkHttp.GateUrl("ServerTime/");
    private static string NowText => TimeUtil.GetLocalTimeNow().ToString(Util.Culture);

    /// <summary>Starts the first fetch. Start-up does not wait for the answer.</summary>
    public AsyncLoadProcess Init(AsyncLoadProcess step)
    {
        step.Reset();
        GetServerTime();
        GamePlay.Instance.OnBackApplication -= OnBackApplication;
        GamePlay.Instance.OnBackApplication += OnBackApplication;
        return step.SetComplete();
    }

    public void GetServerTime()
    {
        IsServerTime = false;
        StopRoutine(_fetch);
        _fetch = StartRoutine(Fetch());
    }

    public void OnBackApplication(double seconds) => GetServerTime();

    /// <summary>Answers at once when a fetch has ever finished, and otherwise when the first one does.</summary>
    public void GetNetTime(Action<string>? onSuccess, Action<string>? onFailure)
    {
        if (_isSuc)
            onSuccess?.Invoke(NowText);
        else if (_isGetting)
            onFailure?.Invoke(_failMsg);
        else if (!Network.IsReachable)
            onFailure?.Invoke(NoNetwork);
        else if (onSuccess is not null || onFailure is not null)
            mTimeWaiters.Add(new TimeWaiter(onSuccess, onFailure));
    }

    /// <summary>Calls back at the next success, and also now if there has been one.</summary>
    public void RegSuccessNotify(Action<string> onSuccess)
    {
        if (_isSuc)
            onSuccess(NowText);
        mActionWaitSuc += onSuccess;
    }

    /// <summary>Sends a prepared request and hands over whatever text came back.</summary>
    public IEnumerator StartGetData(WebRequest request, Action<string> callback)
    {
        using (request)
        {
            yield return request.Send();
            try
            {
                callback(request.Text);
            }
            catch (Exception error)
            {
                GameDebug.LogError(error);
            }
        }
    }

    // Requests overlap: a slow answer does not hold up the next attempt.
    private IEnumerator Fetch()
    {
        yield return null;
        _repeatTime = Attempts;
        while (_repeatTime > 0)
        {
            if (Network.IsReachable)
                NetWorkHttp.Instance.Get(Address, OnReply, OnRequestFailed, TimeOutSeconds);
            else
            {
                OnGetTimeFail(NoNetwork);
                yield return Wait.Seconds(OfflineSeconds);
            }
            yield return Wait.Seconds(ResendSeconds);
        }
        _isGetting = true;
    }

    private void OnReply(string text)
    {
        _isGetting = true;
        _repeatTime = 0;
        if (text == "")
            OnGetTimeFail(text);
        else
            OnGetTimeSuc(text);
    }

    private void OnRequestFailed(string error)
    {
        OnGetTimeFail(error);
        _repeatTime--;
    }

    private void OnGetTimeSuc(string text)
    {
        GameDebug.Log($"OnGetTimeSuc repeatTime:{_repeatTime} result:{text}");

        // An unreadable reply throws, which the HTTP client turns into a failure.
        var currentTime =
            (string?)GateReply.Parse(text).Data["currentTime"] ?? throw new FormatException("The reply holds no time.");
        TimeUtil.SetServerTs(currentTime);
        // Only a time that was read counts as a success: a reply without one would answer later askers with the
        // device's own clock as if it were the server's.
        _isSuc = true;

        foreach (var waiter in TakeWaiters(_ => true))
            waiter.Action_Suc?.Invoke(currentTime);
        Interlocked.Exchange(ref mActionWaitSuc, null)?.Invoke(currentTime);
        IsServerTime = true;
        GetTimeSuccessCallBack?.Invoke();
    }

    private void OnGetTimeFail(string text)
    {
        GameDebug.Log($"OnGetTimeFail repeatTime:{_repeatTime} result:{text}");
        foreach (var waiter in TakeWaiters(waiter => waiter.Action_Fail is not null))
            waiter.Action_Fail?.Invoke(text);
        GetTimeFailedCallBack?.Invoke();
    }

    private List<TimeWaiter> TakeWaiters(Predicate<TimeWaiter> match)
    {
        var taken = mTimeWaiters.FindAll(match);
        mTimeWaiters.RemoveAll(match);
        return taken;
    }

    private sealed record TimeWaiter(Action<string>? Action_Suc, Action<string>? Action_Fail);
}
