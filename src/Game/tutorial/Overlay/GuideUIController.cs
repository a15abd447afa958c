/*
 * Shows and hides the pieces of the guide layer: the mask, the dialog or gift offer, and the tip
 * window. A guide passes in its settings, OpenDialog and OpenPopWin fill the matching piece and
 * report it through GAStart, and the Close methods switch the pieces off. The player's answer
 * travels back through the action event, which Started wires to the taps and OpenOffer raises
 * itself when a gift window replaces the dialog. Started also subscribes to game events, and
 * Destroyed ends those subscriptions.
 */
namespace FrameWork.GameGuide;

/// <summary>Where the tip window hangs.</summary>
public enum PopTrans
{
    /// <summary>
    /// Counting starts at 1, so an unset value of 0 is neither member, and OpenPopWin then leaves
    /// the window under its current parent.
    /// </summary>
    up = 1,
    down,
}

/// <summary>The layer that guides draw on. Its mask, dialog, tip window and pointer are independent of each other.</summary>
public sealed partial class GuideUIController : Component
{
    /// <summary>
    /// These two ids take the OpenOffer path; another non-zero id shows GiftTips inside this layer
    /// instead.
    /// </summary>
    private const int FirstGift = 300001,
        PushedGift = 930018;
    /// <summary>
    /// Step names are this prefix plus a number or a node's id, so FirstScreenStep is
    /// "tutorial_step_1_0_16". GAStart uses that same string as a preference key, so changing it
    /// changes both the report and the lookup.
    /// </summary>
    private const string NewInstallStep = "tutorial_step_1_0_",
        FirstScreenStep = NewInstallStep + "16";

    public GuideHighlightMask mask = null!;
    public Transform maskRoot = null!;
    public Color maskColor;
    public SceneObject noClick = null!;

    public SceneObject DialogParent = null!;
    public Transform dialogRoot = null!,
        dialogUpWeaponPartRoot = null!,
        dialogClick = null!;
    public Label dialogTitle = null!,
        dialogText = null!;
    public SpriteRenderersDoColor? spriteRenderersDoColor;

    public SceneObject GiftTips = null!;
    public TextLabel GiftTitle = null!;
    public UIBtnBase btnGift = null!,
        CancelBtnGift = null!;

    public SceneObject PopWin = null!;
    public TextLabel PopWinText = null!;
    public Transform UP = null!,
        Down = null!;

    private readonly Listeners _events = new();

    /// <summary>The player has answered the dialog.</summary>
    public event Action? action;

    /// <summary>
    /// Changes only the alpha, so a transparent mask is still active and IsMaskOpen stays true.
    /// </summary>
    public Color maskTransparentColor => maskColor.WithAlpha(0);
    public bool IsMaskOpen => mask.Owner.ActiveSelf;

    /// <summary>
    /// With transparent false the colour is left alone, so the mask appears as it was last
    /// coloured; TurnMaskOpacity is what brings maskColor back.
    /// </summary>
    public void OpenMask(bool transparent)
    {
        GameDebug.Log("GuideUIController Open Mask");
        mask.Owner.SetActive(true);
        if (transparent)
            TurnMaskTranparent();
    }

    public void CloseMask()
    {
        GameDebug.Log("GuideUIController Close Mask");
        mask.Owner.SetActive(false);
    }

    public void TurnMaskTranparent()
    {
        GameDebug.Log("GuideUIController Turn Mask Tranparent");
        mask.Color = maskTransparentColor;
    }

    public void TurnMaskOpacity()
    {
        GameDebug.Log("GuideUIController Turn Mask Opacity");
        mask.Color = maskColor;
    }

    /// <summary>
    /// Ends in one of three layouts: a separate gift window, GiftTips, or the titled text dialog.
    /// The step is reported first, so it is sent whichever layout follows.
    /// </summary>
    public void OpenDialog(DialogNodeConfig config)
    {
        GAStart(config.GASetpName);
        GameDebug.Log("Guide UI Controller Open Dialog Window");
        // An id of 0 means no gift. A player whose tag name contains "Tag3" gets the text dialog
        // even when a gift id is set.
        var isOffer = config.pushGiftId != 0 && !GamePlay.Instance.tagName.Contains("Tag3");
        // The "or" belongs to the pattern, so this reads as isOffer and (either id); isOffer
        // guards both.
        if (isOffer && config.pushGiftId is FirstGift or PushedGift)
        {
            OpenOffer(config.pushGiftId);
            return;
        }
        GiftTips.SetActive(isOffer);
        dialogClick.Owner.SetActive(true);
        // Stays false until CloseDialog sets it back, so a dialog that is opened must also be
        // closed through there.
        mask.LeavesReachable = false;
        (config.isUpWeaponPart ? dialogUpWeaponPartRoot : dialogRoot).Owner.SetActive(true);
        if (isOffer)
            return;
        GameDebug.Log("Guide UI Controller Open Dialog Window1");
        DialogParent.SetActive(true);
        spriteRenderersDoColor?.Show();
        dialogTitle.SetKey(config.str1);
        dialogText.SetKey(config.str2);
    }

