namespace FrameWork;

/// <summary>Gets an account id and token from a provider. An answer that comes after the node has ended is ignored.</summary>
public abstract class ProviderSignInNode(LoginType type) : FSMTreeNode
{
    private IDisposable? disposable;
    private bool isWaiting;

    protected static AccountSDKBase Accounts => SDKManager.GetInstance().MyAccountSDK;

    /// <summary>The node of a provider; the first provider's for any other kind of sign-in.</summary>
    public static ProviderSignInNode For(LoginType type, bool needPlayerLogin) =>
        type switch
        {
            LoginType.apple => new AppleSignInNode(),
            LoginType.facebook => new FaceBookSignInNode(),
            _ => new GoogleSignInNode(needPlayerLogin),
        };

    public override void Run()
    {
        base.Run();
        isWaiting = true;
    }

    protected abstract void Keep(LoginChannelSuccessInfo info);

    protected virtual void OnFailure(string reason) => Fail(reason, reason);

    protected void Success(LoginChannelSuccessInfo info)
    {
        if (!isWaiting)
            return;
        StopWaiting();
        Keep(info);
        Preferences.SetInt(ConstKey.FGALoginType, (int)type);
        OnNodeSuccess();
    }

    protected void Failed(LoginFailInfo info)
    {
        if (!isWaiting)
            return;
        disposable?.Dispose();
        OnFailure(info.code.ToString(Util.Culture));
    }

    protected void Fail(string reason, string toast)
    {
        StopWaiting();
        Toast(toast);
        GameDebug.Log("登录失败:" + reason);
        OnNodeFail();
    }

    /// <summary>Runs the action unless an answer comes in that time.</summary>
    protected void WithoutAnswerAfter(float seconds, Action action) =>
        disposable = Schedule.After(seconds, action, unscaled: true);

    private void StopWaiting()
    {
        isWaiting = false;
        disposable?.Dispose();
        Accounts.LoginChannelSuccessAction -= Success;
        Accounts.LoginFailAction -= Failed;
    }
}
