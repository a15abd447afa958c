/*
 * Presents one click node's target at a time, in one of three ways: lifted under the guide root,
 * lifted under the mask with a hole, or left in place and only pointed at. Each opening method
 * goes through Serve, which clears the previous target and finds the new one, and SetArrowTrans
 * then sets up the arrow and label. LateUpdate measures the target again every frame, so the
 * pointer follows it. The fields uiGuideNode, uiNode and _lifted describe the current target and
 * are reset together by CloseUIGuide.
 */
namespace FrameWork.GameGuide;

// The frame, arrow and label that single out a click node's target.
public sealed partial class GuideUIController
{
    private const float FrameMargin = 24;
    private static readonly Vector2 OverTwoPrices = new(0, 150);

    /// <summary>By <see cref="GuideDirection"/>: the arrow's tip from the label's centre, and its turn from pointing right.</summary>
    private static readonly (Vector2 Tip, float Degrees)[] Arrows =
    [
        (new(0, 360), -90),
        (new(-600, 0), 180),
        (new(0, -360), -90),
        (new(600, 0), 0),
        (new(-460, 300), 133),
        (new(460, 300), 37),
        (new(-460, -300), 220),
        (new(460, -300), -61),
    ];

    public UIRect uiGuideRoot = null!,
        arrowTrans = null!,
        labelTrans = null!,
        targetFrame = null!;
    public Label uiGuideText = null!;

    private Vector2 tempBtnPos;
    /// <summary>
    /// Kept apart from tempBtnPos because PlacePointer recomputes the label's position every frame
    /// and would lose a shift applied only once.
    /// </summary>
    private Vector2 _labelShift;

    /// <summary>The label follows the upgrade window's buy button.</summary>
    private bool isInitpos;
    private Transform? uiNode;
    /// <summary>
    /// Stays null when the target is only pointed at, which is how PlacePointer knows that it may
    /// be covered.
    /// </summary>
    private LiftedWidget? _lifted;

    /// <summary>The click node being served.</summary>
    public GuideNodeUIClick? uiGuideNode { get; private set; }

    /// <summary>Whether the target stands above the mask, on the screen, and its window still shows it.</summary>
    public bool IsTargetClickable => _lifted is { IsReachable: true };

    public void OpenUIGuide(GuideNodeUIClick node)
    {
        if (Serve(node, "GuideUIController Open UI Guide Path:") is not { } target)
            return;
        uiGuideRoot.Owner.SetActive(true);
        _lifted = new LiftedWidget(target, uiGuideRoot.Transform);
        if (node.config.needArrow)
            SetArrowTrans();
    }

    public void OpenUIGuide(GuideNodeUIClick node, Action callBack)
    {
        if (Serve(node, "GuideUIController Open UI Guide Mask Path:") is not { } target)
            return;
        _lifted = new LiftedWidget(target, maskRoot);
        mask.SetMaskTrans(target.Rect(), callBack);
        // Serve has left the guide root inactive and only SetArrowTrans activates it here, so
        // without an arrow the frame and label stay hidden too.
        if (node.config.needArrow)
            SetArrowTrans();
    }

    public void OpenUIGuideWake(GuideNodeUIClick node)
    {
        if (Serve(node, "GuideUIController Open UI Guide Path:") is null)
            return;
        SetArrowTrans();
        // Must follow SetArrowTrans, which overwrites the flag; set here, it lets
        // WeaponPartUpLevel change the label for this node whatever its config says.
        isInitpos = true;
    }

    public void CloseUIGuide()
    {
        GameDebug.Log("GuideUIController Close UI Guide");
        _lifted?.PutBack();
        mask.RemoveMaskTrans();
        (isInitpos, _lifted, uiNode, uiGuideNode) = (false, null, null, null);
        labelTrans.Owner.SetActive(false);
        uiGuideRoot.Owner.SetActive(false);
    }

