namespace FrameWork;

/// <summary>
/// The component on the root of a window's template. The base of each life-cycle call passes it on to the window's
/// <see cref="UIViewPartBase"/>s, so an override that leaves the base out leaves them out too.
/// </summary>
public abstract class UIViewBase : Component
{
    private const float DefaultAnimationTime = 0.4f;

    private static readonly WinName[] HidingLobbyCamera =
    [
        WinName.WeaponTypeUI,
        WinName.LevelSelectUI,
        WinName.GiftBagUI,
        WinName.CommandExhibitionUI,
        WinName.PVPmainUI,
        WinName.BuyingEquipmentsUI,
        WinName.BuyEquipmentsTypeUI,
        WinName.MailUI,
        WinName.PVPSeasonAwardUI,
        WinName.PVPActivityUI,
        WinName.PVPLevelRewardUI,
        WinName.LevelMainSelectUI,
    ];

    private List<TweenPlayer> m_partTweens = [];
    private List<UIViewPartBase>? m_uiViewParts;
    private float? _openTime;
    private float? _closeTime;

    /// <summary>Raised once, after the first <see cref="OnChildStart"/>.</summary>
    public event Action? OnWinInitComplete;

    public WinName winName { get; private set; }
    public float openAnimationTime
    {
        get => _openTime ?? Get<WindowPace>()?.Open ?? DefaultAnimationTime;
        set => _openTime = value;
    }
    public float closeAnimationTime
    {
        get => _closeTime ?? Get<WindowPace>()?.Close ?? DefaultAnimationTime;
        set => _closeTime = value;
    }
    public IReadOnlyList<UIViewPartBase> uiViewParts => Parts;

    /// <summary>
    /// Whether the back key reaches this window while a lesson keeps it from the others: a battle's pause is the
    /// player's way out of a lesson that they cannot finish.
    /// </summary>
    public virtual bool TakesBackDuringLessons => false;

    private List<UIViewPartBase> Parts => m_uiViewParts ??= GetAllInChildren<UIViewPartBase>(includeInactive: true);

    public void Init(WinName name)
    {
        winName = name;
        OnChildStart();
        OnWinInitComplete?.Invoke();
    }

    /// <summary>Once, when the view is made: the place to wire buttons.</summary>
    public virtual void OnChildStart() => Forward(part => part.OnChildStart());

    /// <summary>A hidden window starts to open. Its object is still inactive.</summary>
    public virtual void OnOpenStart() => Forward(part => part.OnOpenStart());

    /// <summary>On every opening, also of a window that is visible already.</summary>
    public virtual void Refresh(object?[] args) => Forward(part => part.Refresh(args));

    /// <summary>The opening animation starts.</summary>
    public virtual void OnShowStart() => Forward(part => part.OnShowStart());

    public virtual void OnOpenComplete()
    {
        if (HidingLobbyCamera.Contains(winName))
            LoadCameraCtrl.Instance.HideCamera();
        Forward(part => part.OnOpenComplete());
    }

    /// <summary>The window above it has closed.</summary>
    public virtual void OnRefocus() { }

    /// <summary>It is about to close, to make way for <paramref name="win"/>.</summary>
    public virtual void WillSwitchTo(WinName win) { }

    public virtual void AfterSwitchTo(WinName win) { }

    /// <summary>It is about to open in place of <paramref name="win"/>. Not called before the view's first opening.</summary>
    public virtual void WillSwitchToFrom(WinName win) { }

    public virtual void AfterSwitchToFrom(WinName win) { }

    /// <summary>Esc was pressed while this is the current window.</summary>
    public abstract void OnPhysicalBack();

    public virtual void OnCloseStart() => Forward(part => part.OnCloseStart());

    /// <summary>The closing animation has ended and the object is inactive.</summary>
    public virtual void OnCloseComplete()
    {
        // A window kept for later lets go of the tweens of parts that went while it was shown.
        m_partTweens.RemoveAll(tween => !tween.Exists());
        Forward(part => part.OnCloseComplete());
    }

    public virtual void OnHide() => Owner.GetOrAdd<AlphaGroup>().Alpha = 0;

    public void OnDisplay() => Owner.GetOrAdd<AlphaGroup>().Alpha = 1;

    public UIController.UIPlayCallBack CloseSelf() => UIController.Instance.CloseWin(winName);

    public virtual IEnumerator EnterAnimator()
    {
        foreach (var tween in FiniteTweens(includeInactive: true).Where(tween => tween.AutoPlay))
            tween.Restart();
        GameDebug.Log("等待时间" + openAnimationTime);
        yield return Wait.RealSeconds(openAnimationTime);
    }

    /// <summary>For a window that runs its own sequence: plays every tween and panel animation, then moves the sequence on.</summary>
    public virtual void EnterAnimator(RunTimeSequence sequence)
    {
        foreach (var tween in FiniteTweens(includeInactive: false))
            tween.Restart();
        var group = Tweens.Sequence().Unscaled();
        foreach (var panel in GetAllInChildren<IUIPanelAnimation>())
            if (panel.PlayOpenAnimation() is { } animation)
                group.Join(animation);
        Own(Schedule.After(openAnimationTime, sequence.NextAction, unscaled: true));
    }

    public virtual IEnumerator ExitAnimator()
    {
        foreach (var tween in FiniteTweens(includeInactive: true).Where(tween => tween.CloseAutoPlay))
        {
            if (tween.CloseReverse)
                tween.PlayBackwards();
            else
                tween.Restart();
        }
        yield return Wait.RealSeconds(closeAnimationTime);
    }

    public void RegistPart(UIViewPartBase part)
    {
        if (!Parts.Contains(part))
            Parts.Add(part);
    }

    public void UnRegistPart(UIViewPartBase part) => Parts.Remove(part);

    protected static IEnumerator NextActionAfter(RunTimeSequence sequence, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        sequence.NextAction();
    }

    // By index, because a panel may make further panels.
    private void Forward(Action<UIViewPartBase> call)
    {
        for (var i = 0; i < Parts.Count; i++)
            if (Parts[i].Exists())
                call(Parts[i]);
    }

    private IEnumerable<TweenPlayer> FiniteTweens(bool includeInactive)
    {
        if (!m_partTweens.Exists(tween => tween.Exists()))
            m_partTweens = GetAllInChildren<TweenPlayer>(includeInactive);
        return m_partTweens.Where(tween => tween.Exists() && tween.Loops != Tween.Forever);
    }
}
