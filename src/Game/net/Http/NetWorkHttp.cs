using System.Net.Http;
using Newtonsoft.Json;
using Headers = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace FrameWork;

/// <summary>
/// The client of the game server's HTTP gate. A request ends on a later frame, on the main thread,
/// with the reply's text or an error text. A success callback that throws counts as a failure.
/// </summary>
public sealed partial class NetWorkHttp : Singleton<NetWorkHttp>
{
    public const int GateTimeOut = 30;

    /// <summary>The address of a path such as "api/v1/user/login".</summary>
    public static string GateUrl(string path) => Platform.Instance.Server_Address + path;

    public Dictionary<string, string> GetServerHeader() =>
        new() { ["Authorization"] = "Bearer " + GamePlay.Instance.ServerToken };

    /// <summary>A signed-in GET of a path of the gate, with the usual time-out.</summary>
    public WebRequest GetFromGate(
        string path,
        HttpArgs? args,
        Action<string>? callBack,
        Action<string>? failCallBack,
        int timeOut = GateTimeOut
    ) => Get(CombineGetUrl(GateUrl(path), args), callBack, failCallBack, timeOut, GetServerHeader());

    /// <summary>A signed-in POST to a path of the gate, with the usual time-out.</summary>
    public WebRequest PostToGate(
        string path,
        HttpArgs? args,
        Action<string>? callBack,
        Action<string>? failCallBack,
        int timeOut = GateTimeOut
    ) => Post(GateUrl(path), args, callBack, failCallBack, timeOut, GetServerHeader());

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

    public string CombineGetUrl(string url, HttpArgs? args) =>
        args is not { Length: > 0 }
            ? url
            : url
                + "?"
                + string.Join(
                    '&',
                    args.Select(arg =>
                        $"{Uri.EscapeDataString(arg.Key)}={Uri.EscapeDataString(Convert.ToString(arg.Value, Util.Culture) ?? "")}"
                    )
                );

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

    private IEnumerable<KeyValuePair<string, string>> FormFields(HttpArgs? args) =>
        (args ?? []).Select(arg => KeyValuePair.Create(arg.Key, GetJson(arg.Value)));

    private WebRequest Exchange(
        WebRequest request,
        Action<string>? onReply,
        Action<string>? onFailure,
        int timeOut,
        Headers? header
    )
    {
        request.TimeoutSeconds = timeOut;
        return Send(
            request,
            header,
            () =>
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
        );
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