    /// <summary>
    /// Switches off the pieces of both layouts and both roots, so the caller need not know which of
    /// them OpenDialog chose.
    /// </summary>
    public void CloseDialog()
    {
        GameDebug.Log("Guide UI Controller Close Dialog Window");
        spriteRenderersDoColor?.Hide();
        mask.LeavesReachable = true;
        foreach (
            var piece in (SceneObject[])
                [DialogParent, GiftTips, dialogClick.Owner, dialogRoot.Owner, dialogUpWeaponPartRoot.Owner]
        )
            piece.SetActive(false);
    }

    /// <summary>
    /// A node without needPop returns before the report, so its step name is not sent from here.
    /// </summary>
    public void OpenPopWin(GuideNodeHighLight node)
    {
        if (!node.needPop)
            return;
        PopWin.SetActive(true);
        // The parent has to be set before the local position is zeroed, because zero is measured
        // from the UP or Down anchor.
        if (node.pos is PopTrans.up or PopTrans.down)
            PopWin.Transform.SetParent(node.pos == PopTrans.up ? UP : Down, keepWorldPlacement: false);
        PopWin.Transform.LocalPosition = Vector3.Zero;
        PopWinText.Text = LanguageController.Instance.GetContent(node.poptext);
        GAStart(node.config.GASetpName);
    }

    public void ClosePopWin(GuideNodeHighLight node) => PopWin.SetActive(false);

    public void SetNoClick(bool show) => noClick.SetActive(show);

    public void ResetAll()
    {
        CloseMask();
        CloseDialog();
        CloseUIGuide();
    }

    public void OpenGift() => UIController.Instance.OpenWin(WinName.GiftBagUI, OpenFlag.Popup, NewGiftType.Packages);

    /// <summary>Reports a guide screen. Only the first of a new installation sends the numbered steps.</summary>
    public void GAStart(string stepName)
    {
        // Read before the reports below, so that it reflects the state from before this call.
        var isFirstScreen = Preferences.GetInt(FirstScreenStep) == 0;
        AnalyticsSDKManager.AnalyticsGuide1_0(FirstScreenStep);
        // A named step sends 17 and its own name. An empty or null name sends 19 only if the
        // stored value was 0, followed by the current node's id: a node with id 5 gives
        // "tutorial_step_1_0_5".
        if (!string.IsNullOrEmpty(stepName))
        {
            AnalyticsSDKManager.AnalyticsGuide1_0(NewInstallStep + "17");
            AnalyticsSDKManager.AnalyticsGuide(stepName);
        }
        else if (isFirstScreen)
        {
            AnalyticsSDKManager.AnalyticsGuide1_0(NewInstallStep + "19");
            if (uiGuideNode is not null)
                AnalyticsSDKManager.AnalyticsGuide1_0(NewInstallStep + uiGuideNode.id);
        }
        GamePlay.Instance.step1_0 = false;
    }

    protected override void Started()
    {
        btnGift.AddListener(OpenGift);
        // The gift button therefore does two things: it opens the gift window and answers the
        // dialog. The lambda reads action at the moment of the tap, so handlers attached after
        // Started are still called.
        foreach (var answer in (Transform[])[dialogClick, btnGift.Transform, CancelBtnGift.Transform])
            GuideTapReceiver.On(answer, () => action?.Invoke());
        _events.On<WeaponLevelUpBtnType>(ConstKey.Event_WeaponPartUpLevel, WeaponPartUpLevel);
        // A battle's pause is the player's way out of a lesson, so the lesson steps aside from it; the lesson's own
        // window opening again afterwards takes it up anew.
        _events.On(ConstKey.Event_OpenGamePase, () => Owner.SetActive(false));
        // Closing the pause window reactivates the layer; closing another window leaves it as it
        // was, shown or hidden.
        _events.On<WinName>(
            UIController.CloseStartEvent,
            window => Owner.SetActive(Owner.ActiveSelf || window == WinName.GamePauseUI)
        );
    }

    protected override void Destroyed() => _events.Dispose();

    /// <summary>These gifts have a window of their own, which takes the dialog's place.</summary>
    private void OpenOffer(int giftId)
    {
        // An unknown gift opens no window, but action is raised below either way, so the guide
        // moves on instead of waiting for a dialog that was not shown.
        if (PurchaseSystem.Instance.GetPurchaseItems(giftId) is { } gift)
        {
            BattleController.Instance.isLevelMainPop = true;
            UIController.Instance.PopupWin(
                giftId == FirstGift ? WinName.giftPopWin : WinName.pushGift,
                OpenFlag.Ignore,
                gift
            );
        }
        action?.Invoke();
    }
}
