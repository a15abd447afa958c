namespace FrameWork;

/// <summary>Yes when this device has never held a synchronised save.</summary>
public sealed class NodeIsNewUser : FSMTreeNode
{
    public override void Run()
    {
        if (GoogleCloudSave.IsNewUser)
            OnNodeSuccess();
        else
            OnNodeFail();
    }
}
