namespace FrameWork.GameGuide;

/// <summary>A click node that holds its target's button: it keeps its look, while the guide may take its click over.</summary>
public abstract class HoldingGuideNode(GuideEntry entry) : GuideNodeUIClick(entry)
{
    private Control? _held;
    private Color btnDisableColor = Color.White;

    public override bool CanGoOn => base.CanGoOn && uiNodeTrans is { Owner.IsActive: true };

    /// <summary>Whether the button does its own work too.</summary>
    protected virtual bool KeepsOwnAction => false;

    /// <summary>Whether the overlay points at the target.</summary>
    protected virtual bool IsPointedAt => true;

    public override void CheckCondition()
    {
        GameDebug.Log(GetType().Name + " CheckCondition");
        if (!IsDue)
            return;
        if ((uiNodeTrans = FindTarget()) is not { } target || !Prepare())
        {
            Fail();
            return;
        }

        Hold(target.Owner.Get<Control>());
        ListenToTarget();
        if (IsPointedAt)
            OpenControllerUI();
    }

    public override void ClickUIButton()
    {
        GameDebug.Log(GetType().Name + " ClickUIbtn");
        Act();
        base.ClickUIButton();
    }

    protected virtual Transform? FindTarget() => GuideTargets.InWindows(config.hierarchyPath);

    /// <summary>Gets ready for the click; false if the node cannot do its work.</summary>
    protected virtual bool Prepare() => true;

    /// <summary>The node's own answer to the click.</summary>
    protected virtual void Act() { }

    /// <summary>Has the battle's way out end in an action, once.</summary>
    protected static void OnLeavingBattle(Action action)
    {
        if (Story.GetCtrl<BattleUIController>() is not { } windows)
            return;
        windows.exitAction -= action;
        windows.exitAction += action;
    }

    protected override void Stop()
    {
        if (_held.Exists())
            (_held.DisabledTint, _held.IsInteractable) = (btnDisableColor, true);
        _held = null;
        base.Stop();
    }

    private void Hold(Control? button)
    {
        if ((_held = button) is null)
            return;
        btnDisableColor = _held.DisabledTint;
        (_held.DisabledTint, _held.IsInteractable) = (Color.White, KeepsOwnAction);
    }
}
