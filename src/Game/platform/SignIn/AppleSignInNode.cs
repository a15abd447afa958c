/*
 * Asks the apple channel for a silent login when the network is reachable and otherwise fails at
 * once; Keep stores the returned id and token in GamePlay for later steps.
 */
namespace FrameWork;

/// <summary>Signs in with the provider that iOS has.</summary>
public sealed class AppleSignInNode() : ProviderSignInNode(LoginType.apple)
{
    public override void Run()
    {
        base.Run();
        if (Network.IsReachable)
            Accounts.ChannelSilentLogin(E_LoginChannel.apple, Success, Failed);
        else
            OnFailure(NoNetwork);
    }

    protected override void Keep(LoginChannelSuccessInfo info)
    {
        Tip("GoogleSignInNode.Success");
        (Game.appleSdkId, Game.appleToken) = (info.sdkId, info.token);
    }
}
