using System.Net.Http;
using Newtonsoft.Json;
using Windage.Routes;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace FrameWork;

/// <summary>
/// The client of the game server's HTTP gate. A request ends on a later frame, on the main thread,
/// with the reply's text or an error text. A success callback that throws counts as a failure.
/// </summary>
public sealed partial class NetWorkHttp : Singleton<NetWorkHttp>
{
    public const int GateTimeOut = 30;

    /// <summary>The address of a path such as <see cref="Api.User.Login"/>.</summary>
    public static string GateUrl(string path) => Platform.Instance.Server_Address + path;

    public Dictionary<string, string> GetServerHeader() =>
        new() { ["Authorization"] = "Bearer " + GamePlay.Instance.ServerToken };

    /// <summary>A signed-in GET of a path of the gate, with the usual time-out. See <see cref="SendSigned"/>.</summary>
    public void GetFromGate(
        string path,
        HttpArgs? args,
        Action<string>? callBack,
        Action<string>? failCallBack,
        int timeOut = GateTimeOut
    )
    {
        var url = GateUrl(path);
        GameDebug.Log("Geturl:" + Loggable(url));
        var fields = QueryFields(args);
        SendAfterCommit(
            () => SendSigned(query => WebRequest.Get(WithQuery(url, query)), fields, callBack, failCallBack, timeOut),
            failCallBack
        );
    }

    /// <summary>A signed-in POST to a path of the gate, with the usual time-out. See <see cref="SendSigned"/>.</summary>
    public void PostToGate(
        string path,
        HttpArgs? args,
        Action<string>? callBack,
        Action<string>? failCallBack,
        int timeOut = GateTimeOut
    )
    {
        var url = GateUrl(path);
        GameDebug.Log("posturl:" + Loggable(url));
        var fields = FormFields(args);
        SendAfterCommit(
            () =>
                SendSigned(
                    form => WebRequest.Post(url, new FormUrlEncodedContent(form)),
                    fields,
                    callBack,
                    failCallBack,
                    timeOut
                ),
            failCallBack
        );
    }

    /// <summary>A time-out of 0 seconds means none.</summary>
    public WebRequest Get(
        string url,
        Action<string>? callBack,
        Action<string>? FailcallBack,
        int timeOut,
        Headers? header
    )
    {
        GameDebug.Log("Geturl:" + Loggable(url));
        return Exchange(WebRequest.Get(url), callBack, FailcallBack, timeOut, header);
    }

    public WebRequest Get(string url, Action<string>? callBack, int timeOut, Headers? header) =>
        Get(url, callBack, null, timeOut, header);

    public WebRequest Get(string url, Action<string>? callBack, Action<string>? FailcallBack, int timeOut)
    {
        GameDebug.Log(" GetRUL:" + Loggable(url));
        return Get(url, callBack, FailcallBack, timeOut, null);
    }

    /// <summary>Sends the arguments as a URL-encoded form. Their values are never logged.</summary>
    public WebRequest Post(
        string url,
        HttpArgs? args,
        Action<string>? callBack,
        Action<string>? callBackFail,
        int timeOut,
        Headers? header
    )
    {
        GameDebug.Log("posturl:" + Loggable(url));
        return Exchange(
            WebRequest.Post(url, new FormUrlEncodedContent(FormFields(args))),
            callBack,
            callBackFail,
            timeOut,
            header
        );
    }

    public WebRequest Post(string url, HttpArgs? args, Action<string>? callBack, int timeOut, Headers? header) =>
        Post(url, args, callBack, null, timeOut, header);

    public string CombineGetUrl(string url, HttpArgs? args) => WithQuery(url, QueryFields(args));

    /// <summary>The text of one form value: plain for texts, dates and most numbers, and JSON for the rest.</summary>
    public string GetJson(object? value) =>
        value is string or int or uint or long or ulong or short or ushort or double or char or decimal or DateTime
            ? Convert.ToString(value, Util.Culture)!
            : JsonConvert.SerializeObject(value);

    public void OpenWeb(string url)
    {
        if (Browser.Open(url))
            GameDebug.Log($"打开{url}成功");
    }

    // A query may hold a gift code.
    private static string Loggable(string url) => url.Split('?')[0];

    private static List<KeyValuePair<string, string>> QueryFields(HttpArgs? args) =>
        Fields(args, value => Convert.ToString(value, Util.Culture) ?? "");

