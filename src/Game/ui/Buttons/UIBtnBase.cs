namespace FrameWork;

/// <summary>The game's button: it clicks audibly, and reports presses, holds and releases.</summary>
public partial class UIBtnBase : Button
{
    private const string ClickSound = "tongyonganniu";

    public bool pointTimeIgnoreTimeScale;

    /// <summary>While one of these is held, this button cannot be clicked.</summary>
    public UIBtnBase?[] rejectBtn = [];
    public SceneObject? KeyCodeTip;

    private Action? onClick;
    private Action? onPointDown;
    private Action? onPointUp;
    private Action? onPointEnter;
    private Action? onPointExit;
    private Action<float>? onPointing;
    private float m_pointTime;

    public UIViewBase? window { get; private set; }

    /// <summary>Whether it is being held.</summary>
    public bool isPointed { get; private set; }

    /// <summary>Whether anything beside the button's own answer has asked to hear its clicks.</summary>
    protected bool HasListeners { get; private set; }

    // These play a sound of their own, or are only a backdrop.
    private bool IsSilent => Owner.Name is "weaponPartButton" or "BGButton" || Owner.Name.Contains("MissionItem");

    public void AddListener(Action callBack)
    {
        onClick += callBack;
        HasListeners = true;
    }

    public void AddPointDown(Action callBack) => onPointDown += callBack;

    /// <summary>Marks this tab as the chosen one, or not: a chosen tab shows its child "select" and takes no click.</summary>
    public void ShowChosen(bool chosen)
    {
        IsInteractable = !chosen;
        Transform.FindDescendant("select")?.Owner.SetActive(chosen);
    }

    public void AddPointUp(Action callBack) => onPointUp += callBack;

    /// <summary>Called in every frame of a hold, with its seconds so far.</summary>
    public void AddPointing(Action<float> callBack) => onPointing += callBack;

    public void AddPointEnter(Action callBack) => onPointEnter += callBack;

    public void AddPointExit(Action callBack) => onPointExit += callBack;

    public override void OnPress(PointerEvent e)
    {
        base.OnPress(e);
        if (!IsPressed)
            return;
        (isPointed, m_pointTime) = (true, 0);
        onPointDown?.Invoke();
    }

    public override void OnRelease(PointerEvent e)
    {
        base.OnRelease(e);
        if (!IsPressed)
            EndHold();
    }

    public override void OnEnter(PointerEvent e)
    {
        base.OnEnter(e);
        onPointEnter?.Invoke();
    }

    public override void OnExit(PointerEvent e)
    {
        GameDebug.Log("OnPointerExit");
        base.OnExit(e);
        onPointExit?.Invoke();
    }

    public override void OnCancel()
    {
        GameDebug.Log("OnCancel调用");
        base.OnCancel();
        EndHold();
    }

    protected virtual void OnChildAwake() { }

    /// <summary>Called once its window is set up; never for a button that wakes later, or outside a window.</summary>
    protected virtual void OnChildStart() { }

    /// <summary>The button's own answer to a click, before the listeners'.</summary>
    protected virtual void DefaultListener() { }

    protected virtual void OnChildUpdate() { }

    protected virtual void OnChildDestroy() { }

    protected override void Created()
    {
        window = Transform.Parent?.Owner.GetInParent<UIViewBase>();
        onClick += DefaultListener;
        Clicked += AnswerClick;
        window?.OnWinInitComplete += OnChildStart;
        OnChildAwake();
        KeyCodeTip?.SetActive(false);
    }

    protected override void Update()
    {
        if (isPointed)
        {
            m_pointTime += pointTimeIgnoreTimeScale ? Time.UnscaledDelta : Time.Delta;
            onPointing?.Invoke(m_pointTime);
        }
        OnChildUpdate();
    }

    protected override void Disabled()
    {
        base.Disabled();
        if (isPointed)
            EndHold();
    }

    protected override void Destroyed()
    {
        window?.OnWinInitComplete -= OnChildStart;
        onClick = onPointDown = onPointUp = null;
        HasListeners = false;
        onPointing = null;
        OnChildDestroy();
    }

    private void AnswerClick()
    {
        if (Array.Exists(rejectBtn, other => other is { isPointed: true }) || IsWindowClosing)
            return;
        if (!IsSilent)
            AudioManager.Instance.PlayUi(ClickSound);
        onClick?.Invoke();
    }

    // A window that the player has dismissed takes no further answer while it fades out.
    private bool IsWindowClosing =>
        window is { } view
        && UIController.Instance.Get(view.winName) is { isVisiable: false, viewBase: var shown }
        && shown == view;

    private void EndHold()
    {
        (isPointed, m_pointTime) = (false, 0);
        onPointUp?.Invoke();
    }
}
