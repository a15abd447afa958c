namespace FrameWork.Battle;

/// <summary>A part that holds what the HUD calls when the player drags, so that a skill can take the aim over.</summary>
public abstract class DragRouter : IBattleCtrl
{
    /// <summary>Takes the drag's delta in pixels.</summary>
    public Action<Vector3>? scrollDragEvent { get; set; }
    public Action<Vector2>? scrollDragUpEvent { get; set; }

    public void RegisterScroll(Action<Vector3>? action, Action<Vector2>? upAction) =>
        (scrollDragEvent, scrollDragUpEvent) = (action, upAction);

    /// <summary>Drops both callbacks, whichever are passed.</summary>
    public void UnRegisterScroll(Action<Vector3>? action, Action<Vector2>? upAction) => UnRegisterPlayerScroll();

    public void RegisterPlayerScroll()
    {
        if (BattleController.Instance.GetCtrl<BattlePlayerCtrl>() is { } player)
            RegisterScroll(player.RotateRole, player.OnScrollDragUp);
    }

    public void UnRegisterPlayerScroll() => RegisterScroll(null, null);

    public override void OnNextEvent(NodeInfo? lastNodeInfo, NodeInfo? nodeInfo) => RegisterPlayerScroll();

    public override void OnExit(OutGameStation station) => UnRegisterPlayerScroll();
}
