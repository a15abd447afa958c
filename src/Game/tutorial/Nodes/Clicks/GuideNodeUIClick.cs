/*
 * Waits until its node is running and its window is fully open, in whichever order these come,
 * then points at a widget and completes on a click. CheckCondition is the gate, called from
 * StartNode and from the window's open event. It leads to OpenControllerUI, whose DelayShow
 * coroutine waits, finds the target and calls SetClick to open the overlay. Stop undoes whatever
 * part of this was reached, including the shared guideTrue flag and the hidden next-chapter
 * button.
 */
using System.Globalization;

namespace FrameWork.GameGuide;

/// <summary>Points at a widget once its window is open, and completes when the player clicks it.</summary>
public class GuideNodeUIClick(GuideEntry entry) : GuideNode
{
    private const int FirstGuide = 1001;
    private const float BlockedSeconds = 1;

    private GuideTapReceiver? trigger;
    /// <summary>
    /// True from OpenControllerUI until Stop, so it also covers the delay in which uiNodeTrans is
    /// still null. That keeps IsDue from starting a second show.
    /// </summary>
    private bool _isShowing;

    public UIClickNodeConfig config { get; } = entry.Config<UIClickNodeConfig>();
    public bool isRuning { get; protected set; }

    /// <summary>Whether its window has finished opening and not begun to close.</summary>
    public bool uiIsOpen { get; private set; }
    public Transform? uiNodeTrans { get; protected set; }

    /// <summary>
    /// While the delay runs there is no target yet and the node may go on; afterwards the overlay
    /// must be pointing for this node at a clickable target.
    /// </summary>
    public override bool CanGoOn =>
        _isShowing && (uiNodeTrans is null || (Overlay.uiGuideNode == this && Overlay.IsTargetClickable));

    /// <summary>Whether it is running, its window is open, and it has not yet taken up its target.</summary>
    protected bool IsDue => uiIsOpen && isRuning && !_isShowing && uiNodeTrans is null;

    public override void InitNode()
    {
        if (id == FirstGuide)
            ReportStep(0);
        // Listened to even before the node starts, because the window may already be open by then
        // and StartNode relies on uiIsOpen.
        Always.On<WinName, string>(UIController.OpenEvent, OpenUIEvent);
        Always.On<WinName>(UIController.CloseStartEvent, CloseUIEvent);
        Always.On<PlayMode>(ConstKey.Event_OnSelectMode, OnEventGet);
    }

    public override void StartNode()
    {
        GameDebug.Log("Guide Node Click UI Is Start", config.delayTimeRun);
        isRuning = true;
        PublishKey(config.fbkey);
        // With delayTimeRun set, the start does not show anything itself; the node waits for a
        // later CheckCondition, such as the one made when its window finishes opening.
        if (!config.delayTimeRun)
            CheckCondition();
    }

    public override void NodeSuccees()
    {
        GameDebug.Log("引导节点完成");
        if (config.EndGuide)
            GuideSystem.Record(id);
        base.NodeSuccees();
    }

    /// <summary>Takes up the target, if it is time to.</summary>
    public virtual void CheckCondition()
    {
        if (!IsDue)
            return;
        GameDebug.Log("检查条件达成");
        OpenControllerUI();
    }

    public virtual void ClickUIButton()
    {
        GameDebug.Log("Guide UI Guide Node ClickUIButton");
        NodeSuccees();
    }

    public void OpenControllerUI()
    {
        GameDebug.Log("引导" + id);
        GameData.Instance.guideTrue = _isShowing = true;
        // A weak guide gives way when its window begins to close, and counts as completed rather
        // than failed.
        if (config.WeakGuide)
            WhileRunning.On<WinName>(UIController.CloseStartEvent, WeakGuideEvent);
        WhileRunning.Run(DelayShow());
    }

    public void SetClick()
    {
        GameDebug.Log("设置引导click");
        ReportStep(14);
        // MoveUI takes the click on the widget itself and PopulateMask takes it through the mask's
        // callback. The default case attaches no click handler here.
        switch (config.uiclickType)
        {
            case GuideUIClickType.MoveUI:
                ListenToTarget();
                ReportStep(15);
                Overlay.OpenUIGuide(this);
                break;
            case GuideUIClickType.PopulateMask:
                Overlay.OpenUIGuide(this, MaskClickCallBack);
                break;
            default:
                Overlay.OpenUIGuideWake(this);
                break;
        }
        // The window may have closed or been covered during the delay. The node then completes at
        // once instead of pointing at something the player cannot see.
        if (Windows.WinCount == 0 || Windows.GetLastWinName() != config.ui)
            NodeSuccees();
    }

