namespace FrameWork.Battle;

/// <summary>Passes the scope's drags to the player's aim while a duel runs, and drops the hunt HUD when it ends.</summary>
public sealed class BattleHuntUICtrl : IBattleCtrl
{
    // A duel's scope follows the smallest drag; the menus wait for a deliberate one.
    private const int BattleDragThreshold = 1;
    private const int MenuDragThreshold = 30;

    private Action<Vector3>? scrollDragEvent;
    private Action<Vector2>? scrollDragUpEvent;

    /// <summary>Kept for a drag's first touch; a duel has nothing that listens to it.</summary>
    public Action<Vector2>? scrollDragDownEvent { get; set; }

    public Action? exitAction { get; set; }

    public bool CanOperate { get; } = true;
    public bool useEagleEye { get; private set; }

    private static UIController Windows => UIController.Instance;

    public override void BattlePrepare()
    {
        useEagleEye = false;
        Windows.SwichUIGameStation(GameStation.Battle);
    }

    public override void OnRestart(LevelInfo levelInfo)
    {
        GameDebug.Log("Battle OnRestart");
        // A drone sent up in the last battle does not fly on over the hunting ground.
        ResultOffers.EagleEyeSkill?.Dispose();
        if (useEagleEye)
            ResultOffers.EagleEyeSkill?.Stop();
        useEagleEye = false;
        // The start panel has closed itself by now, but a menu window may still be on screen.
        Windows.CloseAllShownWin(false);
        UISystem.Current.DragThreshold = BattleDragThreshold;
    }

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo)
    {
        var player = BattleController.Instance.GetCtrl<BattlePlayerCtrl>();
        scrollDragEvent = player is null ? null : player.RotateRole;
        scrollDragUpEvent = player is null ? null : player.OnScrollDragUp;
        player?.SwitchCanBeControl(false);
    }

    public override void OnTaskResult(
        bool result,
        BattleTaskInfo? battleTaskInfo,
        List<GameTaskItem>? successedTasks
    ) => (scrollDragEvent, scrollDragUpEvent) = (null, null);

    public override void OnExit(OutGameStation station)
    {
        (scrollDragEvent, scrollDragUpEvent) = (null, null);
        UISystem.Current.DragThreshold = MenuDragThreshold;
        Windows.UnLoadUI(WinName.HudUI);
    }

    public void ScrollDrag(Vector3 drag)
    {
        if (CanOperate)
            scrollDragEvent?.Invoke(drag);
    }

    public void ScrollDragUp(Vector2 delta)
    {
        if (CanOperate)
            scrollDragUpEvent?.Invoke(delta);
    }

    public void RegisterScroll(Action<Vector3> action, Action<Vector2> upAction) =>
        (scrollDragEvent, scrollDragUpEvent) = (action, upAction);

    public void UnRegisterScroll(Action<Vector3>? action, Action<Vector2>? upAction) =>
        (scrollDragEvent, scrollDragUpEvent) = (null, null);
}
