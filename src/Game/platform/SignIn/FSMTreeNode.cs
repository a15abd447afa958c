namespace FrameWork;

/// <summary>One step of an <see cref="FSMTree"/>. Each run ends exactly once, in success or in failure.</summary>
public class FSMTreeNode
{
    private FSMTreeNode? yesTreeNode;
    private FSMTreeNode? noTreeNode;
    private Action? yesCallback;
    private Action? noCallback;

    public bool isLastNode => yesTreeNode is null || noTreeNode is null;

    protected FSMTree tree { get; private set; } = null!;

    protected static GamePlay Game => GamePlay.Instance;

    protected static string NoNetwork => Text("download01");

    public void SetTree(FSMTree tree) => this.tree = tree;

    /// <summary>Returns the added node, so that a chain is one expression.</summary>
    public FSMTreeNode AddYesNode(FSMTreeNode node)
    {
        node.SetTree(tree);
        return yesTreeNode = node;
    }

    /// <inheritdoc cref="AddYesNode"/>
    public FSMTreeNode AddNoNode(FSMTreeNode node)
    {
        node.SetTree(tree);
        return noTreeNode = node;
    }

    public void AddYesAction(Action callback) => yesCallback += callback;

    public void AddNoAction(Action callback) => noCallback += callback;

    public virtual void Run() => GameDebug.Log("TreeNodeRun:" + GetType().Name);

    public virtual void OnNodeSuccess() => End("-success", yesCallback, yesTreeNode);

    public virtual void OnNodeFail() => End("-fail", noCallback, noTreeNode);

    protected static string Text(string key) => LanguageController.Instance.GetContent(key);

    protected static void Tip(string step) => ProgressTipTools.Instance.AddProgress("Signin." + step);

    /// <summary>Makes a request's success callback, which keeps what the follow-ups throw from failing this node again.</summary>
    protected static Action<string> Reading(Func<string, Action> read) => text => Log.Guard(read(text));

    protected void Toast(string text)
    {
        if (tree.showTip)
            BlackFlyTipSpawner.Instance.SpawnBlackTip(text);
    }

    private void End(string outcome, Action? callback, FSMTreeNode? next)
    {
        GameDebug.Log(GetType().Name + outcome);
        callback?.Invoke();
        if (next is null)
            tree.OnRunComplete();
        else
            next.Run();
    }
}
