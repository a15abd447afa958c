/*
 * Signs in by posting a form to the game server, or by replaying the reply that an earlier sign-in
 * left in SecretPreferences. Run picks the route, Form fills the request, and Read turns the
 * reply's text into the action that ends the node: Succeed, Refused, OnError or Fail. The stored
 * reply goes through the same Read as a fresh one, so both meet the same checks.
 */
using FrameWork.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Windage.Routes;

namespace FrameWork;

/// <summary>Signs in to the game server. <see cref="LoginType.Default"/> replays the stored sign-in and sends nothing.</summary>
public sealed class ServerSignInNode(LoginType type) : ServerAccountNode(type)
{
    private const int TimeOutSeconds = 5;

    public override void Run()
    {
        base.Run();
        Tip(nameof(ServerSignInNode));
        if (!Network.IsReachable)
            Fail(NoNetwork, isShown: true);
        else if (type != LoginType.Default)
        {
            // Set before the request goes out, because Read and OnError each dispose of it when
            // the answer comes. A replay sets nothing here, hence their null checks.
            _waiting = ServerTrouble.Awaiting();
            NetWorkHttp.Instance.Post(
                NetWorkHttp.GateUrl(Api.User.Login),
                Form(),
                Reading(Read),
                OnError,
                TimeOutSeconds,
                null
            );
        }
        else if (GamePlay.ServerUserId == "")
            Fail("游客没有UID", isShown: false);
        else if (!Game.CheckToken())
            Fail("token过期", isShown: false);
        else
            Read(SecretPreferences.Get(ConstKey.PlayerServerData))();
    }

    private HttpArgs Form()
    {
        var (sdkId, token) = Game.ProviderSignIn(type);
        // A guest's form starts empty, since he has no provider to vouch for him; the uid below,
        // once there is one, names his account.
        HttpArgs form = type == LoginType.tourist ? [] : new() { { "sdkId", sdkId }, { "token", token } };
        form.Add("channel", Channel);
        form.Add("type", type == LoginType.tourist ? "visitor" : type.ToString());
        if (GamePlay.ServerUserId != "")
            form.Add("uid", GamePlay.ServerUserId);
        form.Add("version", App.Version);
        // A guest's id is shown to other players; the key proves that the account is this game's own.
        form.Add("key", GamePlay.GuestKey());
        return form;
    }

    // The request that the start screen may say that it waits for.
    private IDisposable? _waiting;

    private void OnError(string error)
    {
        // Also reached from Read's catch, after Read has disposed of the wait, so a second Dispose
        // has to do no harm.
        _waiting?.Dispose();
        ServerTrouble.NoteStartFailure(error);
        Fail("login failed" + error, isShown: false);
    }

    private Action Read(string text)
    {
        _waiting?.Dispose();
        if (text == "")
            return () => Fail(NoNetwork, isShown: false);
        try
        {
            // A refusal is sorted out first, because it would lack the fields demanded below and
            // end as a malformed reply instead.
            if (GateReply.Parse(text) is { IsSuccess: false } refusal)
                return () => Refused(refusal, ':');
            var reply = JObject.Parse(text);
            // A missing or empty token or userId, or a missing expire, throws into the catch
            // below. An expire of 0 passes here.
            if (
                (string?)reply["token"] is not { Length: > 0 } token
                || (string?)reply["userId"] is not { Length: > 0 } userId
                || (long?)reply["expire"] is not { } expire
            )
                throw new FormatException("The reply holds no sign-in.");
            TakeBindings(reply);
            return () => Succeed(text, token, expire, userId);
        }
        catch (Exception error)
            when (error is JsonException or FormatException or ArgumentException or OverflowException)
        {
            return () => OnError(error.Message);
        }
    }

    private void Succeed(string reply, string token, long expire, string userId)
    {
        if (type != LoginType.Default)
        {
            Game.SetSignInType(type, true);
            // The reply holds the token.
            SecretPreferences.Set(ConstKey.PlayerServerData, reply);
        }
        // The flag, token and user id are in place before the event, so that its listeners find
        // the new sign-in; the tree moves on last.
        Game.ServerLoginSuccess = true;
        Game.StoreServerToken(token, expire);
        Preferences.SetString(ConstKey.PlayerServerUID, userId);
        EventCenter.Dispatch(ConstKey.Event_ServerSignInSuccess);
        Game.GetTagServer();
        OnNodeSuccess();
    }
}
