/*
 * Turns sign-in calls into calls by name on a native manager object. InitAccountSDK has to run
 * first: until it fetches that object, jo is null and no request leaves. The outcome of a login is
 * not returned but comes as a message to AccountUACommunication, which passes it to the callbacks
 * kept by the base class.
 */
namespace SDK;

/// <summary>Forwards sign-in to the SDK's account manager.</summary>
public sealed class AccountSDKAndroid : AccountSDKBase
{
    public const string ClassName = "Tarquell.sdk.account.AccountManager";

    private NativeClass? jc;
    private INativeObject? jo;

    public override void InitAccountSDK()
    {
        jc = NativeBridge.Class(ClassName);
        jo = jc.GetStatic();
    }

    public override void ChannelSilentLogin(
        E_LoginChannel channel,
        Action<LoginChannelSuccessInfo>? success,
        Action<LoginFailInfo>? fail
    )
    {
        // The callbacks are stored before the native call, because the host may answer within it
        // through NativeBridge.Answer.
        base.ChannelSilentLogin(channel, success, fail);
        jo?.Call("silentSignIn", channel.ToString());
    }

    public override void ChannelLogin(
        E_LoginChannel channel,
        Action<LoginChannelSuccessInfo>? success,
        Action<LoginFailInfo>? fail
    )
    {
        base.ChannelLogin(channel, success, fail);
        jo?.Call("login", channel.ToString());
    }

    /// <summary>
    /// A null answer, or one that is not a bool, counts as signed out.
    /// </summary>
    public override bool IsLogin(E_LoginChannel channel) => jo?.Call("isLogin", channel.ToString()) is true;

    public override void LoginOut(E_LoginChannel channel) => jo?.Call("loginOut", channel.ToString());
}
