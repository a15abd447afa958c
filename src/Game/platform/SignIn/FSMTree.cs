namespace FrameWork;

/// <summary>A yes/no decision tree of asynchronous steps. Make it with its root, attach the rest, then run the root.</summary>
public sealed class FSMTree
{
    public readonly FSMTreeNode head;

    /// <summary>Called when a node ends on a branch without a follow-up.</summary>
    public Action? onRunComplete;

    /// <summary>Whether the nodes tell the player of their failures.</summary>
    public bool showTip;

    public FSMTree(FSMTreeNode root)
    {
        head = root;
        root.SetTree(this);
    }

    public FSMTreeNode Root => head;

    public void OnRunComplete() => onRunComplete?.Invoke();
}
