/*
 * Keeps one pair of sign-in callbacks and passes the platform's answer to it. Both login methods
 * store the pair through Await, and AccountUACommunication triggers it through the two callback
 * methods below. Used as is, the class sends no request, so a caller hears nothing unless a
 * message arrives by itself.
 */
namespace SDK;

/// <summary>Signs in with an account provider. Only the latest requester is answered.</summary>
public class AccountSDKBase
{
    public Action<LoginChannelSuccessInfo>? LoginChannelSuccessAction;
    public Action<LoginFailInfo>? LoginFailAction;

    public virtual void InitAccountSDK() { }

    public virtual void ChannelSilentLogin(
        E_LoginChannel channel,
        Action<LoginChannelSuccessInfo>? success,
        Action<LoginFailInfo>? fail
    ) => Await(success, fail);

    public virtual void ChannelLogin(
        E_LoginChannel channel,
        Action<LoginChannelSuccessInfo>? success,
        Action<LoginFailInfo>? fail
    ) => Await(success, fail);

    public virtual bool IsLogin(E_LoginChannel channel) => false;

    public virtual void LoginOut(E_LoginChannel channel) { }

    public void OnLoginChannelSuccessCallBack(LoginChannelSuccessInfo info) => LoginChannelSuccessAction?.Invoke(info);

    public void OnLoginChannelFailCallBack(LoginFailInfo info) => LoginFailAction?.Invoke(info);

    private void Await(Action<LoginChannelSuccessInfo>? success, Action<LoginFailInfo>? fail)
    {
        // The pair is replaced only as a whole, so Await never mixes the callbacks of two
        // requesters. If either one is null, the earlier pair stays and gets the next answer.
        if (success is not null && fail is not null)
            (LoginChannelSuccessAction, LoginFailAction) = (success, fail);
    }
}

/// <summary>No SDK answers on iOS.</summary>
public sealed class AccountSDKIOS : AccountSDKBase;
