namespace FrameWork.GameGuide;

/// <summary>One step of a guide.</summary>
public abstract class GuideNode
{
    private Action? onNodeSuccess;

    /// <summary>Raised by a node that cannot go on.</summary>
    public event Action? onNodeFaill;

    public string describe { get; set; } = "节点描述";

    /// <summary>Whether the mask is clear, rather than dark, during this node.</summary>
    public bool Tranparent { get; set; }
    public GuideNodeState NodeState { get; set; }

    /// <summary>Its guide's id.</summary>
    public int id { get; set; }

    /// <summary>Whether it can still complete while the mask is up.</summary>
    public virtual bool CanGoOn => false;

    protected static GuideUIController Overlay => GuideSystem.Instance.uiController;
    protected static UIController Windows => UIController.Instance;
    protected static ICampaignPlay Story => BattleController.Instance.Campaign;
    protected static WeaponSystem Weapons => CultivateSystem.Instance.weaponSystem;

    /// <summary>Handlers that last from start-up until the guide succeeds.</summary>
    protected Listeners Always { get; } = new();

    /// <summary>Handlers that last until the node completes or is left.</summary>
    protected Listeners WhileRunning { get; } = new();

    public virtual void InitNode() { }

    public abstract void StartNode();

    public virtual void NodeSuccees()
    {
        Stop();
        OnNodeSuccess();
    }

    public virtual void GameGuideSuccess() => Always.Dispose();

    /// <summary>Its guide has stopped part-way, at this node or after it.</summary>
    public virtual void Leave() => Stop();

    public void AddNodeScuccessCallBack(Action callback) => onNodeSuccess += callback;

    public void RemoveNodeScuccessCallBack(Action callback) => onNodeSuccess -= callback;

    public void RemoveAllNodeScuccessCallBack() => onNodeSuccess = null;

    public void OnNodeSuccess() => onNodeSuccess?.Invoke();

    protected static void PublishKey(AndroidKeyCode key)
    {
        if (key != AndroidKeyCode.NONE)
            GameData.Instance.OnlyKey = key;
    }

    protected static void WithdrawKey(AndroidKeyCode key)
    {
        if (key == AndroidKeyCode.NONE)
            return;
        GameDebug.Log("Guide Node Click UI Is end");
        GameData.Instance.OnlyKey = AndroidKeyCode.NONE;
    }

    /// <summary>Takes back what it shows and holds. It may be called when it is not running.</summary>
    protected virtual void Stop() => WhileRunning.Dispose();

    protected void Fail() => onNodeFaill?.Invoke();
}