    /// <summary>Reports a step of a new player's very first guide screen.</summary>
    protected static void ReportStep(int step) => AnalyticsSDKManager.AnalyticsGuide1_0("tutorial_step_1_0_" + step);

    /// <summary>
    /// Needs uiNodeTrans to be set. A receiver already attached is kept, so one click is not
    /// handled twice.
    /// </summary>
    protected void ListenToTarget() => trigger ??= GuideTapReceiver.On(uiNodeTrans!, ClickUIButton);

    protected override void Stop()
    {
        base.Stop();
        // Past this point only a running node is cleaned up, so a repeated Stop does nothing more
        // here.
        if (!isRuning)
            return;
        isRuning = false;
        trigger?.Detach();
        (trigger, uiNodeTrans) = (null, null);
        // The overlay may by now belong to another node, whose pointer must stay.
        if (Overlay.uiGuideNode == this)
            Overlay.CloseUIGuide();
        WithdrawKey(config.fbkey);
        // What follows undoes only what showing has set; a node stopped while still waiting for
        // its window has set none of it.
        if (!_isShowing)
            return;
        GameData.Instance.guideTrue = _isShowing = false;
        // The node can stop within the blocked second, before DelayShow lifts the block itself.
        if (config.delayTimeClose)
            Overlay.SetNoClick(false);
        if (config.clickChapterClose)
            HideNextChapter(false);
    }

    private static void HideNextChapter(bool hide)
    {
        // Set before the event goes out, so that listeners read the new value.
        GamePlay.Instance.isHideNextChapter = hide;
        EventCenter.Dispatch(ConstKey.Event_ChangeNextStageBtn);
    }

    private IEnumerator DelayShow()
    {
        ReportStep(8);
        if (config.clickBGClose)
            WhileRunning.On(ConstKey.Event_ModeSuccess, GuideANodeSuccess);
        if (config.clickChapterClose)
            HideNextChapter(true);
        ReportStep(9);
        yield return Wait.RealSeconds(ReadDelay());

        ReportStep(10);
        uiNodeTrans = GuideTargets.Find(config);
        ReportStep(11);
        GameDebug.Log("引导" + uiNodeTrans?.Name);
        ReportStep(12);
        // A target that exists but is inactive counts as missing.
        if (uiNodeTrans is not { Owner.IsActive: true })
        {
            GameDebug.LogError("引导节点是空的");
            ReportStep(18);
            // Waiting here would leave the mask up with nothing to press; the guide starts over when it is next due.
            Fail();
            yield break;
        }
        ReportStep(13);
        // Must come before SetClick, which can complete the node at once; set afterwards, the
        // block would outlast the Stop that should lift it.
        Overlay.SetNoClick(config.delayTimeClose);
        SetClick();
        if (!config.delayTimeClose)
            yield break;
        yield return Wait.RealSeconds(BlockedSeconds);
        Overlay.SetNoClick(false);
    }

    private float ReadDelay()
    {
        // No delay given means 0. Text that is not a number, or one that is infinite or NaN, is
        // logged and also gives 0, so "2" waits two seconds and "abc" none.
        if (
            float.TryParse(config.delayTime ?? "0", NumberStyles.Float, Util.Culture, out var seconds)
            && float.IsFinite(seconds)
        )
            return seconds;
        GameDebug.LogError($"{config.delayTime} 不能转为float,请检查配置是否有错误");
        return 0;
    }

    private void OpenUIEvent(WinName window, string stage)
    {
        if (window != config.ui)
            return;
        // Any stage but "Complete" marks the window as not open, so the node is not shown while it
        // is still opening.
        uiIsOpen = stage == "Complete";
        if (uiIsOpen)
            CheckCondition();
    }

    /// <summary>
    /// Only its own window clears the flag; others closing leave it alone.
    /// </summary>
    private void CloseUIEvent(WinName window) => uiIsOpen &= window != config.ui;

    // Only a running node: one that waits its turn must not close another node's pointer or finish the guide.
    private void OnEventGet(PlayMode mode)
    {
        if (config.mode >= 1 && isRuning)
            NodeSuccees();
    }

    private void WeakGuideEvent(WinName window)
    {
        GameDebug.Log("跳转页面，弱引导关闭");
        // WinName.None counts as the node's own window here.
        if (window == config.ui || window == WinName.None)
            NodeSuccees();
    }

    private void GuideANodeSuccess() => NodeSuccees();

    private void MaskClickCallBack()
    {
        GameDebug.Log("Guide UI Guide Node Mask Click");
        NodeSuccees();
    }
}
