namespace FrameWork;

/// <summary>The sign-ins that a button starts. Each holds the wait cover until its tree has ended.</summary>
internal static class AccountActions
{
    /// <summary>False, after saying so, when there is no network.</summary>
    public static bool CheckNetwork()
    {
        if (!Network.IsReachable)
            GoogleCloudPopUI.Open(GoogleCloudPopUI.Failure);
        return Network.IsReachable;
    }

    /// <summary>Signs in with the provider, then to the server, and fetches the cloud copy.</summary>
    public static void SignIn(LoginType type, bool isInteractive, Action signedIn)
    {
        var provider = Begin(
            ProviderSignInNode.For(type, isInteractive),
            showTip: isInteractive,
            () =>
            {
                if (!GamePlay.Instance.ServerLoginSuccess)
                {
                    ShowError("");
                    return;
                }
                EventCenter.Dispatch(ConstKey.Event_RefLoginAccount);
                signedIn();
            }
        );
        provider.AddYesNode(new ServerSignInNode(type)).AddYesNode(new DownLoadCloudNode());
        provider.Run();
    }

    public static void Bind(LoginType type, bool isInteractive, Action ended)
    {
        var provider = Begin(ProviderSignInNode.For(type, isInteractive), showTip: isInteractive, ended);
        provider.AddYesNode(new ServerBindNode(type, getBind: false));
        provider.Run();
    }

    /// <summary>Signs in again with a provider that is bound already, which must offer the same account.</summary>
    public static void Resume(LoginType type, Action ended)
    {
        var provider = Begin(ProviderSignInNode.For(type, needPlayerLogin: true), showTip: false, ended);
        provider.AddYesAction(() =>
        {
            var game = GamePlay.Instance;
            if (game.BoundId(type) == game.ProviderSignIn(type).SdkId)
                game.SetSignInType(type, true);
            else
                BlackFlyTipSpawner.Instance.SpawnBlackTip(LanguageController.Instance.GetContent("download15"));
        });
        provider.Run();
    }

    public static void ShowError(string reason)
    {
        WaitLoadingTools.Hide();
        GoogleCloudPopUI.Open(
            GoogleCloudPopUI.FailureWithText,
            LanguageController.Instance.GetContent("Login_Failed", reason)
        );
    }

    private static FSMTreeNode Begin(FSMTreeNode root, bool showTip, Action ended)
    {
        WaitLoadingTools.Instance.SetActive(true);
        Action liftCover = () => WaitLoadingTools.Hide();
        return new FSMTree(root) { showTip = showTip, onRunComplete = liftCover + ended }.Root;
    }
}
