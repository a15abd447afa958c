using Newtonsoft.Json.Linq;
using Windage.Routes;
using static FrameWork.Menus;

namespace FrameWork;

/// <summary>
/// The player's mail box: the server's mails and the game's own, sorted, each with what the player has done with it.
/// The texts are fetched anew at every start; the states are rows of <see cref="DS_Mail"/>.
/// </summary>
public sealed partial class MailManager : Singleton<MailManager>
{
    public const int WelcomeMailId = 0;
    public const int ThanksGivingMailId = 100003;
    public const int OldThanksGivingMailId = 100002;

    /// <summary>The title of the signing bonus that the server sends a new account.</summary>
    public const string SigningBonusTitle = "mail.bonus";

    // No mail has this id: its row records that the career has taken a signing bonus, from whichever account. It is a
    // local row, so it is never withdrawn, and it travels in the cloud copy with the rest of the mail's rows.
    private const int SigningBonusTakenId = -2;

    private const int RequestSeconds = 30;
    private const string NotSignedIn = "没有登录无法获取到邮件";

    private bool _isGetting;

    // The ids of the account's signing bonuses, as the last reply named them.
    private HashSet<int> _signingBonuses = [];

    /// <summary>The mail box as the window lists it: the server's mails, then the live local ones, sorted.</summary>
    public List<Mail> _Mails { get; private set; } = [];

    /// <summary>The mails that the game makes itself.</summary>
    public List<Mail> _LocalMail { get; private set; } = [];

    /// <summary>The mails that the last fetch to bring any brought for the first time.</summary>
    public List<Mail> _NewMail { get; private set; } = [];

    /// <summary>An hour; the mail box is fetched again after a day of play.</summary>
    public int _Interval { get; } = 3600;

    private static SqlService<DS_Mail> Rows => Table<DS_Mail>();

    private static DateTime Now => Time.LocalNow;

    public AsyncLoadProcess Init(AsyncLoadProcess token)
    {
        token.Reset();
        _Mails = [];
        _LocalMail = [];
        _NewMail = [];
        InitMail();
        LanguageController.Instance.onLanguageChanged -= OnLanguageChanged;
        LanguageController.Instance.onLanguageChanged += OnLanguageChanged;
        return token.SetComplete();
    }

    /// <summary>Shows the local mails at once, asks the server for the rest and arms the daily refresh.</summary>
    public void InitMail()
    {
        GetLocalMail();
        // A failure must not be merged as an empty box, which would forget what was claimed from the server's mails.
        GetMail(OnGetMail, error => GameDebug.Log("邮件获取失败:" + error));
        var clock = Clock.AddOrUpdate(ConstKey.Mail, TimerMgr.Instance.GetUtcNow(), _Interval * 24L);
        clock.OnClockEnd -= OnTick;
        clock.OnClockEnd += OnTick;
    }

    public void CheckMail() => GetMail(OnGetMail, null);

    public void OnTick() => CheckMail();

    // The server writes its mails in the language asked for.
    public void OnLanguageChanged(string language) => CheckMail();

    /// <summary>One request for the server's mails. A refusal or failure reaches only the failure callback.</summary>
    public void GetMail(Action<List<Mail>> success, Action<string>? failure)
    {
        if (_isGetting)
        {
            failure?.Invoke("Geting");
            return;
        }
        _isGetting = true;
        if (!GamePlay.Instance.ServerLoginSuccess)
        {
            GameDebug.Log(NotSignedIn);
            _isGetting = false;
            failure?.Invoke("no suc callback");
            return;
        }
        var args = new HttpArgs
        {
            { "uid", GamePlay.ServerUserId },
            { "channel", Platform.Instance.ChannelID },
            { "lang", LanguageController.Instance.currentLanguage },
        };
        NetWorkHttp.Instance.GetFromGate(
            Api.Mail,
            args,
            text => OnReply(text, success, failure),
            error =>
            {
                _isGetting = false;
                Log.Warning("返回有误:" + error);
                failure?.Invoke(error);
            },
            RequestSeconds
        );
    }

    /// <summary>A plain GET; a time-out of 0 or less waits as long as it takes.</summary>
    public WebRequest Get(
        string url,
        Action<string>? success,
        Action<string>? failure,
        IReadOnlyDictionary<string, string>? headers,
        int timeOut
    ) => NetWorkHttp.Instance.Get(url, success, failure, Math.Max(0, timeOut), headers);

    public static string AddParam(string url, string key, object? value) =>
        url + key + "=" + Convert.ToString(value, Util.Culture);

    // The whole reply is read before any of it is used, so a malformed mail changes nothing. A refusal is a failure, as
    // a reply that makes no sense is: every request ends in one of its two answers, and no caller is left waiting.
    private void OnReply(string text, Action<List<Mail>> success, Action<string>? failure)
    {
        List<Mail> mails;
        try
        {
            var reply = GateReply.Parse(text);
            if (!reply.IsSuccess)
            {
                GameDebug.Log("邮件返回错误？？？？" + reply.Code);
                failure?.Invoke($"refused: {reply.Code} {reply.Message}");
                return;
            }
            mails = reply.Data["mails"] is JArray list
                ?
                [
                    .. list.Select(entry => new Mail(
                        entry as JObject ?? throw new FormatException("A mail is no object.")
                    )),
                ]
                : throw new FormatException("The reply holds no mails.");
            _signingBonuses = reply.Data["bonuses"] is JArray bonuses
                ? [.. bonuses.Select(id => id.Type == JTokenType.Integer ? (int)id : 0)]
                : [];
        }
        finally
        {
            _isGetting = false;
        }
        success(mails);
    }
}
