/*
 * Plays up to two cut-scenes in a row as the player moves from one fighter's post to the next. Run
 * stages the arrival at this node's fighter and the departure at the previous node's. With a
 * departure, the AI is frozen and spawning paused until OnTimelineBtnComplete starts the arrival;
 * without one, the arrival plays at once. The arrival's end reaches OnAllComplete, which clears
 * the scenes and reports the step done; with no arrival, Run goes there directly.
 */
using Game.Monster.AI;

namespace FrameWork;

/// <summary>In monster mode, plays the hand-over from the fighter that the player leaves to the one taken over.</summary>
public sealed class PlayMonsterEnterAnim : BattleProcess
{
    private const string Folder = "Monster/PlayerEnterAnim/";

    private NodeInfo curNode = null!;

    /// <summary>The cut-scene at the fighter being taken over.</summary>
    public TimelineObj timelineObj1 { get; private set; } = new();

    /// <summary>The cut-scene at the fighter being left.</summary>
    public TimelineObj? timelineObj2 { get; private set; }
    public bool timeLine1PlayerComplete { get; private set; }
    public bool timeline1BtnClicked { get; private set; }

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        curNode = nodeInfo;
        HidePlayerView();
        var start = nodeInfo.playerInfo;
        timelineObj1 = Stage(start.SwitchTimeline, nodeInfo) ?? new();
        if (timelineObj1.animatorObject is not { } arrival)
        {
            OnAllComplete();
            return this;
        }

        // The first node has none before it, so this is null there and the arrival plays straight
        // away.
        timelineObj2 = Stage(start.SwitchTimeline2, NodeBefore(nodeInfo));
        arrival.OnComplete(OnAllComplete);
        if (timelineObj2?.animatorObject is { } departure)
        {
            // The arrival's camera stays off while the departure plays. OnTimelineBtnComplete
            // turns it on and also undoes the freeze and the spawn pause set below.
            timelineObj1.camera?.IsEnabled = false;
            departure.OnComplete(OnPlayComplete1);
            departure.Play();
            arrival.Get<PlayMonsterTimelineTools>()?.SampleClip();
            Characters.FreezeAllAI();
            Story.aiSpawnPause = true;
        }
        else
            arrival.Play();
        SwitchActiveRole(false, false, nodeInfo);
        return this;
    }

    public TimelineObj CreateTimelineObj(string name, Vector3 position, Quaternion rotation)
    {
        var scene = CutScenes.Instantiate(
            LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(Folder + name),
            Folder + name
        );
        // Only the turn about the vertical axis is kept, so a leaning fighter doesn't tilt the
        // scene: angles of (10, 90, 0) become (0, 90, 0).
        scene?.Transform.SetPositionAndRotation(position, Rotations.FromEuler(0, rotation.ToEuler().Y, 0));
        return new() { animatorObject = scene, camera = scene?.GetInChildren<Camera>() };
    }

    /// <summary>
    /// ControlId holds a node and a unit joined by an underscore: "3_12" looks up unit 12 of node
    /// 3. A null node, a missing id or any other number of parts gives null.
    /// </summary>
    public AIBase? GetCurAI(NodeInfo? node) =>
        node?.playerInfo.ControlId?.Split('_') is [var nodeID, var uid]
            ? Characters.GetAi(Util.ToInt(nodeID), Util.ToInt(uid))
            : null;

    public AIBase? GetLastAI(NodeInfo node) => GetCurAI(NodeBefore(node));

    public void SwitchActiveRole(bool curActive, bool lastActive, NodeInfo node)
    {
        if (GetCurAI(node) is { } current)
        {
            ShowFighter(current, curActive);
            // The behaviour tree is switched for the current fighter alone; the one left behind
            // only has its view, icon and hiding changed.
            current.AiCtrl?.BehavCtrl?.BtInfo?.Bt.IsEnabled = curActive;
        }
        if (GetLastAI(node) is { } last)
            ShowFighter(last, lastActive);
    }

    public void OnPlayComplete1()
    {
        timeLine1PlayerComplete = true;
        if (timelineObj2 != null)
            OnTimelineBtnComplete();
        else
            OnAllComplete();
    }

    public void OnTimelineBtnComplete()
    {
        if (timelineObj2?.animatorObject is { IsDestroyed: false } departure)
            departure.Owner.SetActive(false);
        timelineObj1.animatorObject?.Play();
        timelineObj1.camera?.IsEnabled = true;
        Story.aiSpawnPause = false;
        Characters.UnFreezeAllAI();
    }

    public void OnClickContinue()
    {
        timeline1BtnClicked = true;
        OnTimelineBtnComplete();
    }

    public void OnPlayComplete2() => OnAllComplete();

    public void OnAllComplete()
    {
        ClearStage();
        Done();
        // The fighter taken over stays hidden, as the player now holds his post, and the one left
        // behind appears again.
        SwitchActiveRole(false, true, curNode);
    }

    public override void OnBattleExit()
    {
        // A battle can be left in mid-scene, so the scenes are removed and spawning released here
        // without reporting the step done.
        ClearStage();
        Story.aiSpawnPause = false;
    }

    /// <summary>
    /// Treats nodeID as a position in the level's list. For node 0 the position is -1, which
    /// ElementAtOrDefault answers with null.
    /// </summary>
    private static NodeInfo? NodeBefore(NodeInfo node) =>
        Story.CurLevelInfo.nodeInfos.ElementAtOrDefault(node.nodeID - 1);

    private static void ShowFighter(AIBase fighter, bool shown)
    {
        fighter.aiView?.Owner.SetActive(shown);
        (fighter as MonsterModeAIFriend)?.isHide = !shown;
        if (shown)
            NpcIconController.RegistTipIcon(fighter, NPCIconType.View, false);
        else
            NpcIconController.RemoveIcon(fighter);
    }

    /// <summary>Sets a cut-scene up where the node's fighter stands, holding that node's weapon.</summary>
    private TimelineObj? Stage(string? name, NodeInfo? node)
    {
        if (string.IsNullOrEmpty(name) || GetCurAI(node)?.aiView?.Transform is not { } place)
            return null;
        var staged = CreateTimelineObj(name, place.Position, place.Rotation);
        // The node can't be null here, since GetCurAI gives null for a null node and the check
        // above has then returned.
        staged.animatorObject?.Get<PlayMonsterTimelineTools>()?.SwitchGun(node!.playerInfo.TempWeaponId);
        return staged;
    }

    private void ClearStage()
    {
        CutScenes.Remove(timelineObj1.animatorObject);
        CutScenes.Remove(timelineObj2?.animatorObject);
        PlayerRole?.camera.ActiveCamera(true);
    }

    /// <summary>A cut-scene and the camera in it.</summary>
    public sealed class TimelineObj
    {
        public AnimatorObject? animatorObject { get; init; }
        public Camera? camera { get; init; }
    }
}
