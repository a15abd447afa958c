/*
 * Runs a guide step that puts a dialog on the overlay and completes when the overlay reports a
 * click. StartNode subscribes ClickDialog and opens the dialog, ClickDialog completes the node
 * once clicks count, and Stop undoes it all, whether the step completed or was left. isRuning
 * guards that cleanup, while isClick decides whether a click counts yet. A dialog with a gift also
 * stores the end of the gift's countdown once dismissed.
 */
namespace FrameWork.GameGuide;

/// <summary>Shows a title and a text until the player clicks.</summary>
public sealed class GuideNodeDialog(GuideEntry entry) : GuideNode
{
    /// <summary>A click that was meant for the screen before must not dismiss it unread.</summary>
    private const float DeafSeconds = 0.45f;

    private bool isRuning;
    private bool isClick;

    public DialogNodeConfig config { get; } = entry.Config<DialogNodeConfig>();
    public override bool CanGoOn => isRuning;

    public override void StartNode()
    {
        GameDebug.Log("OpenDialog");
        isRuning = true;
        // A dialog with a gift takes clicks from the start; with pushGiftId 0 they are ignored
        // until BeginListening sets this after 0.45 seconds.
        isClick = config.pushGiftId != 0;
        PublishKey(config.fbkey);
        if (config.isDelayResult)
            GuideSystem.Instance.IsDelayPopResult = true;
        Overlay.action += ClickDialog;
        WhileRunning.Run(BeginListening());
        Overlay.OpenDialog(config);
    }

    public override void NodeSuccees()
    {
        base.NodeSuccees();
        if (!config.isRefOpenui || Windows.Get(Windows.GetCurrentBGWin()) is not { } window)
            return;
        window.Announce("Start");
        window.Announce("Complete");
    }

    public void ClickDialog()
    {
        AudioManager.Instance.PlayUi("tongyonganniu");
        GameDebug.Log("点击Dialog");
        if (!isClick)
            return;
        // Closes the dialog and runs the success callbacks before the gift is recorded and its
        // event dispatched.
        NodeSuccees();
        GameDebug.Log("点击Dialog1");
        if (config.pushGiftId != 0)
            StartGiftCountdown();
    }

    protected override void Stop()
    {
        base.Stop();
        // Stop can come when this node is not running; without the check it would close a dialog
        // and clear a key that another node had set.
        if (!isRuning)
            return;
        isRuning = false;
        Overlay.action -= ClickDialog;
        Overlay.CloseDialog();
        WithdrawKey(config.fbkey);
        // Let down whatever became of the gift: a flag left up would hold the battle's result for good.
        GuideSystem.Instance.IsDelayPopResult = false;
    }

    private IEnumerator BeginListening()
    {
        yield return Wait.RealSeconds(DeafSeconds);
        isClick = true;
    }

    private void StartGiftCountdown()
    {
        // A gift that is not found, or is of type notShow, starts no countdown and dispatches no
        // event.
        if (
            PurchaseSystem.Instance.GetPurchaseItems(config.pushGiftId)
            is not { type: not PurchaseItemType.notShow } gift
        )
            return;
        var rows = DataMgr.Instance.GetSqlService<PlayerGiftNumData>();
        var end = PlayerGiftSystem.EndOfCountdown(gift.countDown);
        if (rows.Where(IsGift) is null)
            rows.Insert(new PlayerGiftNumData { giftID = config.pushGiftId, countDownTime = end });
        else
            rows.Update(IsGift, nameof(PlayerGiftNumData.countDownTime), end);
        EventCenter.Dispatch(ConstKey.Event_PushGiftSuccess);
    }

    private bool IsGift(PlayerGiftNumData row) => row.giftID == config.pushGiftId;
}
