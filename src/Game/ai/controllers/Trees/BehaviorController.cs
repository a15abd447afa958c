namespace FrameWork;

/// <summary>Puts behaviour trees on an AI and runs them. What it remembers outlasts a switch of tree.</summary>
public sealed class BehaviorController
{
    private readonly AIBase _owner;

    /// <summary>The tree to go back to after an arena bot's skill.</summary>
    public BehaviorName lastBTBeforUseSkill;

    public BehaviorController(AIBase owner)
    {
        _owner = owner;
        if (owner.AiInfo.behaviorID != BehaviorName.None)
            InitBehavior(owner.AiInfo.behaviorID);
    }

    /// <summary>Null while the AI has no tree.</summary>
    public BehaviorInfo? BtInfo { get; set; }
    public BTGlobalDataController BTGlobalData { get; set; } = new();
    public AIState CurrentState { get; set; }
    public AIState LastAiState { get; set; }
    public AIState BeforeFoundExceptionState { get; set; }

    // The post that it has left.
    public bool recordStayPosition { get; set; }
    public Vector3 LastAiStay { get; set; }
    public Quaternion LastAiRotation { get; set; } = Quaternion.Identity;

    /// <summary>Notes where it stands and how it faces, unless it has a post to go back to already.</summary>
    public void RememberPost()
    {
        if (!recordStayPosition)
            (recordStayPosition, LastAiStay, LastAiRotation) = (
                true,
                _owner.aiView.Transform.Position,
                _owner.aiView.Transform.Rotation
            );
    }

    public void InitBehavior(BehaviorName btName)
    {
        if (_owner.isDead)
            return;
        SwitchBT(btName);
        if (_owner.AiInfo.isPauseBT)
            PauseBehavior();
        BTGlobalData.SeekAPProbability = 1;
    }

    /// <summary>The new tree starts from its top when trees are next stepped, even if it is the same one.</summary>
    public void SwitchBT(BehaviorName btName, params object?[]? args)
    {
        RemoveBehavior();
        var asset = BehaviorMgr.Instance.GetExternalBehaviorByBehaviorName(btName);
        var tree = _owner.aiView.Owner.Add(new MBehaviorTree { OwnerAI = _owner, Asset = asset });
        BtInfo = new BehaviorInfo(btName, tree, BehaviorState.RUNNING, args ?? []);
        OnSetBTName(btName);
    }

    public void StartBehavior()
    {
        BtInfo?.CurrentState = BehaviorState.RUNNING;
        BtInfo?.Bt.Play();
    }

    public void PauseBehavior()
    {
        // Pausing a stopped tree would let the next continue revive it.
        if (BtInfo is not { CurrentState: not BehaviorState.STOP } info)
            return;
        info.CurrentState = BehaviorState.PAUSE;
        info.Bt.Pause();
    }

    public void ContinueBehavior()
    {
        if (BtInfo?.CurrentState == BehaviorState.PAUSE)
            StartBehavior();
    }

    public void StopBehavior()
    {
        if (BtInfo is not { CurrentState: BehaviorState.PAUSE or BehaviorState.RUNNING } info)
            return;
        info.CurrentState = BehaviorState.STOP;
        SwitchOff(info.Bt);
        CurrentState = LastAiState = BeforeFoundExceptionState = AIState.Relax;
        if (_owner.state != AIState.Die)
            _owner.ChangeStation(AIState.Relax);
    }

    public void RemoveBehavior()
    {
        if (BtInfo is not { Bt: var tree } info)
            return;
        SwitchOff(tree);
        tree.Remove();
        if (BtInfo == info)
            BtInfo = null;
    }

    public void Reset()
    {
        SwitchBT(_owner.AiInfo.behaviorID);
        StartBehavior();
    }

    public void OnHurt(IHitObject? obj = null)
    {
        if (_owner is not VehicleAttacker)
            PauseBehavior();
    }

    public void OnDie()
    {
        StopBehavior();
        RemoveBehavior();
        CurrentState = AIState.Die;
    }

    public void OnSetBTName(BehaviorName btName) => _owner.ignoreDeadAnim = btName == BehaviorName.VehicleIdle;

    private static void SwitchOff(MBehaviorTree tree)
    {
        tree.Stop();
        tree.IsEnabled = false;
    }
}
