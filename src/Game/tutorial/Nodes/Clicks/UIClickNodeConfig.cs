namespace FrameWork.GameGuide;

/// <summary>Where the arrow stands, seen from the label.</summary>
public enum GuideDirection
{
    Top,
    Left,
    Down,
    Right,
    TopLeft,
    TopRight,
    DownLeft,
    DownRight,
}

/// <summary>How a target is presented.</summary>
public enum GuideUIClickType
{
    /// <summary>Lifted above the mask.</summary>
    MoveUI,

    /// <summary>Through a hole in the mask.</summary>
    PopulateMask,

    /// <summary>Only pointed at: clicking it completes nothing.</summary>
    WakeMask,
}

/// <summary>The settings of a click node. A field's name is its key in a guide's text.</summary>
public sealed class UIClickNodeConfig : GuideTargetConfig
{
    public GuideDirection direction;

    /// <summary>From the target's centre to the label's.</summary>
    public int TipsOffsetX,
        TipsOffsetY;
    public GuideUIClickType uiclickType;

    /// <summary>A text key.</summary>
    public string label = "输入教学文本";

    /// <summary>The target is in the top bar.</summary>
    public bool isTopMain;
    public bool needArrow = true;

    /// <summary>The node also completes when its window closes.</summary>
    public bool WeakGuide;
    public string GASetpName = "";

    /// <summary>Completing the node records the whole guide as finished.</summary>
    public bool EndGuide;
    public AndroidKeyCode fbkey;

    /// <summary>Waits for the window to open again, even if it is open.</summary>
    public bool delayTimeRun;

    /// <summary>Seconds before the target is looked for.</summary>
    public string? delayTime;

    /// <summary>Blocks all clicks for the first second.</summary>
    public bool delayTimeClose;

    /// <summary>A click on the map's background completes the node.</summary>
    public bool clickBGClose;

    /// <summary>Disables the map's next-chapter button meanwhile.</summary>
    public bool clickChapterClose;

    /// <summary>From 1: selecting any play mode completes the node.</summary>
    public int mode;

    protected override Transform? TopMenu => isTopMain ? UICommpont.Instance.TopMenuComponent.Transform : null;
}
