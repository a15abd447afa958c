/*
 * Builds trees of sign-in nodes, where a node's success or failure picks the next one, and runs
 * them from the root. Init takes over the loading process and starts the stored, provider, guest
 * tree. Root ties the end of a tree to that process, so loading completes whichever branch was
 * taken.
 */
namespace FrameWork;

/// <summary>Signs in during start-up, and settles the cloud copy. The game goes on whether or not that works.</summary>
public sealed class Signin : Singleton<Signin>
{
    public Action? SuccessCB;
    public Action<string>? FailedCB;

    private AsyncLoadProcess process = new();

    public AsyncLoadProcess Init(AsyncLoadProcess process)
    {
        // Reset before the tree starts, or a tree that ends at once would have its completion
        // wiped.
        process.Reset();
        this.process = process;
        GameDebug.Log("登录方式为：" + (LoginType)Preferences.GetInt(ConstKey.FGALoginType));
        GooglePlaySignInTree();
        return process;
    }

    /// <summary>Tries the stored sign-in, then the provider's, then a guest's.</summary>
    public void GooglePlaySignInTree()
    {
        var stored = Root(new ServerSignInNode(LoginType.Default));
        // One provider node hangs under two branches: a stored sign-in that fails, and a stored
        // one that works but whose cloud download fails.
        var provider = stored.AddNoNode(new GoogleSignInNode());
        stored.AddYesNode(new DownLoadCloudNode()).AddNoNode(provider);
        provider.AddYesNode(new ServerSignInNode(LoginType.googlepc)).AddYesNode(new DownLoadCloudNode());
        provider.AddNoNode(new ServerSignInNode(LoginType.tourist));
        stored.Run();
    }

    public void AppleSignInTree()
    {
        // The binding query runs in a tree of its own that is not tied to the process, so loading
        // does not wait for its answer.
        var stored = Root(
            new ServerSignInNode(LoginType.Default),
            () => new FSMTree(new ServerBindNode(LoginType.apple, getBind: true)).Root.Run()
        );
        stored.AddYesNode(new DownLoadCloudNode());
        stored.AddNoNode(new ServerSignInNode(LoginType.tourist));
        stored.Run();
    }

    public void FaceBookSignInTree()
    {
        var provider = Root(new FaceBookSignInNode());
        provider.AddYesNode(new ServerSignInNode(LoginType.facebook)).AddYesNode(new DownLoadCloudNode());
        provider.Run();
    }

    public void DefaultSignInTree()
    {
        var stored = Root(new ServerSignInNode(LoginType.Default));
        stored.AddYesNode(new DownLoadCloudNode());
        stored.Run();
    }

    /// <summary>The platform's own game services are not used, so this calls neither.</summary>
    public void SignInSilently(Action? success, Action<string>? failed) { }

    public void Success(string text)
    {
        SuccessCB?.Invoke();
        GoogleCloudSave.Init(process);
        GameDebug.Log("老谷歌模式登录成功");
        WaitLoadingTools.Hide();
    }

    public void Failed(string text)
    {
        FailedCB?.Invoke(text);
        GameDebug.Log("老谷歌模式登录失败");
        process.IsDone = true;
        WaitLoadingTools.Hide();
    }

    /// <summary>
    /// The extra action runs before the process is completed. The process is read from the field
    /// when the tree ends, not when it is built.
    /// </summary>
    private FSMTreeNode Root(FSMTreeNode node, Action? atTheEnd = null) =>
        new FSMTree(node) { onRunComplete = atTheEnd + (() => process.SetComplete()) }.Root;
}
