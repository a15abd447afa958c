namespace FrameWork.GameGuide;

/// <summary>One tutorial: it starts when all its triggers hold, and walks through its nodes.</summary>
public sealed class GameGuide
{
    private const int FirstBattleGuide = 10101,
        LastBasicGuide = 1013,
        FirstChestGuide = 10121;

    /// <exception cref="InvalidDataException">The text is not a well-formed guide.</exception>
    public GameGuide(string text)
        : this(Read(text)) { }

    /// <summary>Puts a guide that has been read to work: its nodes and triggers start to listen.</summary>
    public GameGuide(Reading reading)
    {
        (id, describe, guideNodes, guideTriggers, tutorialEnd, endTrigger) = reading;

        // Only now, so that a malformed guide leaves no handlers behind.
        foreach (var node in guideNodes)
        {
            node.id = id;
            node.onNodeFaill += GuideNodeFail;
            node.InitNode();
        }
        foreach (var trigger in guideTriggers)
            trigger.AddTriggerCallBack(OnTriggered);
        endTrigger?.AddTriggerCallBack(GuideSuccess);
    }

    /// <summary>What a guide's text holds, its nodes and triggers made but not yet listening to the game.</summary>
    public sealed record Reading(
        int Id,
        string Describe,
        List<GuideNode> Nodes,
        List<GuideTrigger> Triggers,
        bool TutorialEnd,
        GuideTrigger? EndTrigger
    );

    /// <summary>Reads a guide's text. It touches nothing of the game, so that it may run on another thread.</summary>
    /// <exception cref="InvalidDataException">The text is not a well-formed guide.</exception>
    public static Reading Read(string text)
    {
        var (entry, creator) = (GuideEntry.Parse(text), GuideInfoCreator.Instance);
        var id = entry.Int("id");
        var describe = entry.Text("describe");
        List<GuideNode> nodes = [.. entry.List("guideNodes").Select(creator.GuideNodeCreate).OfType<GuideNode>()];
        List<GuideTrigger> triggers =
        [
            .. entry.List("guideTriggers").Select(creator.GuideTriggerCreator).OfType<GuideTrigger>(),
        ];
        var tutorialEnd = entry.Bool("tutorialEnd");
        var endTrigger = entry.Child("endTrigger") is { } end ? creator.GuideTriggerCreator(end) : null;
        if (nodes.Count == 0)
            throw new InvalidDataException("it has no nodes");
        return new(id, describe, nodes, triggers, tutorialEnd, endTrigger);
    }

    public int id { get; }
    public string describe { get; }
    public List<GuideNode> guideNodes { get; }
    public List<GuideTrigger> guideTriggers { get; }

    /// <summary>Whether its last node finishes it. Otherwise it plays again until its end trigger fires.</summary>
    public bool tutorialEnd { get; }
    public GuideTrigger? endTrigger { get; }
    public bool isStart { get; private set; }
    public bool allGuideComplete { get; private set; }
    public int nodeIndex { get; private set; }

    /// <summary>The node that it is waiting for, if any.</summary>
    public GuideNode? CurrentNode { get; private set; }

    private static GuideSystem Guides => GuideSystem.Instance;

    public void Init()
    {
        if (Guides.CheckGuideSuccess(id))
            return;
        guideTriggers.ForEach(trigger => trigger.Init());
        endTrigger?.Init();
    }

    public bool IsOnTutorial() => isStart && !allGuideComplete;

    public void StartGuide()
    {
        GameDebug.Log(id, "Guide Start Guide");
        if (id == FirstBattleGuide && GamePlay.Instance.tagName.Contains("Tag3"))
        {
            Guides.CompleteGuide(id);
            GameDebug.Log("10101引导完成");
            return;
        }
        // Before the node: a guide whose nodes all act at once has succeeded by the time that returns.
        EventCenter.Dispatch(ConstKey.Event_TutorialStart, id);
        if (!Guides.JudegeOnRunning(id))
            Guides.RuningGuideID.Add(id);
        Guides.CheckPhysicalReturn();
        StartCurrentNode();
    }