    public void SetArrowTrans()
    {
        if (uiGuideNode?.config is not { } config)
            return;
        GameDebug.Log("设置引导文本位置");
        // The check keeps the index inside Arrows, whose order must match the enum: DownRight is 7
        // and gives tip (460, -300) and -61 degrees. An undefined value leaves the arrow as it
        // was.
        if (Enum.IsDefined(config.direction))
        {
            var (tip, degrees) = Arrows[(int)config.direction];
            arrowTrans.AnchoredPosition = tip;
            arrowTrans.Transform.LocalEulerAngles = new(0, 0, degrees);
        }
        _labelShift = default;
        isInitpos = config is { ui: WinName.LevelUpUI, WeakGuide: true };
        // RefLevelUpBtnPos decides by itself whether the root is shown, so only the other case
        // activates it here.
        if (isInitpos)
            RefLevelUpBtnPos(GuideSystem.Instance.weaponLevelUpBtnType);
        else
            uiGuideRoot.Owner.SetActive(true);
        labelTrans.Owner.SetActive(true);
        uiGuideText.SetKey(config.label);
        PlacePointer();
    }

    public void RefLevelUpBtnPos(WeaponLevelUpBtnType type)
    {
        GameDebug.Log("引导3" + type);
        // The window test comes first, so outside the upgrade window the key is null for every
        // button type and the pointer is hidden.
        var key = type switch
        {
            _ when UIController.Instance.currentUI?.winName != WinName.LevelUpUI => null,
            WeaponLevelUpBtnType.GoldBuy or WeaponLevelUpBtnType.GoldOrDiamondBuy => "Guide23",
            WeaponLevelUpBtnType.EnterPve => "mp10",
            _ => null,
        };
        uiGuideRoot.Owner.SetActive(key is not null);
        if (key is null)
            return;
        uiGuideText.SetKey(key);
        _labelShift = type == WeaponLevelUpBtnType.GoldOrDiamondBuy ? OverTwoPrices : default;
        PlacePointer();
    }

    public void WeaponPartUpLevel(WeaponLevelUpBtnType buyType)
    {
        GameDebug.Log($"引导2{isInitpos}1{GuideSystem.Instance.isShowEnterPveBtn}");
        if (isInitpos && GuideSystem.Instance.isShowEnterPveBtn)
            RefLevelUpBtnPos(buyType);
        GameDebug.Log("引导4");
    }

    protected override void LateUpdate()
    {
        _lifted?.Follow();
        PlacePointer();
    }

    private Transform? Serve(GuideNodeUIClick node, string trace)
    {
        // Has to precede the assignments below, since it puts the previous target back and clears
        // uiGuideNode and uiNode.
        CloseUIGuide();
        uiGuideNode = node;
        GAStart(node.config.GASetpName);
        GameDebug.Log(
            trace,
            (node.config.isTopMain ? GuideTargets.topMenuPath : GuideTargets.uiRootPath) + node.config.hierarchyPath
        );
        // A null result makes the callers return before showing anything, though uiGuideNode
        // already names the new node.
        return uiNode = GuideTargets.Find(node.config);
    }

    private void PlacePointer()
    {
        if (uiGuideNode?.config is not { } config || uiNode is null || !uiNode.Owner.Exists())
            return;
        var box = uiNode.Rect().ScreenRect;
        // Converts the target's screen box to the root's local space. Corners (-100, -40) and
        // (100, 40) give centre (0, 0) and a frame of 224 by 104, so the margin of 24 adds 12 on
        // each side.
        var (min, max) = (uiGuideRoot.ScreenToLocal(box.Min), uiGuideRoot.ScreenToLocal(box.Max));
        var centre = (min + max) / 2;
        (targetFrame.AnchoredPosition, targetFrame.Size) = (centre, max - min + new Vector2(FrameMargin));
        // With that centre, offsets 0 and 200 put the label at (0, 200), and the two-price shift
        // raises it to (0, 350).
        tempBtnPos = centre + new Vector2(config.TipsOffsetX, config.TipsOffsetY);
        labelTrans.AnchoredPosition = tempBtnPos + _labelShift;

        // Without a mask the player can open something over the target, and the pointer must not float above that.
        var isCovered =
            _lifted is null && (!uiNode.Owner.IsActive || UIController.Instance.currentUI?.winName != config.ui);
        // Changing only the alpha leaves the root's active state to the methods that set it, and
        // the pointer reappears once the target is active and its window is current again.
        uiGuideRoot.Require<AlphaGroup>().Alpha = isCovered ? 0 : 1;
    }
}
