namespace FrameWork;

/// <summary>Signs in silently, and with <paramref name="needPlayerLogin"/> asks the player when the provider wants that.</summary>
public sealed class GoogleSignInNode(bool needPlayerLogin = false) : ProviderSignInNode(LoginType.googlepc)
{
    private const float TimeOutSeconds = 5;
    private const string SignInRequired = "4";
    private const string InternalError = "8";

    private bool hasAskedPlayer;

    public override void Run()
    {
        base.Run();
        hasAskedPlayer = false;
        Tip("GoogleSignInNode.Run1");
        Tip("GoogleSignInNode.Run2");
        if (!Network.IsReachable)
        {
            OnFailure(NoNetwork);
            return;
        }
        Tip("GoogleSignInNode.Run4");
        Accounts.ChannelSilentLogin(E_LoginChannel.google, Success, Failed);
        WithoutAnswerAfter(TimeOutSeconds, () => OnFailure("login_timeout"));
    }

    protected override void Keep(LoginChannelSuccessInfo info)
    {
        Tip("GoogleSignInNode.Success");
        (Game.googleSdkId, Game.googleToken) = (info.sdkId, info.token);
    }

    protected override void OnFailure(string reason)
    {
        // Once only: a provider that keeps failing this way would keep the player behind the cover for good.
        if (needPlayerLogin && !hasAskedPlayer && reason is SignInRequired or InternalError)
        {
            hasAskedPlayer = true;
            Accounts.ChannelLogin(E_LoginChannel.google, Success, Failed);
            return;
        }
        Tip("GoogleSignInNode.Failed");
        base.OnFailure(reason);
    }
}
