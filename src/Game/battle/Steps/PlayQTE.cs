/*
 * Stages a cut scene for the node, casts an opponent into it and waits for its quick-time result.
 * Run creates the timeline and keeps it in timeLine, then LoadNPC uses that field and qteTrans to
 * place, bind and arm the figure, so both must be set first. OnQTEComplete ends the step on
 * success by removing the timeline and calling Done, while failure leaves the step undone behind
 * the failure window. A cut scene that can't be created ends the step at once.
 */
using System.Collections.Frozen;
using Windage.Engine.Animation;
using Windage.Engine.Navigation;

namespace FrameWork;

/// <summary>Plays a quick-time event. Success lets the node go on; failure opens the failure window.</summary>
public sealed class PlayQTE : BattleProcess
{
    /// <summary>
    /// Keyed by QTEAnimatorName; Roll turns the weapon about Z in the hand, so Jump_Kill holds the
    /// same SniperGun01 as Crouch_Kill but at -90. A name not listed leaves the opponent unarmed.
    /// </summary>
    private static readonly FrozenDictionary<string, (string Weapon, float Roll)> Weapons = new Dictionary<
        string,
        (string Weapon, float Roll)
    >
    {
        ["Chapter1/AnimatorPrefab/Collapse_Kill"] = ("AIWeapon/AK47", 0),
        ["Chapter1/AnimatorPrefab/Crouch_Kill"] = ("AIWeapon/SniperGun01", 0),
        ["Chapter1/AnimatorPrefab/Stand_Kill"] = ("AIWeapon/Pistol", 0),
        ["Chapter1/AnimatorPrefab/Jump_Kill"] = ("AIWeapon/SniperGun01", -90),
    }.ToFrozenDictionary();

    public AnimatorObject? timeLine { get; private set; }
    public QTETransform? qteTrans { get; private set; }

    public override BattleProcess Run(NodeInfo nodeInfo)
    {
        HidePlayerView();
        var start = nodeInfo.playerInfo;
        var path = start.QTEAnimatorName ?? "";
        timeLine = CutScenes.Create(path, path);
        if (timeLine == null)
        {
            Done();
            return this;
        }

        qteTrans = timeLine.Get<QTETransform>();
        // These two are staged at a fixed place in their scene.
        if (path is not ("DH9_CC_CJ" or "ZJRC_CJ_6"))
            timeLine.Transform.SetPositionAndRotation(
                BattlePlayerCtrl.EyeAbove(start.createPoint),
                // The node's direction also tilts the player's view; the scene stands upright on its heading alone.
                Rotations.FromEuler(0, Util.ToVector3(start.createDir).Y, 0)
            );
        // The opponent is bound before Play, so the track has its animator when the scene starts.
        LoadNPC(nodeInfo);
        timeLine.OnQTEComplete(OnQTEComplete);
        timeLine.Play();
        return this;
    }

    /// <summary>Casts a figure without a mind as the opponent, and arms it.</summary>
    public void LoadNPC(NodeInfo node)
    {
        if (AIBase.LoadAIView(int.Parse(node.playerInfo.aIModel ?? "")) is not { } view)
            return;
        view.Get<NavAgent>()?.IsEnabled = false;
        view.Puppet?.Owner.SetActive(false);
        // Falls back from the marker on qteTrans to the child at that path, then to the timeline's
        // root.
        view.Transform.SetParent(
            qteTrans?.WeiZhi ?? timeLine!.Transform.Find("WeiZhi/NPC_WeiZhi") ?? timeLine.Transform
        );
        view.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, view.Transform.LocalScale);
        if (view.GetInChildren<Animator>() is { } animator)
        {
            // Clip player and controller are both put out of action so that neither competes with
            // the timeline's track for the animator.
            animator.Get<ClipPlayer>()?.IsEnabled = false;
            animator.Controller = null;
            timeLine!.SetTrackDynamic("Animation Track", animator.Owner);
        }

        if (!Weapons.TryGetValue(node.playerInfo.QTEAnimatorName ?? "", out var arms))
            return;
        var weapon = LiveResMgr.Instance.LoadAssetsAutoRelease<Template>(arms.Weapon)?.Instantiate(view.RightHandPoint);
        weapon?.Transform.SetLocal(Vector3.Zero, Rotations.FromEuler(0, 0, arms.Roll), weapon.Transform.LocalScale);
    }

    public void OnComplete(NodeInfo node) => Done();

    public override void Done()
    {
        base.Done();
        PlayerRole?.camera.ActiveCamera(true);
    }

    /// <summary>
    /// Runs when the start steps are cut short, so it gives the camera back without calling Done.
    /// </summary>
    public override void OnBattleExit()
    {
        if (timeLine.Exists())
            timeLine!.Stop();
        timeLine = null;
        PlayerRole?.camera.ActiveCamera(true);
    }

    public override void Dispose()
    {
        CutScenes.Remove(timeLine);
        base.Dispose();
    }

    private void OnQTEComplete(bool succeeded)
    {
        if (succeeded)
        {
            CutScenes.Remove(timeLine);
            Done();
            return;
        }
        Windows
            .OpenWin(WinName.FailedSettlementUI)
            .OnStartCallBack(window =>
            {
                window.GetEntityBase<FailedSettlementUI>()?.RefreshToQTE();
                Battle.GetCtrl<BattleAICtrl>()?.FreezeAllAI();
            });
    }
}
