using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

// What the root asks the game server: the A/B tag and the remote switches.
public partial class GamePlay
{
    private const string DefaultTag = "Tag1_1";
    private const string UntaggedTag = "Tag4";

    private string callBackTag = "";

    // The start's steps set the offers up for the default group, and the test group's answer is taken once they are
    // done, before the lobby opens: one that comes while they still run waits here for them.
    private bool isTagAnswerHeld;
    private Action? heldTagAnswer;

    /// <summary>The player's A/B test tag, on which shop offers and advertisement limits depend.</summary>
    public string tagName { get; set; } = "";

    /// <summary>True when the server no longer lets this version play the story.</summary>
    public bool currentVersionLimit { get; private set; }
    public bool afterGetVersionConfig { get; private set; }
    public bool isOpenTencentForum { get; private set; } = true;

    /// <summary>Whether the server has answered, or failed to answer, which test group the player is in.</summary>
    public bool IsTagAnswered { get; private set; }

    public void GetAdGustTag() => Sdk.MyAnalyticsSDK.OnAdjustTag(E_AnalyticsType.Adjust, true, callback);

    /// <summary>Takes the installation's attribution campaign.</summary>
    public void callback(string tag)
    {
        GameDebug.Log("获取的AdGustTag" + tag);
        callBackTag = tag;
        GetTagServer();
    }

    /// <summary>Asks for the tag once both the campaign and the sign-in have arrived.</summary>
    public void GetTagServer()
    {
        if (string.IsNullOrEmpty(callBackTag) || !ServerLoginSuccess)
            return;
        var args = new HttpArgs { { "campaign", callBackTag } };
        GameDebug.Log("请求tag" + NetWorkHttp.Instance.CombineGetUrl(NetWorkHttp.GateUrl(Api.User.Tag), args));
        NetWorkHttp.Instance.GetFromGate(
            Api.User.Tag,
            args,
            text => TakeTagAnswer(() => OnTagReply(text)),
            error =>
                TakeTagAnswer(() =>
                {
                    IsTagAnswered = true;
                    GameDebug.Log("tag返回有误:" + error);
                })
        );
    }

    private void TakeTagAnswer(Action answer)
    {
        if (isTagAnswerHeld)
            heldTagAnswer = answer;
        else
            answer();
    }

    private void HoldTagAnswer() => isTagAnswerHeld = true;

    private void ReleaseTagAnswer()
    {
        isTagAnswerHeld = false;
        var held = heldTagAnswer;
        heldTagAnswer = null;
        // A reply that cannot be read must not end the start's chain, which takes it.
        if (held is not null)
            Windage.Engine.Log.Guard(held);
    }

    /// <summary>Runs the arena's version check, at most once a day.</summary>
    public void RequestPVPServer()
    {
        if (Player.player.PVPLock() || Preferences.GetInt(ConstKey.IsNeedRequestPVPServer) != 0)
            return;
        var today = TimeUtil.GetServerTimeNow().Date.Ticks;
        if (Util.ToLong(Preferences.GetString(ConstKey.lastRequestPVPServerTime)) >= today)
            return;
        PVPServer.Instance.JudgePVPVersion();
        Preferences.SetString(ConstKey.lastRequestPVPServerTime, today.ToString(Util.Culture));
    }

    /// <summary>Asks whether this version may play the story.</summary>
    public void RequestConfig()
    {
        if (!afterGetVersionConfig)
            ConfigService.Instance.GetConfig(
                E_ConfigType.PVPVersion,
                (_, data) => ApplyVersionLimits(data),
                () => GameDebug.Log("请求失败")
            );
    }

    /// <summary>The store bridge calls this when it has initialised.</summary>
    public void InitCallBack(bool ok)
    {
        GameDebug.Log("sdk初始化");
        if (ok)
            PurchaseSystem.Instance.Init();
    }

    public void OnLastLoginDay(DateTime day)
    {
        CultivateSystem.Instance.weaponSystem.UpdateDiscountWeaponInfo();
        PushSystem.Instance.RegistPush();
    }

    internal void ApplyVersionLimits(JToken? data)
    {
        GameDebug.Log("获取到的config信息", data);
        if (data is not JObject { Count: > 0 } limits)
            return;
        var version = Util.VersionToInt();
        var isTooOld = Util.ToInt(limits["pve_low_ver"]) >= version;
        var isListed = limits["pve_limit"] is JArray listed && listed.Any(entry => Util.ToInt(entry) == version);
        GameDebug.Log(
            isTooOld ? "版本小"
            : isListed ? "版本限制"
            : "可以玩"
        );
        currentVersionLimit |= isTooOld || isListed;
        afterGetVersionConfig = true;
    }

    private void OnTagReply(string text)
    {
        IsTagAnswered = true;
        tagName = UntaggedTag;
        GameDebug.Log("tag返回成功:" + text);
        var reply = GateReply.Parse(text);
        if (!reply.IsSuccess)
        {
            AnalyticsSDKManager.UserSet("playertag", "-1");
            GameDebug.Log("tag返回有误1:" + text);
            return;
        }
        if ((string?)reply.Data["tag"] is not { } tag)
            return;
        tagName = tag;
        AnalyticsSDKManager.UserSet("playertag", tag);

        // The advertisement slots' limits follow the tag.
        if (ChapterController.Instance.currentChapter is not null)
            UIAdsController.Instance.Init();
    }

    private void RequestForumSwitch() =>
        ConfigService.Instance.GetConfig(
            E_ConfigType.TencentForum,
            (isOpen, _) =>
            {
                isOpenTencentForum = isOpen;
                EventCenter.Dispatch(ConstKey.Event_TencentForum);
            },
            () => isOpenTencentForum = true
        );
}
