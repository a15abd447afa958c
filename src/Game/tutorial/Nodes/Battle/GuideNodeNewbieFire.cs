/*
 * Runs the bow lesson from buff events rather than from window clicks. StartNode lifts the target
 * widget into a hint panel at step 0; Draw then opens step 1, either full-draw buff step 2,
 * DrawBreak goes back to step 0, and Shot completes the node. Leaving the battle first fails it.
 * Stop puts the widget back and lets the panel close with its animation.
 */
namespace FrameWork.GameGuide;

/// <summary>Teaches drawing, holding and loosing a bow, in three labelled steps.</summary>
public sealed class GuideNodeNewbieFire(GuideEntry entry) : GuideNodeUIClick(entry)
{
    private GuideUINewbieFire? prefabController;
    private LiftedWidget? _lifted;

    public string prefabName { get; } = entry.Text("prefabName");
    public string step01Label { get; } = entry.Text("step01Label");
    public string step02Label { get; } = entry.Text("step02Label");
    public string step03Label { get; } = entry.Text("step03Label");

    public override bool CanGoOn => _lifted is { IsReachable: true };

    /// <summary>
    /// Leaves out the base's listeners, so neither an opening window nor a choice of play mode can
    /// drive this node.
    /// </summary>
    public override void InitNode() { }

    public override void StartNode()
    {
        // Both lookups come before any change, so a failed start has lifted no widget and created
        // no panel.
        if (
            GuideTargets.InWindows(config.hierarchyPath) is not { } target
            || Assets.Find<Template>(HintGuideNode.prefabPath + prefabName) is not { } prefab
        )
        {
            Fail();
            return;
        }
        (isRuning, uiNodeTrans) = (true, target);
        prefabController = prefab.Instantiate<GuideUINewbieFire>(Overlay.Transform);
        target.Owner.SetActive(true);
        _lifted = new LiftedWidget(target, prefabController.uiNodeRoot.Transform);
        prefabController.OpenStep(0, TextOf(step01Label), target);
        WhileRunning.On<Buff>(ConstKey.Event_AddBuff, OnEvnentGet);
        WhileRunning.On<int>(ConstKey.Event_BattleExit, _ => Fail());
    }

    protected override void Stop()
    {
        // The base clears uiNodeTrans here, but _lifted was built with the target and can still
        // put it back.
        base.Stop();
        _lifted?.PutBack();
        if (prefabController is { } panel)
        {
            panel.CloseCurrentStep();
            // The panel outlives the node by its closing animation, on unscaled time so that a
            // slowed or paused game does not hold it up. The local variable keeps it reachable
            // after the field is cleared.
            Schedule.After(panel.animaTime, panel.Owner.Destroy, unscaled: true);
        }
        (_lifted, prefabController) = (null, null);
    }

    private static string TextOf(string key) => LanguageController.Instance.GetContent(key);

    private void OnEvnentGet(Buff buff)
    {
        switch (buff.buffID)
        {
            case BuffID.Draw:
                prefabController?.OpenNextStep(1, TextOf(step02Label));
                break;
            case BuffID.DrawFull or BuffID.DrawFullHidden:
                prefabController?.OpenNextStep(2, TextOf(step03Label));
                break;
            case BuffID.DrawBreak:
                prefabController?.OpenStep(0, TextOf(step01Label), uiNodeTrans!);
                break;
            case BuffID.Shot:
                NodeSuccees();
                break;
        }
    }
}