    public void ReStartGuide()
    {
        LeaveNodes();
        (nodeIndex, allGuideComplete) = (0, false);
        StartGuide();
    }

    public void CurrentGuideNodeSuccees()
    {
        GameDebug.Log("GameGuide CurrentGuideNodeSuccess", id, nodeIndex);
        CurrentNode?.RemoveNodeScuccessCallBack(CurrentGuideNodeSuccees);
        CurrentNode = null;
        Guides.uiController.TurnMaskTranparent();
        NextGuideNode();
    }

    public void NextGuideNode()
    {
        if (++nodeIndex >= guideNodes.Count)
        {
            AllGuideNodeSuccess();
            return;
        }
        if (guideNodes[nodeIndex].Tranparent)
            Guides.uiController.TurnMaskTranparent();
        else
            Guides.uiController.TurnMaskOpacity();
        StartCurrentNode();
    }

    public void AllGuideNodeSuccess()
    {
        GameDebug.Log("GameGuide", id, "AllGuideNodeSuccess");
        if (tutorialEnd)
            GuideSuccess();
        (nodeIndex, allGuideComplete) = (0, true);
    }

    public void GuideSuccess()
    {
        Guides.RuningGuideID.Remove(id);
        foreach (var trigger in guideTriggers)
        {
            trigger.RemoveAllTriggerCallBack();
            trigger.GameGuideSuccess();
        }
        LeaveNodes();
        guideNodes.ForEach(node => node.GameGuideSuccess());
        endTrigger?.RemoveAllTriggerCallBack();
        GameDebug.Log("GameGuide", id, "Success");
        if (id == LastBasicGuide)
        {
            AnalyticsSDKManager.Analyticss("tutorials", E_AnalyticsType.Firebase);
            AnalyticsSDKManager.Analyticss(AnalyticsSDKManager.AttributionToken("tutorials"), E_AnalyticsType.Adjust);
        }
        else if (id == FirstChestGuide)
            LocalFileMgr.SetString(GuideTriggerOpenUI.FirstChestKey, "false");
        Guides.CompleteGuide(id);
        Guides.CheckPhysicalReturn();
    }

    public void GuideNodeFail() => GuideFail();

    /// <summary>Ends a run that cannot go on. The guide is not finished: it starts over when its triggers next hold.</summary>
    public void GuideFail()
    {
        if (CurrentNode is null)
            return;
        Log.Info($"Guide {id} cannot go on from node {nodeIndex} ({CurrentNode.describe}).");
        LeaveNodes();
        (nodeIndex, isStart) = (0, false);
        Guides.RuningGuideID.Remove(id);
        Guides.CheckPhysicalReturn();
    }

    private void OnTriggered()
    {
        if (!GameData.Instance.guideTrigger)
            GuideSuccess();
        else if (!guideTriggers.TrueForAll(trigger => trigger.hasTriggered))
            return;
        else if (isStart)
            ReStartGuide();
        else
        {
            isStart = true;
            StartGuide();
            EventCenter.Dispatch(ConstKey.Event_Guide_PlayerGoven);
        }
    }

    private void StartCurrentNode()
    {
        CurrentNode = guideNodes[nodeIndex];
        CurrentNode.AddNodeScuccessCallBack(CurrentGuideNodeSuccees);
        CurrentNode.StartNode();
    }

    /// <summary>Takes back whatever a run that stops part-way has put on the screen.</summary>
    private void LeaveNodes()
    {
        if (CurrentNode is null)
            return;
        CurrentNode.RemoveAllNodeScuccessCallBack();
        CurrentNode = null;
        for (var i = nodeIndex; i >= 0; i--)
            guideNodes[i].Leave();
    }
}
