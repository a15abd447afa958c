/*
 * Run listens for the skip event and starts a routine that loads and plays the cut-scene. Its
 * natural end and a skip both go through OnCompleteCG, which covers the screen and, a second
 * later, removes the scene and goes on to OnComplete. A scene already seen or impossible to create
 * goes to OnComplete directly. There props are made, and the step is done at once or when the
 * characters it spawns have loaded.
 */
namespace FrameWork;

/// <summary>Plays the node's opening cut-scene, which can be skipped, and then makes what waited for it.</summary>
public sealed class PlayCG : SpawningStep
{
    private const string GameOpening = "kaichang";

    private NodeInfo currentNode = null!;
    /// <summary>
    /// Set by the first ending or by leaving the battle, after which further endings are ignored.
    /// </summary>
    private bool blockSkip;

    /// <summary>
    /// Null until the scene has loaded, and again once the battle is left.
    /// </summary>
    public AnimatorObject? timeLine { get; private set; }

    /// <summary>The preference that is 1 once a mission's play-once cut-scene has been seen.</summary>
    public static string SeenKey(int missionID) => "MissionPlayCGOnce" + missionID;

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        currentNode = nodeInfo;
        EventCenter.Register(ConstKey.Event_CGSkip, OnReceiveSkipCG);
        StartOwned(Playing(nodeInfo.playerInfo));
        return this;
    }

    public void OnReceiveSkipCG()
    {
        // A skip that arrives during loading has no scene to end and is dropped.
        if (timeLine != null)
            OnCompleteCG();
    }

    public void OnCompleteCG()
    {
        if (blockSkip)
            return;
        blockSkip = true;
        Windows.OpenLoading(true);
        // The scene is removed only after the cover has had a second to hide it. Disposing the
        // step cancels this.
        Owned.AddItem(Schedule.After(1, OnCompleteDelayCloseCG));
        // Marked at the end or on a skip, so a scene broken off by leaving the battle plays again.
        if (currentNode.playerInfo.startCGPlayOnce)
            LocalFileMgr.SetInt(SeenKey(Story.Mission.missionID), 1);
    }

    public void OnCompleteDelayCloseCG()
    {
        CutScenes.Remove(timeLine);
        CloseSkipWindow();
        OnComplete(currentNode);
    }

    /// <summary>Leaves the cover up for a later step to lift.</summary>
    public void OnComplete(NodeInfo node)
    {
        Windows.OpenLoading(true);
        if (node.afterCGProp)
            Battle.GetCtrl<BattlePropsCtrl>()?.CreateProps(node);
        // Timed records are taken here as well, each for one character; only those waiting for a
        // summoner are held back.
        if (node.playerInfo.InitNPCAfterCG)
            Spawn(node, _ => true);
        else
            Done();
    }

    /// <summary>Silences the music for the cut-scenes that bring their own.</summary>
    public void CheckTimeLine(string name)
    {
        if (name is "JX_Enter_0000" or "BOSS3_GC")
            AudioController.Instance.MuteAudio(AudioType.Music);
    }

    public override void OnBattleExit()
    {
        // Set before the scene is stopped, so that a completion it might report cannot start the
        // ending.
        blockSkip = true;
        if (timeLine.Exists())
        {
            timeLine!.Stop();
            CloseSkipWindow();
        }
        timeLine = null;
    }

    public override void Dispose()
    {
        EventCenter.Unregister(ConstKey.Event_CGSkip, OnReceiveSkipCG);
        base.Dispose();
    }

    private static void CloseSkipWindow()
    {
        if (Windows.Get(WinName.UISkip) is { m_IsVisiable: true })
            Windows.CloseWin(WinName.UISkip);
    }

    private static void RemoveStartScreen() => Windows.commpont.StartLoading_?.Destroy();

    private IEnumerator Playing(PlayerInfo start)
    {
        Windows.CloseWin(WinName.HudUI);
        if (start.startCGPlayOnce && LocalFileMgr.GetInt(SeenKey(Story.Mission.missionID), 0) > 0)
        {
            RemoveStartScreen();
            OnComplete(currentNode);
            yield break;
        }

        Windows.LiftLoading(0);
        var name = start.CGAnimatorName ?? "";
        // Chapter index 2 and the name "kaichang" give "Chapter2/AnimatorPrefab/kaichang".
        var path = $"Chapter{Story.Mission.chapter.index}/AnimatorPrefab/{name}";
        var load = LiveResMgr.Instance.AsyncLoadAssets<Template>(path);
        try
        {
            yield return load;
            timeLine = CutScenes.Create(load.Asset, path, name);
        }
        finally
        {
            // The load is released even if creating the scene throws.
            load.Release();
        }

        if (name == GameOpening)
        {
            RemoveStartScreen();
            GamePlay.Instance.RecordFirstLoadingTime();
        }
        // Without a scene no end would ever be reported, so the step moves on by itself.
        if (timeLine == null)
        {
            OnComplete(currentNode);
            yield break;
        }
        CheckTimeLine(name);
        Windows.OpenWin(WinName.UISkip);
        // Registered before playing starts, so that even a very short scene's end is caught.
        timeLine.OnComplete(OnCompleteCG);
        timeLine.Play();
    }
}
