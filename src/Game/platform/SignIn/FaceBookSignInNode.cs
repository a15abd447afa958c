namespace FrameWork;

/// <summary>Signs in with the social provider. While that is signed in already, its answer may be on the way.</summary>
public sealed class FaceBookSignInNode() : ProviderSignInNode(LoginType.facebook)
{
    private const float PatienceSeconds = 0.5f;

    public override void Run()
    {
        base.Run();
        if (!Accounts.IsLogin(E_LoginChannel.facebook))
        {
            Ask();
            return;
        }
        Accounts.LoginChannelSuccessAction += Success;
        Accounts.LoginFailAction += Failed;
        WithoutAnswerAfter(PatienceSeconds, Ask);
    }

    protected override void Keep(LoginChannelSuccessInfo info) =>
        (Game.faceSdkId, Game.fackToken) = (info.sdkId, info.token);

    protected override void OnFailure(string reason) => Fail(reason, Text("download02"));

    private void Ask() => Accounts.ChannelSilentLogin(E_LoginChannel.facebook, Success, Failed);
}
