/*
 * Sends the server either a query for the bindings or a request to bind the id and token that the
 * provider's sign-in left in GamePlay, so that sign-in must run first when binding. Read turns the
 * reply into GamePlay state and the node's outcome.
 */
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>Binds the provider's account that has just signed in or, with <paramref name="getBind"/>, reads which are bound.</summary>
public sealed class ServerBindNode(LoginType type, bool getBind) : ServerAccountNode(type)
{
    private const string Route = Api.User.Bind;

    public override void Run()
    {
        base.Run();
        Tip(nameof(ServerBindNode));
        if (getBind)
            NetWorkHttp.Instance.GetFromGate(Route, null, Reading(Read), OnError);
        else if (Game.IsBound(type))
            OnError("已经绑定过账号了" + type);
        else
        {
            var (sdkId, token) = Game.ProviderSignIn(type);
            var form = new HttpArgs
            {
                { "uid", sdkId },
                { "type", type.ToString() },
                { "channel", Channel },
                { "token", token },
            };
            NetWorkHttp.Instance.PostToGate(Route, form, Reading(Read), OnError);
        }
    }

    private void OnError(string error) => Fail(error, isShown: true);

    /// <summary>
    /// Updates the state first and only returns the ending, which Reading then runs under
    /// Log.Guard.
    /// </summary>
    private Action Read(string text)
    {
        // An empty body is reported as having no network.
        if (text == "")
            return () => OnError(NoNetwork);
        var reply = GateReply.Parse(text);
        if (!reply.IsSuccess)
            return () => Refused(reply, '|');
        if (getBind)
            TakeBindings(reply.Data);
        else
        {
            // Taken from the top level of the body, not from reply.Data as the bindings are.
            var sdkId = (string?)JObject.Parse(text)["sdkId"] ?? "";
            AnalyticsSDKManager.AnalyticsEvent("bind", E_AnalyticsType.Plomet, ("bind_channel", sdkId));
            Game.SetBoundId(type, sdkId);
            Game.SetSignInType(type, true);
        }
        return OnNodeSuccess;
    }
}