    // Names and values are escaped, so that a typed text (a name searched for) can't add arguments of its own.
    private static string WithQuery(string url, List<KeyValuePair<string, string>> fields) =>
        fields.Count == 0
            ? url
            : url
                + "?"
                + string.Join(
                    '&',
                    fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}")
                );

    private List<KeyValuePair<string, string>> FormFields(HttpArgs? args) => Fields(args, GetJson);

    // Each argument with its value written out, in order.
    private static List<KeyValuePair<string, string>> Fields(HttpArgs? args, Func<object?, string> write)
    {
        List<KeyValuePair<string, string>> fields = [];
        foreach (var (name, value) in args ?? [])
            fields.Add(KeyValuePair.Create(name, write(value)));
        return fields;
    }

    private WebRequest Exchange(
        WebRequest request,
        Action<string>? onReply,
        Action<string>? onFailure,
        int timeOut,
        Headers? header
    )
    {
        request.TimeoutSeconds = timeOut;
        return Send(request, header, () => Deliver(request, onReply, onFailure));
    }

    // What the server is told of (a score, a result, a claim) is what the save holds: a request made inside a
    // transaction goes once that has committed; if it fails, the request is never sent and the caller hears so.
    private void SendAfterCommit(Func<IEnumerator> send, Action<string>? onFailure) =>
        DataMgr.Instance.AfterCommit(
            () => StartRoutine(send()),
            () => onFailure?.Invoke("Not sent: the save that it went with failed.")
        );

    /// <summary>
    /// Sends a request that needs the sign-in once it stands: while the sign-in is being renewed, or is due to be, the
    /// request waits for it. A refusal for being signed out renews the sign-in and sends the request once more, which
    /// repeats nothing, since the server refuses before it acts. The caller hears only the last answer. The fields are
    /// read when the call is made, as the caller may change its arguments after it.
    /// </summary>
    private static IEnumerator SendSigned(
        Func<List<KeyValuePair<string, string>>, WebRequest> make,
        List<KeyValuePair<string, string>> fields,
        Action<string>? onReply,
        Action<string>? onFailure,
        int timeOut
    )
    {
        var player = GamePlay.ServerUserId;
        var renewal = SignInRenewal.Instance;
        if (renewal.Pending() is { } renewing)
            yield return renewing;
        var token = GamePlay.Instance.ServerToken;
        var request = Signed(make(AsPlayerNow(fields, player)), token, timeOut);
        try
        {
            yield return request.Send();
            if (request.Error is null && IsSignedOut(request.Text))
            {
                renewal.RenewAfterRefusal(token);
                if (renewal.Pending() is { } renewed)
                    yield return renewed;
                if (GamePlay.Instance.ServerToken is { Length: > 0 } fresh && fresh != token)
                {
                    request.Dispose();
                    request = Signed(make(AsPlayerNow(fields, player)), fresh, timeOut);
                    yield return request.Send();
                }
            }
            Deliver(request, onReply, onFailure);
        }
        finally
        {
            request.Dispose();
        }
    }

    // A server that had lost the player gives him a new account as he signs in again: a request that named him names
    // the new one.
    private static List<KeyValuePair<string, string>> AsPlayerNow(List<KeyValuePair<string, string>> fields, string was)
    {
        var now = GamePlay.ServerUserId;
        if (was == "" || now == was)
            return fields;
        return [.. fields.Select(field => field.Value == was ? KeyValuePair.Create(field.Key, now) : field)];
    }

    private static WebRequest Signed(WebRequest request, string token, int timeOut)
    {
        request.TimeoutSeconds = timeOut;
        request.SetHeader("Authorization", "Bearer " + token);
        return request;
    }

    private static bool IsSignedOut(string text)
    {
        if (!text.Contains("-1", StringComparison.Ordinal))
            return false;
        try
        {
            return GateReply.Parse(text).IsSignedOut;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void Deliver(WebRequest request, Action<string>? onReply, Action<string>? onFailure)
    {
        if (request.Error is { } failure)
        {
            onFailure?.Invoke(failure);
            return;
        }

        // Callers lift their busy overlay in one callback or the other, so one of them must finish.
        try
        {
            onReply?.Invoke(request.Text);
        }
        catch (Exception error)
        {
            Log.Warning($"Get: {Loggable(request.Url)} \n回调出现错误:{error}");
            onFailure?.Invoke(error.Message);
        }
    }

    private WebRequest Send(WebRequest request, Headers? header, Action onDone)
    {
        foreach (var (name, value) in header ?? new Dictionary<string, string>())
            request.SetHeader(name, value);
        StartRoutine(Finish(request, onDone));
        return request;
    }

    private static IEnumerator Finish(WebRequest request, Action onDone)
    {
        using (request)
        {
            yield return request.Send();
            onDone();
        }
    }
}
