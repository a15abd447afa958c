using AI.Perception;

namespace FrameWork.Battle;

/// <summary>The registry of a story battle's characters, by node and by their id in the level.</summary>
public partial class BattleAICtrl : IBattleCtrl
{
    private readonly DisposeTools iconDelays = new();

    public Dictionary<int, Dictionary<int, List<AIBase>>> curAIList { get; } = [];
    public int curNodeID { get; private set; }

    /// <summary>The current node's characters as they were at the latest addition.</summary>
    public List<AIBase> CurrentNodeAIs { get; private set; } = [];

    /// <summary>Records held back for a summoner.</summary>
    public Dictionary<int, AIItem> summonDic { get; } = [];
    public Dictionary<KillWay, KillWayBase> killWays { get; private set; } = [];

    /// <summary>Spare bodies, for the kinds that come in droves.</summary>
    public Dictionary<AIModelID, GameObjectPool> poolDic { get; } = [];

    public AIBase? FirstAttackAI { get; set; }

    /// <summary>The node has changed and its characters have not been made yet.</summary>
    public bool isNexting { get; set; }

    /// <summary>The player has pressed start.</summary>
    public bool BattleStartFlag { get; set; }
    public Action? StartBattleCallBack { get; set; }

    /// <summary>How many warning screams this battle has heard.</summary>
    public int WarnAudioplaytime { get; set; }
    public PositionInfoRecorder? positionInfoRecorder { get; set; }

    public void AddAI(int nodeID, int uid, AIBase ai)
    {
        if (!curAIList.TryGetValue(nodeID, out var node))
            curAIList[nodeID] = node = [];
        if (!node.TryGetValue(uid, out var group))
            node[uid] = group = [];
        group.Add(ai);
        CurrentNodeAIs = GetNowNodeAIList(null, usePool: false);
    }

    public void RemoveAI(AIBase ai)
    {
        ai.UnloadView();
        curAIList.Values.SelectMany(node => node.Values).FirstOrDefault(group => group.Contains(ai))?.Remove(ai);
    }

    public AIBase? SummonAI(int uid)
    {
        if (summonDic.TryGetValue(uid, out var item))
            return CreateAIFuc(item);
        GameDebug.LogError("要召唤的AI不存在:" + uid);
        return null;
    }

    public AIBase CreateAIFuc(AIItem item) => Spawn(item, curNodeID);

    /// <summary>Makes a character and registers it. <paramref name="onLoaded"/> may run before this returns.</summary>
    public AIBase Spawn(AIItem item, int nodeID, Action? onLoaded = null)
    {
        var anchor = BattleController.Instance.aiTransform;
        var info = new AIInfo();
        info.ChangeData(item);
        var ai = info.CreatAI(anchor);
        if (onLoaded != null)
            ai.LoadViewComplete = onLoaded;
        ai.LoadView(anchor);
        AddAI(nodeID, info.UID, ai);
        return ai;
    }

    public void ClearAI()
    {
        summonDic.Clear();
        AIPerception.Instance.ClearSound();
        iconDelays.Dispose();
        foreach (var ai in Everyone().Reverse())
            Log.Guard(static leaver => leaver.UnloadView(), ai);
        curAIList.Clear();
        CurrentNodeAIs = [];
        EventCenter.Unregister(ConstKey.Event_Start_BT, StartFight);
    }

    public void FreezeAllAI() => Array.ForEach(Everyone(), ai => ai.Freeze());

    public void UnFreezeAllAI() => Array.ForEach(Everyone(), ai => ai.UnFreeze());

    public void FreezeAllAIOnLastArrow()
    {
        Array.ForEach(Everyone(), ai => ai.FreezeOnLastArrow());
        InitGlobalNpc.FreeOnLastArrow();
    }

    public void UnFreezeAllAIOnLastArrow() => Array.ForEach(Everyone(), ai => ai.UnFreezeOnAfterLastArrow());

    public void FreezeAllAIPuppet()
    {
        foreach (var ai in Everyone().Where(ai => ai.aiView.Exists()))
            ai.aiView!.FreeAiPuppet();
    }

    /// <summary>Flashes the living key targets and then marks them on the HUD.</summary>
    public void ShowIcon(bool showKey)
    {
        foreach (
            var ai in GetNowNodeAIList(
                ai => ai is { isDead: false, destroyed: false, AiInfo.isKey: true } && ai.aiView.Exists(),
                usePool: false
            )
        )
        {
            ai.aiView!.SplashWhite(0.28f, 1.5f, 0);
            iconDelays.AddItem(
                Schedule.After(
                    1,
                    () =>
                    {
                        if (!ai.destroyed)
                            BattleController.Instance.GetCtrl<BattleUIController>()?.ShowIcon(ai.AiInfo, showKey);
                    }
                )
            );
        }
    }

    /// <summary>The ways in which a kill was made, which decide its bonuses.</summary>
    public KillWayInfo[]? GetKillWay(AIBase? ai, IHitObject? hitPartcal, IAttackObject? attacker) =>
        ai == null ? null : KillWayClassifier.Classify(killWays.Values, ai, hitPartcal, attacker);

    /// <summary>Starts the behaviour trees of the node's living characters.</summary>
    public void StartFight()
    {
        foreach (var ai in GetNowNodeAIList(ai => !ai.isDead, usePool: false))
        {
            if (ai.AiCtrl?.BehavCtrl is { BtInfo.CurrentState: not BehaviorState.RUNNING } behaviour)
                behaviour.StartBehavior();
        }
    }

    public override void OnRestart(LevelInfo levelInfo)
    {
        curNodeID = 0;
        killWays = KillWayClassifier.CreateAll();
        FirstAttackAI = null;
        WarnAudioplaytime = 0;
        BattleStartFlag = false;
        StartBattleCallBack = null;
        ClearAI();
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        AIPerception.Instance.ClearSound();
        isNexting = true;
        if (lastNodeInfo != null)
            GetNowNodeAIList(null, usePool: false).ForEach(LeaveBehind);
        curNodeID = nodeInfo?.nodeID ?? 0;
        curAIList.TryAdd(curNodeID, []);
        EventCenter.Register(ConstKey.Event_Start_BT, StartFight);
    }

    public override void OnPause() => FreezeAllAI();

    public override void OnContinue() => UnFreezeAllAI();

    public override void OnExit(OutGameStation station) => ClearAI();

    private static void LeaveBehind(AIBase ai)
    {
        if (ai.AiInfo.nextHandle == NodeHandle.Delete)
        {
            ai.Destroy();
            return;
        }
        ai.AiInfo.Reset();
        if (ai.AiInfo.behaviorID2 is { } tree)
            ai.AiCtrl?.BehavCtrl?.SwitchBT(tree);
    }

    /// <summary>A copy, since what is done to a character may change the registry.</summary>
    private AIBase[] Everyone() => [.. curAIList.Values.SelectMany(node => node.Values).SelectMany(group => group)];
}
