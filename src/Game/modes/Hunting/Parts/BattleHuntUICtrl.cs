namespace FrameWork.Battle;

/// <summary>Passes the scope's drags to the player's aim while a duel runs, and drops the hunt HUD when it ends.</summary>
public sealed class BattleHuntUICtrl : IBattleCtrl
{
    private Action<Vector3>? scrollDragEvent;
    private Action<Vector2>? scrollDragUpEvent;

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
        useEagleEye = false;
        if (Windows.currentUI is not null)
            Windows.CloseAllShownWin(false);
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
